using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Audio;
using Rookery.Engine.Input;
using Rookery.Engine.Rendering;

namespace Rookery.Desktop.Hosting;

/// <summary>
/// A fixed picture that exercises every path of the renderer: flat quads in the four corners (red
/// top-left, green top-right, blue bottom-left, yellow bottom-right, so a flipped frame shows at once),
/// a textured checker, straight-alpha blending, a clip rect, a turning quad, a field of small quads in
/// one batch, a texture re-uploaded in place and one that changes size, and a marker at the pointer
/// (white while pressed). With a sound device it beeps once a second, a check of the audio path.
/// </summary>
public sealed class TestPatternDriver : IFrameDriver
{
    public const int CornerSize = 40;
    public static readonly Color Background = Color.FromBytes(200, 225, 240);
    public static readonly Color TopLeft = new(1f, 0f, 0f);
    public static readonly Color TopRight = new(0f, 1f, 0f);
    public static readonly Color BottomLeft = new(0f, 0f, 1f);
    public static readonly Color BottomRight = new(1f, 1f, 0f);

    private readonly IRenderer _renderer;
    private readonly IInputSource _input;
    private readonly IAudioDevice? _audio;
    private readonly IAudioVoice? _beep;
    private readonly DrawList _list = new();
    private readonly Texture _checker = MakeChecker(64);
    private readonly Texture _pulse = new("pulse", 8, 8, new byte[8 * 8 * 4]);
    private readonly Texture _growing = new("growing", 4, 4, Solid(4, 4, 255, 128, 0));
    private int _width = 1;
    private int _height = 1;
    private int _frame;

    public TestPatternDriver(IRenderer renderer, IInputSource input, IAudioDevice? audio = null)
    {
        _renderer = renderer;
        _input = input;
        _audio = audio;
        if (audio != null)
        {
            _beep = audio.CreateVoice();
            _beep.Clip = MakeBeep(44100, 0.15f, 660f);
            _beep.Volume = 0.3f;
        }
    }

    public bool QuitRequested => false;

    public int TargetFrameRate => 60;

    public bool? LastPause { get; private set; }

    public void SetScreenSize(int width, int height)
    {
        _width = width;
        _height = height;
    }

    public void SetApplicationPaused(bool paused) => LastPause = paused;

    public void Quit()
    {
    }

    public void Step()
    {
        _frame++;
        if (_frame % 60 == 1) _beep?.Play();
        _audio?.Update(1f / 60f);
        UpdateTextures();
        _list.Clear();
        float w = _width, h = _height, s = CornerSize;

        AddRect(null, 0, 0, s, s, TopLeft);
        AddRect(null, w - s, 0, s, s, TopRight);
        AddRect(null, 0, h - s, s, s, BottomLeft);
        AddRect(null, w - s, h - s, s, s, BottomRight);

        // The checker, then a half-transparent white band over it.
        float side = MathF.Min(w, h) * 0.4f;
        float cx = (w - side) / 2, cy = h * 0.12f;
        AddRect(_checker, cx, cy, side, side, Color.White);
        AddRect(null, cx - 10, cy + side * 0.4f, side + 20, side * 0.2f, new Color(1f, 1f, 1f, 0.5f));

        // A big disc of small quads in one batch.
        for (int i = 0; i < 2000; i++)
        {
            float a = i * 0.137f + _frame * 0.01f, r = 20 + (i % 100) * 1.1f;
            float px = w * 0.5f + MathF.Cos(a) * r, py = h * 0.55f + MathF.Sin(a) * r;
            AddRect(_checker, px, py, 6, 6, new Color(0.2f + (i % 7) * 0.1f, 0.5f, 0.9f - (i % 5) * 0.1f));
        }

        // Clipped: a wide quad shown only inside its clip rect.
        var clip = new RectF(w * 0.1f, h * 0.72f, w * 0.3f, h * 0.08f);
        ref var clipped = ref AddRect(_checker, 0, h * 0.70f, w, h * 0.12f, new Color(0.3f, 0.8f, 0.4f));
        clipped.HasClip = true;
        clipped.Clip = clip;

        AddTurning(w * 0.75f, h * 0.76f, side * 0.25f, _frame * 0.05f);
        AddRect(_pulse, w * 0.15f, h * 0.86f, 48, 48, Color.White);
        AddRect(_growing, w * 0.35f, h * 0.86f, 48, 48, Color.White);

        var pointer = _input.ReadPointer();
        var mark = pointer.Buttons != PointerButtons.None ? Color.White : Color.Black;
        AddRect(null, pointer.Position.X - 6, pointer.Position.Y - 6, 12, 12, mark);

        _renderer.Render(_list, _width, _height, Background);
    }

    private void UpdateTextures()
    {
        if (_frame % 30 == 1)
        {
            byte v = (byte)(_frame / 30 % 2 == 0 ? 60 : 230);
            _pulse.Replace(8, 8, Solid(8, 8, v, v, v));
        }
        if (_frame % 45 == 0)
        {
            int side = Math.Min(64, _growing.Width * 2);
            _growing.Replace(side, side, Solid(side, side, 255, (byte)(side * 3), 0));
        }
    }

    private ref DrawQuad AddRect(Texture? texture, float x, float y, float width, float height, Color color)
    {
        ref var q = ref _list.Add();
        q.Texture = texture!;
        q.P0 = new Vector2(x, y);
        q.P1 = new Vector2(x + width, y);
        q.P2 = new Vector2(x + width, y + height);
        q.P3 = new Vector2(x, y + height);
        q.Uv0 = new Vector2(0, 0);
        q.Uv1 = new Vector2(1, 0);
        q.Uv2 = new Vector2(1, 1);
        q.Uv3 = new Vector2(0, 1);
        q.Color = color;
        q.HasClip = false;
        q.Clip = default;
        return ref q;
    }

    private void AddTurning(float cx, float cy, float half, float angle)
    {
        ref var q = ref AddRect(_checker, 0, 0, 0, 0, new Color(1f, 0.6f, 0.7f));
        var (sin, cos) = MathF.SinCos(angle);
        Vector2 Corner(float x, float y) => new(cx + x * cos - y * sin, cy + x * sin + y * cos);
        // Mirrored on purpose: the winding runs the other way, and must still draw.
        q.P0 = Corner(half, -half);
        q.P1 = Corner(-half, -half);
        q.P2 = Corner(-half, half);
        q.P3 = Corner(half, half);
    }

    private static Texture MakeChecker(int side)
    {
        var px = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                bool dark = (x / 8 + y / 8) % 2 == 0;
                int i = (y * side + x) * 4;
                px[i] = dark ? (byte)70 : (byte)250;
                px[i + 1] = dark ? (byte)90 : (byte)250;
                px[i + 2] = dark ? (byte)160 : (byte)255;
                // The top row of cells fades out: straight alpha must not darken it.
                px[i + 3] = y < 8 ? (byte)(x * 255 / (side - 1)) : (byte)255;
            }
        return new Texture("checker", side, side, px);
    }

    private static AudioClip MakeBeep(int rate, float seconds, float hz)
    {
        var samples = new short[(int)(rate * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float envelope = MathF.Min(1f, MathF.Min(t, seconds - t) * 50f);
            samples[i] = (short)(MathF.Sin(MathF.Tau * hz * t) * envelope * short.MaxValue * 0.8f);
        }
        return new AudioClip("beep", samples, rate, 1);
    }

    private static byte[] Solid(int width, int height, byte r, byte g, byte b)
    {
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = 255;
        }
        return px;
    }
}
