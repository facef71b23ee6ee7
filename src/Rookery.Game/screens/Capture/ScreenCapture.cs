using System.Collections;
using Rookery.Engine;
using Rookery.Engine.App;
using Rookery.Engine.Rendering;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Game.Framework;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Capture;

/// <summary>
/// One picture of the screen: read at the end of a frame between the participants' preparing and
/// restoring, encoded on the main thread, written by a worker thread of its own while the main thread
/// polls a finished flag once a frame. The permanent picture also goes to the gallery; the cache copy
/// of the same name serves sharing.
/// </summary>
public sealed class ScreenCapture
{
    public enum ImageEncodeType
    {
        Png = 0,
        Jpg = 1,
    }

    public const int JpegQuality = 75;
    public const string ProductName = "Rookery";

    public static readonly string[] ImageExtensions = [".png", ".jpg"];

    public delegate void OnCaptureScreen();

    /// <summary>The hand-over of one write: the only data the worker thread touches.</summary>
    public sealed class CaptureInfo
    {
        private volatile bool _finished;

        public CaptureInfo(string path, byte[] bytes)
        {
            this.path = path;
            this.bytes = bytes;
        }

        public string path { get; }
        public byte[]? bytes { get; private set; }

        /// <summary>Why the write failed; none when it went well. Read only once finished.</summary>
        public string? error { get; private set; }

        public bool isFinished => _finished;

        /// <summary>The worker's whole job: the file; any fault is kept for the main thread.</summary>
        public void Run()
        {
            try
            {
                string? folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                File.WriteAllBytes(path, bytes!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                error = e.Message;
            }
            finally
            {
                Finish();
            }
        }

        public void Finish()
        {
            bytes = null;
            _finished = true;
        }
    }

    private readonly World _world;
    private ScreenImage? _image;

    public ScreenCapture(string fileName) : this(fileName, "", ImageEncodeType.Jpg) { }

    public ScreenCapture(string fileName, string folderName) : this(fileName, folderName, ImageEncodeType.Jpg) { }

    public ScreenCapture(string fileName, string folderName, ImageEncodeType type)
    {
        _world = World.Current ?? throw new InvalidOperationException("A screen capture needs a world.");
        captureHost = new SceneObject(_world, "").AddComponent<PenguinHost>();
        this.type = type;
        string sub = string.IsNullOrEmpty(folderName) ? ProductName + "Images" : folderName;
        string imageFolder = Path.Combine(_world.Platform.PersistentDataPath, sub);
        string cacheFolder = Path.Combine(_world.Platform.TemporaryCachePath, sub);
        CreateFolder(imageFolder);
        CreateFolder(cacheFolder);
        string name = CaptureFileNames.Reserve(CaptureFileNames.Stamp(fileName, _world.Clock.LocalNow), ImageExtensions[(int)type],
            imageFolder, cacheFolder);
        filePath = Path.Combine(imageFolder, name);
        cacheFilePath = Path.Combine(cacheFolder, name);
    }

    public PenguinHost captureHost { get; private set; }
    public string filePath { get; private set; }
    public string cacheFilePath { get; private set; }
    public ImageEncodeType type { get; private set; }
    public Texture? texture { get; private set; }
    public bool isCapture { get; private set; }
    public bool isWriting { get; private set; }
    public bool finishedWrite { get; private set; }
    public CaptureInfo? captureInfo { get; private set; }

    /// <summary>Raised on the main thread when a write failed (after the error message has opened).</summary>
    public event Action<string>? writeFailed;

    /// <summary>Reads the part of the screen given in 0..1 of its size (origin bottom left); one picture per object.</summary>
    public void CaptureScreenShot(OnCaptureScreen callback, RectF rect)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (isCapture || isWriting) return;
        isCapture = true;
        captureHost.StartRoutine(CaptureRoutine(callback, rect));
    }

    public void CacheImage(Action? callback) => Write(cacheFilePath, () =>
    {
        isWriting = false;
        callback?.Invoke();
    });

    /// <summary>The permanent picture; once written, the gallery is told on the main thread. The picture counts as saved even when the gallery copy fails.</summary>
    public void WriteImage(Action? callback) => Write(filePath, () =>
    {
        ScanMedia(filePath);
        isWriting = false;
        finishedWrite = true;
        callback?.Invoke();
    });

    /// <summary>Tells the gallery about a written file, on the main thread; false (and logged) when it could not.</summary>
    public static bool ScanMedia(string path)
    {
        if (World.Current?.GetService<IMediaGallery>() is not { } gallery) return false;
        try
        {
            gallery.Add(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"The picture was saved but could not reach the gallery: {e.Message}");
            return false;
        }
    }

    private IEnumerator CaptureRoutine(OnCaptureScreen callback, RectF rect)
    {
        var reached = ExecuteEventsUtil.ExecuteAll<IScreenShotEventHandler>(h => h.PreCapture());
        yield return null;
        yield return Wait.EndOfFrame;
        try
        {
            _image = Crop(_world.Renderer.ReadScreen(), rect);
            texture = ToTexture(_image);
            callback();
        }
        finally
        {
            // The participants come back even if the picture's user fails.
            foreach (var o in reached)
                if (!o.IsDestroyed) o.GetComponent<IScreenShotEventHandler>()?.PostCapture();
        }
        yield return Wait.EndOfFrame;
    }

    private void Write(string path, Action closing)
    {
        if (isWriting) return;
        isWriting = true;
        byte[] bytes;
        try
        {
            bytes = Encode();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Fail(e.Message);
            return;
        }
        var info = new CaptureInfo(path, bytes);
        captureInfo = info;
        captureHost.StartRoutine(WriteRoutine(info, closing));
    }

    private IEnumerator WriteRoutine(CaptureInfo info, Action closing)
    {
        new Thread(info.Run) { IsBackground = true, Name = "Picture writer" }.Start();
        while (!info.isFinished) yield return null;
        if (info.error != null) Fail(info.error);
        else closing();
    }

    private byte[] Encode()
    {
        var image = _image ?? throw new InvalidOperationException("Nothing has been captured yet.");
        var encoder = _world.GetService<IImageEncoder>() ?? throw new InvalidOperationException("No image encoder is installed.");
        return type == ImageEncodeType.Jpg ? encoder.EncodeJpeg(image, JpegQuality) : encoder.EncodePng(image);
    }

    /// <summary>A write that did not happen: the capture can be written again, and the player is told.</summary>
    private void Fail(string reason)
    {
        isWriting = false;
        Log.Error($"The picture could not be written: {reason}");
        var popup = PopupUtil.CreatePopup<MessagePopup>();
        popup.text = _world.Localization.Get(CaptureTexts.ErrorWriteToStorage);
        popup.Show();
        writeFailed?.Invoke(reason);
    }

    /// <summary>The rectangle of the screen in pixels (truncated, kept inside the screen), rows still bottom up.</summary>
    public static ScreenImage Crop(ScreenImage screen, RectF rect)
    {
        int x = Math.Clamp((int)(rect.X * screen.Width), 0, screen.Width);
        int y = Math.Clamp((int)(rect.Y * screen.Height), 0, screen.Height);
        int w = Math.Clamp((int)(rect.Width * screen.Width), 0, screen.Width - x);
        int h = Math.Clamp((int)(rect.Height * screen.Height), 0, screen.Height - y);
        var rgb = new byte[w * h * 3];
        for (int row = 0; row < h; row++)
            Buffer.BlockCopy(screen.Rgb, ((y + row) * screen.Width + x) * 3, rgb, row * w * 3, w * 3);
        return new ScreenImage(w, h, rgb);
    }

    /// <summary>The picture as a texture for the preview: RGBA, top row first.</summary>
    public static Texture ToTexture(ScreenImage image)
    {
        var pixels = new byte[image.Width * image.Height * 4];
        for (int row = 0; row < image.Height; row++)
        {
            int from = (image.Height - 1 - row) * image.Width * 3;
            int to = row * image.Width * 4;
            for (int x = 0; x < image.Width; x++)
            {
                pixels[to + x * 4] = image.Rgb[from + x * 3];
                pixels[to + x * 4 + 1] = image.Rgb[from + x * 3 + 1];
                pixels[to + x * 4 + 2] = image.Rgb[from + x * 3 + 2];
                pixels[to + x * 4 + 3] = 255;
            }
        }
        return new Texture("ScreenCapture", image.Width, image.Height, pixels);
    }

    private static void CreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write tries again and reports it if it still cannot.
            Log.Warning($"The picture folder could not be made: {e.Message}");
        }
    }
}
