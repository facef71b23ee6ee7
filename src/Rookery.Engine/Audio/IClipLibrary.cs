namespace Rookery.Engine.Audio;

/// <summary>Where audio clips come from, by the name under "Music/" (the content layer answers).</summary>
public interface IClipLibrary
{
    /// <summary>The clip of that name, or null when there is none.</summary>
    AudioClip? Load(string name);
}
