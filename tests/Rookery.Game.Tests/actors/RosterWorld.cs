/*
 * Builds a small scene in which the roster runs with penguins that only record the calls they
 * receive. RosterWorld registers a template for each harvestable kind, then builds the roster with
 * its lines, cap and random source, and the roster makes its penguins from those templates. Tests
 * act through the roster or its static Show, advance frames with Step, and read the results from
 * Shown and Pool.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Actors;

/// <summary>A harvested penguin that records what the roster asks of it.</summary>
internal sealed class RecordingPenguin : Component, IHarvestPenguin, IResultLinePenguin
{
    /// <summary>
    /// The template sets these three, and the read-only members below pass them on through the
    /// interfaces, so the roster sees the kind that the template was registered for.
    /// </summary>
    public SeedType m_Type { get; set; }
    public int m_Level { get; set; }
    public HarvestPenguinMoveType moveType { get; set; }

    /// <summary>
    /// Counted rather than flagged, so that a second entrance or a missed frame shows up in a test.
    /// </summary>
    public int appears;
    public int moves;
    public (float min, float max) range;
    /// <summary>
    /// Null until the roster asks for it, which tells a penguin that was never called from one
    /// placed at zero. The same holds for the two fields below.
    /// </summary>
    public Vector3? stand;
    public float? standTime;
    public float? jumpWait;

    public SeedType type => m_Type;
    public int level => m_Level;
    public HarvestPenguinMoveType HarvestPenguinMoveType => moveType;
    public int count { get; set; }

    public void Appear() => appears++;

    public void Move() => moves++;

    public void SetMoveableRange(float min, float max) => range = (min, max);

    public SceneObject GetSceneObject() => SceneObject;

    public void FormatResultLine(Vector3 standPosition, float time)
    {
        stand = standPosition;
        standTime = time;
    }

    public void Jumping(float wait) => jumpWait = wait;
}

/// <summary>
/// A roster on a 1080 × 1920 window with recording penguins for all 48 kinds (moving as the game's
/// table says), two walk lines at y −600 and −700, the special line at −800, and a situation that
/// counts its releases. The roster sits at (0, 100).
/// </summary>
internal sealed class RosterWorld
{
    public const double Dt = TestWorld.Dt;
    /// <summary>
    /// Not at the origin, so a test notices when a position is taken relative to the wrong parent.
    /// </summary>
    public static readonly Vector3 RosterPosition = new(0f, 100f, 0f);

    public RosterWorld(int maxShow = 5, int seed = 7)
    {
        World = new World();
        Test = new TestWorld(World);
        World.SetScreenSize(1080, 1920);
        // Registration has to come before the roster is built, because the build below fetches the
        // whole template folder into an array.
        foreach (var (type, level) in HarvestPenguinMoveTable.AllKeys())
        {
            var moveType = HarvestPenguinMoveTable.MoveTypeOf(type, level);
            // The level is padded to two digits, as in Hige_03. TemplateOf builds the same name,
            // so the two must change together.
            World.Templates.Register(HarvestPenguinManager.TemplateFolder + $"{type}_{level:00}", (w, parent) =>
            {
                var o = new SceneObject(w, $"{type}_{level:00}", parent);
                // Differs from 1, so a test can tell whether the roster keeps the template's
                // scale.
                o.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
                var p = o.AddComponent<RecordingPenguin>();
                p.m_Type = type;
                p.m_Level = level;
                p.moveType = moveType;
                return o;
            });
        }
        Ui = new SceneObject(World, "MainUi");
        Ui.AddComponent<UiPanel>();
        Roster = World.Build(() =>
        {
            var root = new SceneObject(World, "Roster", Ui);
            root.Transform.LocalPosition = RosterPosition;
            var roster = root.AddComponent<HarvestPenguinManager>();
            roster.m_MaxShowPenguin = maxShow;
            roster.m_PenguinWalkLines = [Line(root, "Walk0", -600f), Line(root, "Walk1", -700f)];
            roster.m_SpecialPenguinWalkLine = Line(root, "Special", -800f);
            roster.m_HarvestPenguinTemplates = World.Templates.GetFolder(HarvestPenguinManager.TemplateFolder).ToArray();
            // Already set at this point, since property initialisers run before the constructor's
            // body.
            roster.m_ResultSituation = Situation;
            // A fixed seed gives the same choice of lines and places in each run.
            roster.random = new Random(seed);
            return roster;
        });
    }

    public World World { get; }
    public TestWorld Test { get; }
    public SceneObject Ui { get; }
    public HarvestPenguinManager Roster { get; }
    public ReleaseCounter Situation { get; } = new();
    public ObjectPoolManager Pool => ObjectPoolManager.Instance;

    /// <summary>
    /// A new array in the order of showing, which later shows and hides leave unchanged. The cast
    /// throws if the roster holds any other kind of penguin.
    /// </summary>
    public RecordingPenguin[] Shown => Roster.shownPenguins.Cast<RecordingPenguin>().ToArray();

    public Template TemplateOf(SeedType type, int level) => World.Templates.Get(HarvestPenguinManager.TemplateFolder + $"{type}_{level:00}");

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>
    /// The y is relative to the roster, which sits at 100, so Walk0 at -600 comes to -500 in the
    /// space of MainUi.
    /// </summary>
    private Transform Line(SceneObject root, string name, float y)
    {
        var line = new SceneObject(World, name, root);
        line.Transform.LocalPosition = new Vector3(0f, y, 0f);
        return line.Transform;
    }

    internal sealed class ReleaseCounter : IResultPenguinRelease
    {
        public int releases;

        public void PenguinRelease() => releases++;
    }
}
