namespace Rookery.Engine.Rendering;

/// <summary>Where the game finds its atlases, textures and fonts by name; the content layer answers.</summary>
public interface IArtLibrary
{
    /// <summary>The atlas of that name, or a clear error naming it.</summary>
    Atlas GetAtlas(string name);

    bool TryGetAtlas(string name, out Atlas atlas);

    /// <summary>A font of glyphs at the given pixel size; the same instance for the same size.</summary>
    GlyphFont GetFont(int pixelSize);
}
