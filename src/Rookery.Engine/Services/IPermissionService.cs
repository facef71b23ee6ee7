namespace Rookery.Engine.Services;

/// <summary>
/// The platform's run-time permissions, answered in the platform's own words ("PERMISSION_GRANTED",
/// "NON_REQUIRED_PERMISSION", a missing permission's name, ...). Every answer arrives on the main thread.
/// </summary>
public interface IPermissionService
{
    /// <summary>Asks for one permission; <paramref name="reply"/> gets the answer, or is never called when the platform does not answer.</summary>
    void Request(string permission, Action<string> reply);

    /// <summary>What the platform reports for these permissions.</summary>
    IReadOnlyList<string> Check(IReadOnlyList<string> permissions);
}
