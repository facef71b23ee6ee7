using System.Numerics;
using Rookery.Engine.Particles;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Particles;

/// <summary>
/// A 1080 × 1920 window (one UI unit is one pixel, UI (0, 0) at pixel (540, 960)) with a panel and an
/// atlas of a square "dot" (32 × 32) and a tall "spark" (16 × 32).
/// </summary>
internal sealed class ParticleFixture
{
    public const double Frame = TestWorld.Dt;

    public ParticleFixture()
    {
        World = new World(new WorldServices { Renderer = Renderer });
        Test = new TestWorld(World);
        World.SetScreenSize(1080, 1920);
        Root = new SceneObject(World, "root");
        Root.AddComponent<UiPanel>();
        var texture = new Texture("particles", 64, 32, new byte[64 * 32 * 4]);
        Atlas = new Atlas("Particles", texture, [new AtlasSprite("dot", 0, 0, 32, 32), new AtlasSprite("spark", 32, 0, 16, 32)]);
    }

    public RecordingRenderer Renderer { get; } = new();
    public World World { get; }
    public TestWorld Test { get; }
    public SceneObject Root { get; }
    public Atlas Atlas { get; }

    public ParticleSystem System(string name = "ps", SceneObject? parent = null, Action<ParticleSystem>? setup = null)
    {
        var o = new SceneObject(World, name, parent ?? Root);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Atlas = Atlas;
        ps.SpriteName = "dot";
        ps.Random = new Random(5);
        setup?.Invoke(ps);
        return ps;
    }

    public void Step(int frames = 1) => Test.Step(frames);

    public ReadOnlySpan<DrawQuad> Quads => Renderer.LastFrame.Quads;

    public static Vector2 Centre(in DrawQuad q) => (q.P0 + q.P1 + q.P2 + q.P3) / 4f;

    /// <summary>One particle at rest, with a long life, at a local position.</summary>
    public static ParticleEmitParams At(float x, float y, float size = 32f, float life = 100f) => new()
    {
        Position = new Vector3(x, y, 0),
        Velocity = Vector3.Zero,
        StartSize = size,
        StartLifetime = life,
    };
}
