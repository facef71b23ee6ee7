using Rookery.Desktop.Rendering;

namespace Rookery.Desktop.Tests.Rendering;

public sealed class UploadSettlingTests
{
    [Fact]
    public void Tells_once_after_the_releases_have_been_quiet_and_never_without_a_release()
    {
        var settling = new UploadSettling();
        Assert.Equal(0, FramesUntilTold(settling, UploadSettling.QuietFrames * 3));

        settling.Released(1024);
        for (int i = 0; i < UploadSettling.QuietFrames / 2; i++) Assert.False(settling.EndFrame());
        // Another atlas up: the quiet starts over.
        settling.Released(1024);
        Assert.Equal(UploadSettling.QuietFrames, FramesUntilTold(settling, UploadSettling.QuietFrames * 3));
        Assert.Equal(0, FramesUntilTold(settling, UploadSettling.QuietFrames * 3));
    }

    /// <summary>The frame (1-based) on which it told, or 0 when it did not within the limit.</summary>
    private static int FramesUntilTold(UploadSettling settling, int limit)
    {
        for (int frame = 1; frame <= limit; frame++)
            if (settling.EndFrame()) return frame;
        return 0;
    }
}
