namespace Rookery.Content;

/// <summary>
/// The key that ties cached atlases and clips to the code that made them. It changes whenever this
/// assembly is rebuilt from different source (deterministic builds give the same module id for the
/// same source), so an edited painter or recipe never serves stale pixels or samples.
/// </summary>
public static class ContentVersion
{
    // Raise by hand when cached content must be remade although no code here changed.
    private const string Revision = "1";

    public static string Current { get; } =
        Revision + "-" + typeof(ContentVersion).Assembly.ManifestModule.ModuleVersionId.ToString("N");
}
