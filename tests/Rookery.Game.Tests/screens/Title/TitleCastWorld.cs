using Rookery.Content.Animation;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Timing;
using Rookery.Engine.Ui;
using Rookery.Game.Screens.Title;

namespace Rookery.Game.Tests.Screens.Title;

/// <summary>
/// A bare world for the title's decorations: the game's sprite-animation library (plus any test
/// sets), the title's templates, and a UI panel to hang things on. Steps are 1/64 s on a manual clock.
/// </summary>
internal sealed class TitleCastWorld
{
    public const double Dt = TestWorld.Dt;

    public TitleCastWorld(params SpriteAnimationSet[] extraSets)
    {
        Library = SpriteAnimationCatalog.CreateLibrary();
        foreach (var set in extraSets) Library.Add(set);
        var services = new WorldServices { Clock = new ManualClock() };
        services.Extra[typeof(ISpriteAnimationLibrary)] = Library;
        World = new World(services);
        Test = new TestWorld(World);
        TitleSceneTemplates.Register(World.Templates);
        Ui = new SceneObject(World, "ui");
        Ui.AddComponent<UiPanel>();
    }

    public World World { get; }
    public TestWorld Test { get; }

    public SpriteAnimationLibrary Library { get; }
    public SceneObject Ui { get; }

    /// <summary>Seconds of game time stepped so far.</summary>
    public double Time { get; private set; }

    public void Step(int frames = 1)
    {
        Test.Step(frames);
        Time += frames * Dt;
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> more have passed.</summary>
    public void StepSeconds(double seconds) => Step(TestWorld.FramesFor(seconds));

    /// <summary>Steps until the condition holds after a frame; the seconds it took.</summary>
    public double StepUntil(Func<bool> condition, double maxSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string conditionText = "")
    {
        int frames = Test.StepUntil(condition, maxSeconds, conditionText);
        Time += frames * Dt;
        return frames * Dt;
    }

    public SceneObject Node(string name) => new(World, name, Ui);

    /// <summary>A set with one bare part and the named animations of the given frame counts.</summary>
    public static SpriteAnimationSet Set(string name, float fps, params (string Name, int Frames)[] animations)
    {
        var rig = new SpriteAnimationBuilder(name, fps, atlas: "None");
        rig.Part("part", null);
        foreach (var (animation, frames) in animations) rig.Animation(animation, frames);
        return rig.Build();
    }

    /// <summary>Registers a template whose copies play <paramref name="set"/>.</summary>
    public Engine.Templates.Template Template(string path, SpriteAnimationSet set) =>
        World.Templates.Register(path, (world, parent) =>
        {
            var o = new SceneObject(world, "copy", parent);
            o.AddComponent<SpriteAnimationPlayer>().Set = set;
            return o;
        });
}

/// <summary>A generator whose draws are set by the test: the doubles and integers queued, then 0.5 and 0.</summary>
internal sealed class ScriptedRandom : Random
{
    private readonly Queue<double> _doubles = new();
    private readonly Queue<int> _ints = new();

    public ScriptedRandom Doubles(params double[] values)
    {
        foreach (var v in values) _doubles.Enqueue(v);
        return this;
    }

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (var v in values) _ints.Enqueue(v);
        return this;
    }

    public override double NextDouble() => _doubles.Count > 0 ? _doubles.Dequeue() : 0.5;

    public override int Next(int maxValue) => _ints.Count > 0 ? Math.Min(_ints.Dequeue(), maxValue - 1) : 0;
}
