using System.Numerics;
using Rookery.Content.Animation;
using Rookery.Engine.Animation;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Tests.Audio;

namespace Rookery.Game.Tests.Actors;

/// <summary>Random draws given in order (integers and fractions apart), then those of a seeded generator.</summary>
internal sealed class ScriptedRandom(int seed = 1) : Random
{
    private readonly Queue<int> _ints = new();
    private readonly Queue<double> _fractions = new();
    private readonly Random _rest = new(seed);

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (int v in values) _ints.Enqueue(v);
        return this;
    }

    public ScriptedRandom Fractions(params double[] values)
    {
        foreach (double v in values) _fractions.Enqueue(v);
        return this;
    }

    public override int Next(int minValue, int maxValue) => _ints.Count > 0 ? _ints.Dequeue() : _rest.Next(minValue, maxValue);

    public override double NextDouble() => _fractions.Count > 0 ? _fractions.Dequeue() : _rest.NextDouble();
}

/// <summary>Steps penguins placed outside the roster once a frame, as the roster does.</summary>
internal sealed class MoveDriver : Component
{
    public readonly List<IHarvestPenguin> penguins = new();

    protected override void Update()
    {
        foreach (var p in penguins) p.Move();
    }
}

/// <summary>
/// The main screen's lower part headless: a 1080 × 1920 window, the real roster with its 48 penguin
/// templates and the rigs (shared between tests: the sets are read-only data), an audio manager on
/// the silent device, and scripted input. Steps are 1/64 s unless given.
/// </summary>
internal sealed class ActorWorld
{
    public const double Dt = TestWorld.Dt;
    public const float ScreenHalfWidth = 540f;

    private static readonly Lazy<SpriteAnimationLibrary> s_Rigs = new(SpriteAnimationCatalog.CreateLibrary);

    public ActorWorld(bool rigs = true)
    {
        var services = new WorldServices { Input = Input };
        services.Extra[typeof(Rookery.Engine.Audio.IClipLibrary)] = new FakeClipLibrary();
        if (rigs) services.Extra[typeof(ISpriteAnimationLibrary)] = s_Rigs.Value;
        World = new World(services);
        Test = new TestWorld(World);
        World.SetScreenSize(1080, 1920);
        AudioManager.RegisterTemplate(World.Templates);
        Audio = World.Templates.Get(AudioManager.TemplatePath).Instantiate<AudioManager>();
        Audio.Init();
        Ui = new SceneObject(World, "MainUi");
        Ui.AddComponent<UiPanel>();
        Roster = HarvestPenguinRosterBuilder.Create(World, Ui);
        Roster.random = new Random(5);
        Driver = new SceneObject(World, "Driver").AddComponent<MoveDriver>();
    }

    public static SpriteAnimationLibrary Rigs => s_Rigs.Value;

    public ScriptedInput Input { get; } = new();
    public World World { get; }
    public TestWorld Test { get; }
    public AudioManager Audio { get; }
    public SceneObject Ui { get; }
    public HarvestPenguinManager Roster { get; }
    public MoveDriver Driver { get; }

    /// <summary>
    /// A penguin of that kind on its line (the middle walk line, or the special line) at
    /// <paramref name="local"/>, ranged to the screen, with its own draws, entering at once and then
    /// stepped every frame.
    /// </summary>
    public T Place<T>(SeedType type, int level, Vector3 local, Random? random = null) where T : HarvestPenguinActor
    {
        var line = HarvestPenguinMoveTable.MoveTypeOf(type, level) == HarvestPenguinMoveType.Walk
            ? Roster.m_PenguinWalkLines[1]
            : Roster.m_SpecialPenguinWalkLine!;
        var copy = World.Templates.Get(HarvestPenguinTemplates.PathOf(type, level)).Instantiate(line.SceneObject);
        copy.Transform.LocalPosition = local;
        var actor = copy.GetComponent<T>() ?? throw new InvalidOperationException($"{type}_{level:00} is no {typeof(T).Name}.");
        actor.random = random ?? new Random(1);
        actor.SetMoveableRange(-ScreenHalfWidth, ScreenHalfWidth);
        actor.Appear();
        Driver.penguins.Add(actor);
        return actor;
    }

    /// <summary>Frames of the game's step, or of another step where a test runs the world at another rate.</summary>
    public void Step(int frames = 1, double dt = Dt)
    {
        if (dt == Dt)
        {
            Test.Step(frames);
            return;
        }
        for (int i = 0; i < frames; i++) World.Step(dt);
    }

    public void StepSeconds(float seconds, double dt = Dt) => Step((int)Math.Ceiling(seconds / dt), dt);

    /// <summary>Steps until the condition holds after a frame; fails after <paramref name="maxSeconds"/>.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds = 10f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string conditionText = "") =>
        Test.StepUntil(condition, maxSeconds, conditionText);

    /// <summary>A touch and release on the window pixel over a line-local point of <paramref name="penguin"/>'s line.</summary>
    public void Tap(HarvestPenguinActor penguin, Vector3 aboveFeet)
    {
        var world = penguin.Transform.TransformPoint(Vector3.Zero) + aboveFeet;
        Test.TapPixel(World.Ui.UiToScreen(world));
    }

    /// <summary>The rigs face left; turned half round about y, the actor's x axis points left and the rig faces right.</summary>
    public static bool FacesRight(HarvestPenguinActor p) => p.Transform.LocalToWorld.M11 < 0f;

    public static SpriteAnimationPlayer RootOf(HarvestPenguinActor p) => p.m_SSRoot!;
}
