/*
 * Checks when a screen capture prepares its participants, reads the frame and restores them, and
 * how the picture's pixels are cut and turned upright. The timing tests put Recorder components
 * into the test's CaptureWorld, request a capture and then step the world so that the pending work
 * can run. The recorders and the read callback write to one shared list, so the order of its
 * entries is the order of the calls. The crop and texture tests need no stepping: they hand
 * ScreenCapture's static methods small RGB arrays stored bottom row first.
 */
using Rookery.Engine;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Game.Screens.Capture;
using Xunit;

namespace Rookery.Game.Tests.Screens.Capture;

public sealed class ScreenCaptureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so frame counts and
    /// participants do not leak between tests.
    /// </summary>
    private readonly CaptureWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>A participant that writes down what it is told and when, and can hide its own object.</summary>
    private sealed class Recorder : Component, IScreenShotEventHandler
    {
        /// <summary>
        /// Must be set before a capture reaches the component, since both callbacks use it without
        /// a null check.
        /// </summary>
        public List<string>? Log;
        public bool HideSelf;

        public void PreCapture()
        {
            Log!.Add($"{Name}.pre@{World.Time.FrameCount}");
            // From here the object is inactive, so PostCapture arrives only if the capture
            // remembers whom it prepared instead of searching for active objects again.
            if (HideSelf) SceneObject.SetActive(false);
        }

        public void PostCapture()
        {
            Log!.Add($"{Name}.post@{World.Time.FrameCount}");
            if (HideSelf) SceneObject.SetActive(true);
        }
    }

    private Recorder Participant(string name, List<string> log, bool active = true, bool hideSelf = false)
    {
        var o = new SceneObject(_w.World, name);
        var r = o.AddComponent<Recorder>();
        r.Log = log;
        r.HideSelf = hideSelf;
        // The state is applied last, after the component has been added to a still active object
        // and given its log.
        o.SetActive(active);
        return r;
    }

    [Fact]
    public void Participants_prepare_a_drawn_frame_before_the_read_and_restore_right_after_it()
    {
        var log = new List<string>();
        var shown = Participant("Shown", log);
        var hider = Participant("Hider", log, hideSelf: true);
        Participant("Asleep", log, active: false);
        var capture = new ScreenCapture("capture", "Image", ScreenCapture.ImageEncodeType.Jpg);
        int start = _w.World.Time.FrameCount;
        // Starts as true so that the later Assert.False also fails when the read callback never
        // ran.
        bool hiderActiveAtRead = true;

        capture.CaptureScreenShot(() =>
        {
            log.Add($"read@{_w.World.Time.FrameCount}");
            hiderActiveAtRead = hider.SceneObject.ActiveSelf;
        }, new RectF(0f, 0f, 1f, 1f));
        // The read is due on the second of these frames; the third would expose a late or repeated
        // call in the log.
        _w.Step(3);

        // The read waits one frame and then that frame's end; everyone reached is restored after it.
        Assert.Equal(new[] { $"Shown.pre@{start}", $"Hider.pre@{start}", $"read@{start + 1}", $"Shown.post@{start + 1}", $"Hider.post@{start + 1}" },
            log);
        Assert.False(hiderActiveAtRead);
        Assert.True(hider.SceneObject.ActiveSelf);
        Assert.NotNull(capture.texture);
        Assert.Equal((_w.World.ScreenWidth, _w.World.ScreenHeight), (capture.texture!.Width, capture.texture.Height));
        _ = shown;
    }

    [Fact]
    public void One_capture_takes_one_picture_and_a_failing_user_still_restores_the_participants()
    {
        var log = new List<string>();
        Participant("P", log);
        var capture = new ScreenCapture("capture", "Image");
        int calls = 0;
        // The callback counts before it throws, so the failed picture still counts as the one
        // taken.
        capture.CaptureScreenShot(() =>
        {
            calls++;
            throw new InvalidOperationException("the user broke");
        }, new RectF(0, 0, 1, 1));
        // Requested while the first capture is still waiting. It must be dropped, not queued, or
        // calls would reach 2.
        capture.CaptureScreenShot(() => calls++, new RectF(0, 0, 1, 1));
        // The test accepts both outcomes: the exception may leave Step or be handled inside it.
        // What matters is the restore afterwards.
        try
        {
            _w.Step(3);
        }
        catch (InvalidOperationException)
        {
        }
        // Two more frames give a wrongly queued second picture time to show up in the count.
        _w.Step(2);
        Assert.Equal(1, calls);
        Assert.Contains(log, l => l.StartsWith("P.post", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the third row 0.33 × 10 = 3.3 becomes 3 for both x and width. In the last, x is 8 and the
    /// asked width of 5 is cut to 10 − 8 = 2; likewise the height of 10 becomes 20 − 18 = 2.
    /// </summary>
    public static TheoryData<float, float, float, float, int, int, int, int> Rects => new()
    {
        // x, y, w, h (0..1) → pixel rectangle of a 10×20 screen, truncated and kept inside it.
        { 0f, 0f, 1f, 1f, 0, 0, 10, 20 },
        { 0.5f, 0.25f, 0.5f, 0.5f, 5, 5, 5, 10 },
        { 0.33f, 0f, 0.33f, 1f, 3, 0, 3, 20 },
        { 0.8f, 0.9f, 0.5f, 0.5f, 8, 18, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void A_rectangle_of_the_screen_is_cut_in_whole_pixels_from_the_bottom_left(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        const int width = 10, height = 20;
        var rgb = new byte[width * height * 3];
        for (int row = 0; row < height; row++)
            for (int col = 0; col < width; col++)
            {
                // Each pixel carries its own position, column in red and row in green, so the
                // first pixel of a cut tells where it was taken from.
                rgb[(row * width + col) * 3] = (byte)col;
                rgb[(row * width + col) * 3 + 1] = (byte)row;
            }
        var cut = ScreenCapture.Crop(new ScreenImage(width, height, rgb), new RectF(x, y, w, h));
        Assert.Equal((pw, ph), (cut.Width, cut.Height));
        // The cut's first pixel is the rectangle's bottom-left one.
        Assert.Equal((byte)px, cut.Rgb[0]);
        Assert.Equal((byte)py, cut.Rgb[1]);
    }

    [Fact]
    public void The_preview_texture_is_the_picture_upright()
    {
        // Two rows: the bottom red, the top blue (screen reads come bottom row first).
        var rgb = new byte[] { 255, 0, 0, 0, 0, 255 };
        var texture = ScreenCapture.ToTexture(new ScreenImage(1, 2, rgb));
        // Texture pixels run top row first and have a fourth, opaque alpha byte, so blue comes out
        // first as 0, 0, 255, 255.
        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 0, 0, 255 }, texture.Pixels);
    }
}
