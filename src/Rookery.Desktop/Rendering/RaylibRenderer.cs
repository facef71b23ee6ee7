using System.Numerics;
using Raylib_cs;
using Rookery.Engine;
using Rookery.Engine.Rendering;
using EngineColor = Rookery.Engine.Color;
using EngineTexture = Rookery.Engine.Rendering.Texture;
using RlColor = Raylib_cs.Color;

namespace Rookery.Desktop.Rendering;

/// <summary>
/// Draws the world's quads into a frame texture of the window's size, then shows that texture in the
/// window. Quads are sent through rlgl in runs of one texture, so a frame costs one draw call per
/// texture change (or clip change), which keeps software GL fast enough.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    // GL blend factors: colour blends with straight alpha; the frame's own alpha accumulates as coverage
    // so the frame texture stays opaque where the clear colour is.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly TextureCache _textures = new();
    private RenderTexture2D _frame;
    private bool _hasFrame;

    /// <summary>Quads dropped this frame because their texture could not be drawn.</summary>
    public int SkippedQuads { get; private set; }

    /// <summary>Runs of quads sent this frame (texture or clip changes); a measure of batching.</summary>
    public int Batches { get; private set; }

    public int FrameWidth => _hasFrame ? _frame.Texture.Width : 0;
    public int FrameHeight => _hasFrame ? _frame.Texture.Height : 0;

    public void Render(DrawList list, int width, int height, EngineColor clearColor)
    {
        if (width <= 0 || height <= 0) return;
        EnsureFrame(width, height);
        ReadOnlySpan<DrawQuad> quads = list.Quads;

        // Uploads first: a texture replaced mid-batch would change quads already queued with it.
        EngineTexture? last = null;
        foreach (ref readonly var q in quads)
        {
            if (q.Texture == null || ReferenceEquals(q.Texture, last)) continue;
            last = q.Texture;
            _textures.Prepare(q.Texture);
        }

        Raylib.BeginTextureMode(_frame);
        Raylib.ClearBackground(ToRaylib(clearColor));
        Rlgl.DisableBackfaceCulling(); // mirrored sprites flip their winding
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        DrawQuads(quads, width, height);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _textures.EndFrame();
    }

    /// <summary>Shows the last frame in the window, stretched if the window changed size since.</summary>
    public void Present(int windowWidth, int windowHeight)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        if (_hasFrame)
        {
            var tex = _frame.Texture;
            // Render textures are stored bottom-up: a negative source height shows them upright.
            var source = new Rectangle(0, 0, tex.Width, -tex.Height);
            var dest = new Rectangle(0, 0, windowWidth, windowHeight);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend(); // the frame is already composed; copy it as it is
            Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, RlColor.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        Raylib.EndDrawing();
    }

    public ScreenImage ReadScreen()
    {
        if (!_hasFrame) return new ScreenImage(0, 0, Array.Empty<byte>());
        Image image = Raylib.LoadImageFromTexture(_frame.Texture);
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
        if (_hasFrame) Raylib.UnloadRenderTexture(_frame);
        _hasFrame = false;
    }

    private void EnsureFrame(int width, int height)
    {
        if (_hasFrame && _frame.Texture.Width == width && _frame.Texture.Height == height) return;
        if (_hasFrame) Raylib.UnloadRenderTexture(_frame);
        _frame = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_frame.Texture, TextureFilter.Bilinear);
        _hasFrame = true;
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

        foreach (ref readonly var q in quads)
        {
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
        // Scissor works in whole pixels of the frame texture (top-left origin here; raylib flips it).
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
        // The frame texture's rows already run bottom-up, which is the screen-read order.
        byte* src = (byte*)image.Data;
        for (int i = 0, n = w * h; i < n; i++)
        {
            rgb[i * 3] = src[i * 4];
            rgb[i * 3 + 1] = src[i * 4 + 1];
            rgb[i * 3 + 2] = src[i * 4 + 2];
        }
        return new ScreenImage(w, h, rgb);
    }

    private static RlColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
