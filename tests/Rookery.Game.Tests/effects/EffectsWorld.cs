using Rookery.Engine.Animation;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects;

namespace Rookery.Game.Tests.Effects;

/// <summary>
/// A world with a sprite-animation library of small rigs played at 64 frames a second (one 1/64 s
/// step is one frame): "Adeliae_01" and "Common_05_adeliae" have "wait" (4 frames) and "levelup"
/// (2 frames); "TwoAtlases" draws from two atlases. Their penguin templates are registered, the pool
/// exists, and a UI root holds a drawer the pictures sort under.
/// </summary>
internal sealed class EffectsWorld
{
    public const double Dt = TestWorld.Dt;

    public EffectsWorld(bool registerPenguins = true)
    {
        Library = new SpriteAnimationLibrary()
            .Add(Rig("Adeliae_01"))
            .Add(Rig("Common_05_adeliae"))
            .Add(new SpriteAnimationSet("TwoAtlases", 64f,
                [new SpritePart("a", -1, "One", "x"), new SpritePart("b", -1, "Two", "y")],
                [new SpriteAnimationDefinition("wait", 2)]));
        var services = new WorldServices();
        services.Extra[typeof(ISpriteAnimationLibrary)] = Library;
        World = new World(services);
        Test = new TestWorld(World);
        if (registerPenguins) PenguinAnimationTemplates.RegisterPenguins(World);
        Pool = ObjectPoolManager.Instance;
        Ui = new SceneObject(World, "ui");
        Ui.AddComponent<UiPanel>();
        Board = new SceneObject(World, "board", Ui);
        Board.AddComponent<SpriteAnimationDrawer>();
    }

    public World World { get; }
    public TestWorld Test { get; }
    public SpriteAnimationLibrary Library { get; }
    public ObjectPoolManager Pool { get; }
    public SceneObject Ui { get; }
    public SceneObject Board { get; }

    public static SpriteAnimationSet Rig(string name) => new(name, 64f, [new SpritePart("body", -1, "Penguins", "body")],
        [new SpriteAnimationDefinition("wait", 4), new SpriteAnimationDefinition("levelup", 2)]);

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>An object with a player on <paramref name="set"/> and an <see cref="SSAnimData"/> of the given entries.</summary>
    public SSAnimData AnimObject(SpriteAnimationSet set, params SSAnimData.Animation[] entries)
    {
        var o = new SceneObject(World, "anim", Board);
        var player = o.AddComponent<SpriteAnimationPlayer>();
        player.Set = set;
        var data = o.AddComponent<SSAnimData>();
        data.SetUp(null, entries);
        return data;
    }

    /// <summary>An entry over the whole of animation <paramref name="no"/> of <paramref name="frames"/> frames, played once.</summary>
    public static SSAnimData.Animation Entry(string name, int no, int frames, params (string Name, int Weight)[] next) =>
        new(name, no, playTimes: 1, labelRangeEnd: "_start", frameRangeOffsetEnd: frames - 1,
            transitions: next.Select(t => new SSAnimData.Transition(t.Name, t.Weight)).ToArray());
}
