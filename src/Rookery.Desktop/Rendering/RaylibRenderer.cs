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
    private readonly FramePacer _pacer = new(Raylib.GetTime, Raylib.WaitTime);
    private bool _inFrame;          // BeginDrawing called, not yet presented
    private bool _awaitingSwap;     // a presented frame not yet swapped onto the screen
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

        SwapAwaitingFrame();
        if (!_inFrame)
        {
            Raylib.BeginDrawing();
            _inFrame = true;
        }
        Raylib.ClearBackground(ToRaylib(clearColor));
        Rlgl.DisableBackfaceCulling(); // mirrored sprites flip their winding
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        DrawQuads(quads, width, height);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        GlFlush.Run();
        _textures.EndFrame();
    }

    /// <summary>
    /// Ends the frame drawn since the last present (a clear window when nothing was drawn) and reads the
    /// window's input; the frame reaches the screen with the next draw or present.
    /// </summary>
    public void Present(int windowWidth, int windowHeight)
    {
        SwapAwaitingFrame();
        if (!_inFrame)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.Black);
            Rlgl.DrawRenderBatchActive();
            GlFlush.Run();
        }
        _inFrame = false;
        _awaitingSwap = true;
        Raylib.PollInputEvents();
    }

    private void SwapAwaitingFrame()
    {
        if (!_awaitingSwap) return;
        _awaitingSwap = false;
        Raylib.SwapScreenBuffer();
        _pacer.FrameShown();
    }

    /// <summary>
    /// The frame in the back buffer, read before it is shown; once shown (the back buffer is then
    /// undefined) the last list is drawn again first.
    /// </summary>
    public ScreenImage ReadScreen()
    {
        if (_last == null) return new ScreenImage(0, 0, Array.Empty<byte>());
        if (!_inFrame) Render(_last, _lastWidth, _lastHeight, _lastClear);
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
        _textures.Dispose();
        _last = null;
    }

    private void DrawQuads(ReadOnlySpan<DrawQuad> quads, int width, int height)
    {
        SkippedQuads = 0;
        Batches = 0;
        bool open = false;       // inside Rlgl.Begin
        bool clipping = false;
        RectF clip = default;
        EngineTexture? current = null;
        bool currentDrawable = false;
        bool runStarted = false;
        uint white = Rlgl.GetTextureIdDefault();

        foreach (int index in _batcher.Order(quads))
        {
            ref readonly var q = ref quads[index];
            if (q.HasClip != clipping || (q.HasClip && q.Clip != clip))
            {
                if (open) { Rlgl.End(); open = false; }
                // Both calls flush the batch, which also forgets the bound texture.
                if (clipping) Raylib.EndScissorMode();
                clipping = q.HasClip;
                clip = q.Clip;
                if (clipping) BeginScissor(clip, width, height);
                runStarted = false;
            }

            if (!runStarted || !ReferenceEquals(q.Texture, current))
            {
                if (open) { Rlgl.End(); open = false; }
                current = q.Texture;
                runStarted = true;
                // A quad without a texture is a flat colour, drawn with rlgl's white texel.
                uint id = current == null ? white : _textures.Prepare(current);
                currentDrawable = id != 0;
                if (currentDrawable)
                {
                    Rlgl.SetTexture(id);
                    Rlgl.Begin(DrawMode.Quads);
                    open = true;
                    Batches++;
                }
            }

            if (!currentDrawable)
            {
                SkippedQuads++;
                continue;
            }
            EmitQuad(in q);
        }

        if (open) Rlgl.End();
        Rlgl.SetTexture(0);
        if (clipping) Raylib.EndScissorMode();
    }

    private static void EmitQuad(in DrawQuad q)
    {
        var c = q.Color;
        Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
        Rlgl.TexCoord2f(q.Uv0.X, q.Uv0.Y);
        Rlgl.Vertex2f(q.P0.X, q.P0.Y);
        Rlgl.TexCoord2f(q.Uv1.X, q.Uv1.Y);
        Rlgl.Vertex2f(q.P1.X, q.P1.Y);
        Rlgl.TexCoord2f(q.Uv2.X, q.Uv2.Y);
        Rlgl.Vertex2f(q.P2.X, q.P2.Y);
        Rlgl.TexCoord2f(q.Uv3.X, q.Uv3.Y);
        Rlgl.Vertex2f(q.P3.X, q.P3.Y);
    }

    private static void BeginScissor(RectF clip, int width, int height)
    {
        // Scissor works in whole pixels of the window (top-left origin here; raylib flips it).
        int x0 = Math.Clamp((int)MathF.Round(clip.X), 0, width);
        int y0 = Math.Clamp((int)MathF.Round(clip.Y), 0, height);
        int x1 = Math.Clamp((int)MathF.Round(clip.XMax), x0, width);
        int y1 = Math.Clamp((int)MathF.Round(clip.YMax), y0, height);
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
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
