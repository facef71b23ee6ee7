using Rookery.Content.Art;
using Rookery.Engine.Animation;

namespace Rookery.Content.Animation;

/// <summary>
/// Every sprite-animation set the game can ask for, and the atlases they draw from. A world reaches
/// the sets through the <see cref="ISpriteAnimationLibrary"/> service made here; the rigs' art is
/// added to the art registry by <see cref="RegisterArt"/>.
/// </summary>
public static class SpriteAnimationCatalog
{
    public static void RegisterArt(ArtRegistry registry)
    {
        SamplePenguinArt.Register(registry);
        TitleRigs.RegisterArt(registry);
    }

    /// <summary>The sets, baked once; cheap enough to make at start.</summary>
    public static SpriteAnimationLibrary CreateLibrary()
    {
        var library = new SpriteAnimationLibrary().Add(SamplePenguinRig.Build());
        foreach (var set in BoardRigs.BuildAll()) library.Add(set);
        foreach (var set in TitleRigs.BuildAll()) library.Add(set);
        return library;
    }
}
