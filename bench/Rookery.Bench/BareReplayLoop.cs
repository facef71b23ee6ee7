/*
 * Times a minimal raylib draw loop, whose printed average is the lower bound to set a fuller frame
 * time against. Run opens the window, uploads the atlas and creates the render target, then passes
 * them with the replay to Frame for both the warm-up and the timed passes. raylib needs a live GL
 * context for both GPU objects, so the window is opened first and closed last.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Rookery.Bench;

/// <summary>
/// The floor of a window frame: a bare Raylib-cs loop drawing a recorded frame's quads from one atlas
/// in one batch into a render texture the window's size, then blitting that to the window, uncapped.
/// </summary>
internal static class BareReplayLoop
{
    /// <summary>
    /// Drawn before the stopwatch starts, so JIT compilation and first-use driver work stay out of
    /// the average.
    /// </summary>
    private const int WarmFrames = 60;

    public static unsafe int Run(string replayPath, int frames)
    {
        var replay = QuadReplay.Read(replayPath);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "bare");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(0);
        Texture2D atlas;
        // The pointer is needed only while the pixels are uploaded to the GPU, so the array is
        // pinned for this one call and not for the whole loop.
        fixed (byte* pixels = replay.AtlasPixels)
        {
            atlas = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixels, Width = replay.AtlasWidth, Height = replay.AtlasHeight,
                Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        var target = Raylib.LoadRenderTexture(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        try
        {
            for (int i = 0; i < WarmFrames; i++) Frame(replay, atlas, target);
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) Frame(replay, atlas, target);
            // Total time over the frame count: 1000 frames in 250 ms print 0.250. The invariant
            // culture keeps the decimal point the same under any locale.
            Console.WriteLine(WindowFrameBench.FrameTimeLine + (clock.Elapsed.TotalMilliseconds / frames).ToString("0.000", CultureInfo.InvariantCulture));
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            Raylib.UnloadTexture(atlas);
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void Frame(QuadReplay replay, Texture2D atlas, RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginBlendMode(BlendMode.Alpha);
        // rlgl culls back faces by default; with that off, quads wound either way are drawn,
        // mirrored ones included.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var q in replay.Quads.AsSpan())
        {
            // rlgl holds the current colour and texture coordinate and applies them at the next
            // Vertex2f, so each TexCoord2f must precede its vertex, while one colour serves all
            // four corners.
            Rlgl.Color4ub(q.R, q.G, q.B, q.A);
            Rlgl.TexCoord2f(q.Uv0.X, q.Uv0.Y);
            Rlgl.Vertex2f(q.P0.X, q.P0.Y);
            Rlgl.TexCoord2f(q.Uv1.X, q.Uv1.Y);
            Rlgl.Vertex2f(q.P1.X, q.P1.Y);
            Rlgl.TexCoord2f(q.Uv2.X, q.Uv2.Y);
            Rlgl.Vertex2f(q.P2.X, q.P2.Y);
            Rlgl.TexCoord2f(q.Uv3.X, q.Uv3.Y);
            Rlgl.Vertex2f(q.P3.X, q.P3.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        var texture = target.Texture;
        // A render texture's rows run bottom-up: a negative height flips it upright.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), System.Numerics.Vector2.Zero, Color.White);
        Raylib.EndDrawing();
    }
}
