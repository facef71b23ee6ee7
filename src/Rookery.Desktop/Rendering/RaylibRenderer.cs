using System.Numerics;
using Raylib_cs;
using Rookery.Engine;
using Rookery.Engine.Rendering;
using EngineColor = Rookery.Engine.Color;
using EngineTexture = Rookery.Engine.Rendering.Texture;
using RlColor = Raylib_cs.Color;

namespace Rookery.Desktop.Rendering;

/// <summary>
/// Draws the world's quads straight into the window's back buffer. Quads are sent through rlgl in
/// runs of one texture, gathered by <see cref="DrawBatcher"/>, so a frame costs one draw call per run
/// (a texture or clip change), which keeps software GL fast enough. The drawing is flushed to the GL
/// as soon as it is sent, and the finished frame is swapped onto the screen just before the next one
/// is drawn (or at the next present, when nothing is drawn in between): the GL rasterises a frame
/// while the game steps the next, as a GPU would. A screen read before that swap reads the frame.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IPixelSettling, IDisposable
{
    // GL blend factors: colour blends with straight alpha; the frame's own alpha accumulates as coverage
    // so the frame stays opaque where the clear colour is.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly TextureCache _textures = new();
    private readonly DrawBatcher _batcher = new();
    private readonly QuadStream _stream = new();
    private readonly List<Run> _runs = new();
    private readonly FramePacer _pacer = new(Raylib.GetTime, Raylib.WaitTime);
    private bool _inFrame;          // BeginDrawing called, not yet presented
    private bool _awaitingSwap;     // a presented frame not yet swapped onto the screen
    private bool _holdsLast;        // the back buffer holds the last list's frame
    private DrawList? _last;        // the last frame's list, to draw again for a read after it was shown
    private int _lastWidth, _lastHeight;
    private EngineColor _lastClear;

    /// <summary>Quads dropped this frame because their texture could not be drawn.</summary>
    public int SkippedQuads { get; private set; }

    /// <summary>Runs of quads sent this frame (texture or clip changes); a measure of batching.</summary>
    public int Batches { get; private set; }

    public Action? PixelsSettled
    {
        get => _textures.PixelsSettled;
        set => _textures.PixelsSettled = value;
    }

    /// <summary>Frames a second the swaps are held to; 0 or less runs uncapped.</summary>
    public int FramesPerSecond
    {
        get => _pacer.FramesPerSecond;
        set => _pacer.FramesPerSecond = value;
    }

    public int FrameWidth => _last == null ? 0 : _lastWidth;
    public int FrameHeight => _last == null ? 0 : _lastHeight;

    public void Render(DrawList list, int width, int height, EngineColor clearColor)
    {
        if (width <= 0 || height <= 0) return;
        _last = list;
        _lastWidth = width;
        _lastHeight = height;
        _lastClear = clearColor;
        ReadOnlySpan<DrawQuad> quads = list.Quads;

        // Uploads first: a texture replaced mid-batch would change quads already queued with it.
        EngineTexture? last = null;
        foreach (ref readonly var q in quads)
        {
            if (q.Texture == null || ReferenceEquals(q.Texture, last)) continue;
            last = q.Texture;
            _textures.Prepare(q.Texture);
        }

        // The vertices are gathered while the GL may still be rasterising the frame before.
        SkippedQuads = 0;
        Batches = 0;
        var order = _batcher.Order(quads, width, height);
        int next = Gather(quads, order, 0);

        ShowAwaitingFrame();
        if (!_inFrame)
        {
            Raylib.BeginDrawing();
            _inFrame = true;
        }
        Raylib.ClearBackground(ToRaylib(clearColor));
        Rlgl.DisableBackfaceCulling(); // mirrored sprites flip their winding
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var clip = new ScissorState();
        Submit(ref clip, width, height);
        while (next < order.Length)
        {
            next = Gather(quads, order, next);
            Submit(ref clip, width, height);
        }
        if (clip.On) Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        GlFlush.Run();
        _holdsLast = true;
        _textures.EndFrame();
    }

    /// <summary>
    /// Ends the frame drawn since the last present (a clear window when nothing was drawn) and reads the
    /// window's input; the frame reaches the screen with the next draw or present.
    /// </summary>
    public void Present(int windowWidth, int windowHeight)
    {
        ShowAwaitingFrame();
        if (!_inFrame)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.Black);
            Rlgl.DrawRenderBatchActive();
            GlFlush.Run();
            _holdsLast = false;
        }
        _inFrame = false;
        _awaitingSwap = true;
        Raylib.PollInputEvents();
    }

    /// <summary>Swaps a presented frame onto the screen now, if one is waiting (the next draw or present would).</summary>
    public void ShowAwaitingFrame()
    {
        if (!_awaitingSwap) return;
        _awaitingSwap = false;
        _holdsLast = false;
        Raylib.SwapScreenBuffer();
        _pacer.FrameShown();
    }

    /// <summary>
    /// The last frame, read from the back buffer while it is there; once swapped onto the screen (the
    /// back buffer is then undefined) the last list is drawn again first.
    /// </summary>
    public ScreenImage ReadScreen()
    {
        if (_last == null) return new ScreenImage(0, 0, Array.Empty<byte>());
        if (!_holdsLast) Render(_last, _lastWidth, _lastHeight, _lastClear);
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            return ToScreenImage(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        _stream.Dispose();
        _textures.Dispose();
        _last = null;
    }

    /// <summary>
    /// Fills the stream with the quads in drawing order from <paramref name="next"/>, as many as one
    /// upload holds, noting where each run starts; returns where the next upload starts.
    /// </summary>
    private int Gather(ReadOnlySpan<DrawQuad> quads, ReadOnlySpan<int> order, int next)
    {
        uint white = Rlgl.GetTextureIdDefault();
        _stream.Clear();
        _runs.Clear();
        EngineTexture? texture = null;
        uint id = white;
        for (; next < order.Length && !_stream.IsFull; next++)
        {
            ref readonly var q = ref quads[order[next]];
            // A quad without a texture is a flat colour, drawn with rlgl's white texel.
            if (!ReferenceEquals(q.Texture, texture))
            {
                texture = q.Texture;
                id = texture == null ? white : _textures.Prepare(texture);
            }
            if (id == 0)
            {
                SkippedQuads++;
                continue;
            }
            if (_runs.Count == 0 || !_runs[^1].Takes(id, in q)) _runs.Add(new Run(id, q.HasClip, q.Clip, q.Opaque, _stream.Count));
            _stream.Add(in q);
        }
        return next;
    }

    /// <summary>Uploads the gathered quads and draws them run by run.</summary>
    private void Submit(ref ScissorState scissor, int width, int height)
    {
        if (_stream.Count == 0) return;
        _stream.Upload();
        for (int r = 0; r < _runs.Count; r++)
        {
            var run = _runs[r];
            if (run.HasClip != scissor.On || (run.HasClip && run.Clip != scissor.Clip))
            {
                scissor = new ScissorState(run.HasClip, run.Clip);
                if (run.HasClip) Scissor(run.Clip, width, height);
                else Rlgl.DisableScissorTest();
            }
            // Opaque quads replace what is under them, as blending them would: the GL need not read it.
            if (run.Opaque) Rlgl.DisableColorBlend();
            int end = r + 1 < _runs.Count ? _runs[r + 1].First : _stream.Count;
            QuadStream.Draw(run.First, end - run.First, run.TextureId);
            if (run.Opaque) Rlgl.EnableColorBlend();
            Batches++;
        }
        QuadStream.End();
    }

    private readonly record struct ScissorState(bool On, RectF Clip);

    private static void Scissor(RectF clip, int width, int height)
    {
        // Scissor works in whole pixels of the window, from its bottom edge.
        int x0 = Math.Clamp((int)MathF.Round(clip.X), 0, width);
        int y0 = Math.Clamp((int)MathF.Round(clip.Y), 0, height);
        int x1 = Math.Clamp((int)MathF.Round(clip.XMax), x0, width);
        int y1 = Math.Clamp((int)MathF.Round(clip.YMax), y0, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, height - y1, x1 - x0, y1 - y0);
    }

    /// <summary>Quads of one texture and clip, from <see cref="First"/> to the next run's first.</summary>
    private readonly record struct Run(uint TextureId, bool HasClip, RectF Clip, bool Opaque, int First)
    {
        public bool Takes(uint textureId, in DrawQuad q) =>
            textureId == TextureId && q.Opaque == Opaque && q.HasClip == HasClip && (!HasClip || q.Clip == Clip);
    }

    private static unsafe ScreenImage ToScreenImage(Image image)
    {
        int w = image.Width, h = image.Height;
        var rgb = new byte[w * h * 3];
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Data == null)
            throw new InvalidOperationException($"The frame read back as {image.Format}, not RGBA.");
        // The screen image's rows run top-down; a screen read's run bottom-up.
        byte* src = (byte*)image.Data;
        for (int y = 0; y < h; y++)
        {
            byte* row = src + (long)(h - 1 - y) * w * 4;
            int o = y * w * 3;
            for (int x = 0; x < w; x++)
            {
                rgb[o + x * 3] = row[x * 4];
                rgb[o + x * 3 + 1] = row[x * 4 + 1];
                rgb[o + x * 3 + 2] = row[x * 4 + 2];
            }
        }
        return new ScreenImage(w, h, rgb);
    }

    private static RlColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
