using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Animation;

/// <summary>
/// A world of 1080 × 1920 pixels (one UI unit a pixel) with an atlas "Rig" of three sprites, and a
/// small rig played at 64 frames a second, so one 1/64 s step is one frame. The rig's parts: "body"
/// (sprite a, 20 × 10, z 1), "arm" hung on body at (30, 0) (sprite b, 10 × 10, z 0) and "hat" hung on
/// body at (0, 20) (no sprite until keyed, z 2). Animation "count" has <c>frames</c> frames and labels
/// "in" at 2 and "out" at frames − 2 (from 4 frames); "swap" shows sprite c on the arm from frame 2.
/// </summary>
internal sealed class RigFixture
{
    public const double Dt = TestWorld.Dt;
    public const string AtlasName = "Rig";

    public RigFixture(int frames = 8)
    {
        Art = new RigArt();
        World = new World(new WorldServices { Art = Art });
        Test = new TestWorld(World);
        World.SetScreenSize(1080, 1920);
        Root = new SceneObject(World, "ui");
        Panel = Root.AddComponent<UiPanel>();
        Set = MakeSet(frames);
        _hook = new SceneObject(World, "hook").AddComponent<UpdateHook>();
    }

    private readonly UpdateHook _hook;

    public World World { get; }
    public TestWorld Test { get; }
    public RigArt Art { get; }
    public SceneObject Root { get; }
    public UiPanel Panel { get; }
    public SpriteAnimationSet Set { get; }
    public RecordingRenderer Renderer => (RecordingRenderer)World.Renderer;

    public static SpriteAnimationSet MakeSet(int frames)
    {
        var parts = new[]
        {
            new SpritePart("body", -1, AtlasName, "a") { Z = 1 },
            new SpritePart("arm", 0, AtlasName, "b") { Position = new Vector2(30, 0) },
            new SpritePart("hat", 0, AtlasName, null) { Position = new Vector2(0, 20), Z = 2 },
        };
        var count = new SpriteAnimationDefinition("count", frames);
        if (frames >= 4)
        {
            count.Labels["in"] = 2;
            count.Labels["out"] = frames - 2;
        }
        var swap = new SpriteAnimationDefinition("swap", 4);
        swap.Track("arm").Sprite.Add(new SpriteKey<string?>(0, "b"));
        swap.Track("arm").Sprite.Add(new SpriteKey<string?>(2, "c"));
        return new SpriteAnimationSet("TestRig", 64f, parts, [count, swap]);
    }

    public SpriteAnimationPlayer AddPlayer(string name = "player", SceneObject? parent = null)
    {
        var o = new SceneObject(World, name, parent ?? Root);
        var p = o.AddComponent<SpriteAnimationPlayer>();
        p.Set = Set;
        return p;
    }

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>Runs <paramref name="action"/> in the next frame's Update, as game code would, and steps that frame.</summary>
    public void InFrame(Action action)
    {
        _hook.Next = action;
        Step();
    }

    private sealed class UpdateHook : Component
    {
        public Action? Next { get; set; }

        protected internal override void Update()
        {
            var a = Next;
            Next = null;
            a?.Invoke();
        }
    }

    /// <summary>The last frame's quads that came from the rig's atlas.</summary>
    public List<DrawQuad> RigQuads()
    {
        var list = new List<DrawQuad>();
        foreach (var q in Renderer.LastFrame.Quads)
            if (q.Texture == Art.Texture) list.Add(q);
        return list;
    }

    /// <summary>Which of the atlas's sprites a quad shows, from its UVs.</summary>
    public string SpriteOf(DrawQuad q) => Art.SpriteAt(q.Uv0);
}

internal sealed class RigArt : IArtLibrary
{
    public RigArt()
    {
        Texture = new Texture("rig", 64, 64, new byte[64 * 64 * 4]);
        Atlas = new Atlas(RigFixture.AtlasName, Texture,
            [new AtlasSprite("a", 0, 0, 20, 10), new AtlasSprite("b", 32, 0, 10, 10), new AtlasSprite("c", 0, 32, 16, 16)]);
    }

    public Texture Texture { get; }
    public Atlas Atlas { get; }

    public Atlas GetAtlas(string name) => TryGetAtlas(name, out var a) ? a : throw new KeyNotFoundException(name);

    public bool TryGetAtlas(string name, out Atlas atlas)
    {
        atlas = Atlas;
        return name == RigFixture.AtlasName;
    }

    public GlyphFont GetFont(int pixelSize) => throw new NotSupportedException();

    public string SpriteAt(Vector2 uv)
    {
        foreach (var name in Atlas.SpriteNames)
        {
            var s = Atlas.GetSprite(name)!;
            if (MathF.Abs(uv.X - s.X / 64f) < 1e-4f && MathF.Abs(uv.Y - s.Y / 64f) < 1e-4f) return name;
        }
        return "?";
    }
}
