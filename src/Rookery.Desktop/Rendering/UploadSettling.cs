namespace Rookery.Desktop.Rendering;

/// <summary>
/// Tells once when the uploads that let pixels go have been quiet for a while (a scene's atlases are
/// all up), so the pixels they dropped can be reclaimed in one go rather than on every frame.
/// </summary>
internal sealed class UploadSettling
{
    public const int QuietFrames = 60;

    private long _releasedBytes;
    private int _quietFrames;

    public void Released(long bytes)
    {
        _releasedBytes += bytes;
        _quietFrames = 0;
    }

    /// <summary>Called once a frame; true on the frame the releases have been quiet long enough.</summary>
    public bool EndFrame()
    {
        if (_releasedBytes == 0 || ++_quietFrames < QuietFrames) return false;
        _releasedBytes = 0;
        _quietFrames = 0;
        return true;
    }
}
