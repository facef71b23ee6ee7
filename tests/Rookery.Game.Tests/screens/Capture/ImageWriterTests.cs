/*
 * Checks how a ScreenCapture names, encodes and stores its picture, and how it recovers when
 * storing fails. Captured takes a picture and steps until its texture exists; WriteImage or
 * CacheImage then starts a writer thread, and WaitForWrite steps the world until isWriting clears.
 * Only after that wait are files, callbacks, messages and the gallery checked. Most tests use the
 * capture directly, while the one about the saved message goes through the popup, which is what
 * shows it.
 */
using Rookery.Engine;
using Rookery.Engine.Rendering;
using Rookery.Game.Screens.Capture;
using Xunit;

namespace Rookery.Game.Tests.Screens.Capture;

public sealed class ImageWriterTests : IDisposable
{
    private readonly CaptureWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The file paths are fixed when the capture is constructed, so the clock at that moment
    /// decides the name, not the clock at the time of writing.
    /// </summary>
    private ScreenCapture Captured()
    {
        var capture = new ScreenCapture("capture", "Image", ScreenCapture.ImageEncodeType.Jpg);
        capture.CaptureScreenShot(() => { }, new RectF(0, 0, 1, 1));
        _w.Step(3);
        Assert.NotNull(capture.texture);
        return capture;
    }

    /// <summary>The writer is a real thread: frames go by in real time until it is done.</summary>
    internal static void WaitForWrite(CaptureWorld w, ScreenCapture capture)
    {
        // The limit uses the system clock because the test clock moves only when frames are
        // stepped and says nothing about how long the writer thread has had.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (capture.isWriting && DateTime.UtcNow < deadline)
        {
            // The sleep gives the writer thread real time, and the step lets the main thread
            // finish its share, such as telling the gallery. Both are needed for the loop to end.
            Thread.Sleep(1);
            w.Step();
        }
        Assert.False(capture.isWriting, "The picture writer did not finish.");
    }

    private void WaitForWrite(ScreenCapture capture) => WaitForWrite(_w, capture);

    [Fact]
    public void A_saved_picture_is_named_by_the_local_time_written_as_jpeg_75_and_copied_to_the_gallery()
    {
        var capture = Captured();
        // The name holds whole seconds, so the frames stepped in Captured do not matter while the
        // second is the same. At 09:05:07 on 18 December 2026 it would be
        // capture2026-12-18-09-05-07.jpg.
        string name = "capture" + _w.Clock.LocalNow.ToString("yyyy-MM-dd-HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture) + ".jpg";
        Assert.Equal(Path.Combine(_w.Game.Platform.PersistentDataPath, "Image", name), capture.filePath);
        Assert.Equal(Path.Combine(_w.Game.Platform.TemporaryCachePath, "Image", name), capture.cacheFilePath);

        int done = 0;
        capture.WriteImage(() => done++);
        WaitForWrite(capture);

        Assert.Equal(1, done);
        Assert.True(capture.finishedWrite);
        Assert.Equal("JPEG"u8.ToArray(), File.ReadAllBytes(capture.filePath));
        // Single also proves that the picture was encoded once, with the gallery receiving the
        // same bytes and not a second encoding.
        Assert.Equal(75, Assert.Single(_w.Encoder.Jpegs).Quality);
        Assert.Equal("JPEG"u8.ToArray(), File.ReadAllBytes(Path.Combine(_w.Gallery, name)));
        Assert.False(File.Exists(capture.cacheFilePath));
        // The picture's bytes are let go once they are on disk.
        Assert.Null(capture.captureInfo!.bytes);
    }

    [Fact]
    public void The_cache_copy_serves_sharing_and_does_not_count_as_saved()
    {
        var capture = Captured();
        bool done = false;
        capture.CacheImage(() => done = true);
        WaitForWrite(capture);
        Assert.True(done);
        Assert.False(capture.finishedWrite);
        Assert.True(File.Exists(capture.cacheFilePath));
        // The folder may not exist yet, and listing a missing folder throws, so its existence is
        // tested first.
        Assert.False(Directory.Exists(_w.Gallery) && Directory.EnumerateFiles(_w.Gallery).Any());
    }

    public static TheoryData<string> Breakers => new() { "folder", "encoder" };

    [Theory]
    [MemberData(nameof(Breakers))]
    public void A_failed_write_clears_the_writing_state_says_so_and_can_be_tried_again(string breaker)
    {
        var capture = Captured();
        string imageFolder = Path.GetDirectoryName(capture.filePath)!;
        switch (breaker)
        {
            case "folder":
                // A file where the picture should go: the write cannot happen.
                Directory.CreateDirectory(capture.filePath);
                break;
            case "encoder":
                _w.Encoder.Fail = true;
                break;
        }
        bool done = false;
        capture.WriteImage(() => done = true);
        WaitForWrite(capture);

        // The callback reports success only. A failure is seen through the message and the cleared
        // isWriting.
        Assert.False(done);
        Assert.False(capture.isWriting);
        Assert.False(capture.finishedWrite);
        Assert.Equal(_w.Text(CaptureTexts.ErrorWriteToStorage), Assert.Single(_w.Messages()));

        // Mended, the same picture writes.
        if (breaker == "folder") Directory.Delete(capture.filePath);
        _w.Encoder.Fail = false;
        // The same capture object is used again, so a failure must leave its picture and path fit
        // for another write.
        capture.WriteImage(() => done = true);
        WaitForWrite(capture);
        Assert.True(done);
        Assert.True(capture.finishedWrite);
        Assert.True(File.Exists(capture.filePath));
        _ = imageFolder;
    }

    [Fact]
    public void The_gallery_is_told_on_the_main_thread_after_the_write_and_a_failed_copy_still_counts_as_saved()
    {
        var gallery = new RecordingGallery();
        // Takes the place of the folder gallery before the write starts, so the one call made
        // after it is recorded.
        _w.World.Services.Extra[typeof(Rookery.Engine.Services.IMediaGallery)] = gallery;
        var capture = Captured();
        int done = 0;
        capture.WriteImage(() => done++);
        WaitForWrite(capture);

        var (path, thread, existed) = Assert.Single(gallery.Added);
        Assert.Equal(capture.filePath, path);
        // The test's own thread steps the frames, so an equal id shows that the call did not come
        // from the writer thread.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.True(existed);
        Assert.Equal(1, done);
        Assert.True(capture.finishedWrite);
        Assert.Empty(_w.Messages());
    }

    [Fact]
    public void A_gallery_copy_that_fails_after_a_good_write_is_logged_and_the_save_is_reported_saved()
    {
        var popupButton = _w.CaptureButton();
        _w.Step();
        Directory.CreateDirectory(Path.GetDirectoryName(_w.Gallery)!);
        // A plain file now holds the gallery's name, so the folder cannot be created and the copy
        // fails, while the picture's own path stays free.
        File.WriteAllText(_w.Gallery, "not a folder");
        popupButton.Capture();
        _w.StepUntil(() => popupButton.popup!.m_PreviewFinish, 1200);
        var popup = popupButton.popup!;

        popup.OnClickWriteImageButton();
        _w.Step(2);
        WaitForWrite(popup.capture!);
        Assert.True(popup.capture!.finishedWrite);
        Assert.True(File.Exists(popup.capture.filePath));
        Assert.Equal([_w.Text(CaptureTexts.WriteToStorage)], _w.Messages());
    }

    private sealed class RecordingGallery : Rookery.Engine.Services.IMediaGallery
    {
        public List<(string Path, int Thread, bool Existed)> Added { get; } = new();

        public string Add(string path)
        {
            // Whether the file exists is noted during the call, which proves that the write came
            // first; checking after the test's wait would not.
            Added.Add((path, Environment.CurrentManagedThreadId, File.Exists(path)));
            return path;
        }
    }

    [Fact]
    public void Two_pictures_in_the_same_second_never_overwrite_each_other()
    {
        var first = Captured();
        var second = Captured();
        // The names differ before either picture is written, so a name is taken at construction
        // and not when its file appears.
        Assert.NotEqual(first.filePath, second.filePath);
        first.WriteImage(null);
        // Both writes are started before either is waited for, so they may overlap. A null
        // callback is accepted.
        second.WriteImage(null);
        WaitForWrite(first);
        WaitForWrite(second);
        Assert.True(File.Exists(first.filePath));
        Assert.True(File.Exists(second.filePath));
        Assert.EndsWith("-1.jpg", second.filePath, StringComparison.Ordinal);
        Assert.Equal(2, Directory.EnumerateFiles(_w.Gallery).Count());
    }

    [Fact]
    public void A_name_already_on_disk_from_an_earlier_run_is_not_reused()
    {
        var probe = new ScreenCapture("capture", "Image");
        // A fresh run over the same folders has forgotten the names handed out; the file on disk still counts.
        File.WriteAllText(probe.filePath, "earlier");
        // The clock is shared with the new world, so the second is unchanged and only the file on
        // disk can force a different name.
        _ = new Rookery.Engine.Scene.World(new Rookery.Engine.Scene.WorldServices { Platform = _w.Game.Platform, Clock = _w.Clock });
        var next = new ScreenCapture("capture", "Image");
        Assert.NotEqual(probe.filePath, next.filePath);
        Assert.Equal("earlier", File.ReadAllText(probe.filePath));
    }
}
