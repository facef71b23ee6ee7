namespace Rookery.Engine.Services;

/// <summary>The place where saved pictures show to the player outside the game (a phone's gallery).</summary>
public interface IMediaGallery
{
    /// <summary>Adds a written picture; returns where it now lives. Throws when it cannot be added.</summary>
    string Add(string path);
}
