using System.Collections;
using System.Numerics;
using CommonLib;
using Rookery.Engine.App;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Buttons;

/// <summary>
/// The harvested penguins on the main screen and the game's harvest tally. Each harvested tile comes
/// back as a pooled penguin on a walk line (swimmers and fliers on the special line); at most
/// <see cref="m_MaxShowPenguin"/> are shown, and the oldest repeat of a kind makes room first.
/// </summary>
public sealed class HarvestPenguinManager : Singleton<HarvestPenguinManager>
{
    public const string TemplateNameFormat = "{0}_{1:00}";

    /// <summary>Where the penguin templates are registered ("Prefab/HarvestPenguin/Adeliae_01" …).</summary>
    public const string TemplateFolder = "Prefab/HarvestPenguin/";

    public const float PreLoadDelay = 1f;

    private static readonly WorldLocal<bool> s_missingReported = new();

    private static bool s_ReportedMissing
    {
        get => s_missingReported.Value;
        set => s_missingReported.Value = value;
    }

    private readonly Dictionary<Template, Vector3> _templateScales = new();
    private List<IHarvestPenguin>? walkPenguin;

    /// <summary>Most penguins shown at once; at least 1.</summary>
    public int m_MaxShowPenguin { get; set; } = 30;

    /// <summary>Parents of walking penguins; at least one.</summary>
    public Transform[] m_PenguinWalkLines { get; set; } = [];

    /// <summary>Parent of swimming and flying penguins.</summary>
    public Transform? m_SpecialPenguinWalkLine { get; set; }

    /// <summary>The chosen result situation, whose figures go back to the pool with the penguins.</summary>
    public IResultPenguinRelease? m_ResultSituation { get; set; }

    /// <summary>One template per (species, level), named by <see cref="TemplateNameFormat"/>.</summary>
    public Template[] m_HarvestPenguinTemplates { get; set; } = [];

    /// <summary>The component that draws the penguins inside the UI's order; restarted when the first penguin arrives.</summary>
    public Component? m_Content { get; set; }

    /// <summary>The heart badge over the bonus penguin of a new game.</summary>
    public BonusPop? m_BonusPop { get; set; }

    /// <summary>Range of the random delays of the result jump, in seconds.</summary>
    public Vector2 m_JumpingRandomRange { get; set; } = new(0.2f, 0.87f);

    public HarvestPenguinCounter harvestPenguinCounter { get; private set; } = new();

    /// <summary>The shown penguins, oldest first.</summary>
    public IReadOnlyList<IHarvestPenguin> shownPenguins => walkPenguin ?? (IReadOnlyList<IHarvestPenguin>)Array.Empty<IHarvestPenguin>();

    /// <summary>The engine's uniform random source for jump delays and restored positions.</summary>
    internal Random random { get; set; } = new();

    /// <summary>
    /// The visible screen's horizontal range in UI units, as measured once by <see cref="UIScreenRect"/>;
    /// until a measure exists, the UI's visible width about the centre.
    /// </summary>
    public float screenXMin => UIScreenRect.width > 0f ? UIScreenRect.xMin : -World.Ui.VisibleSize.X / 2f;

    public float screenXMax => UIScreenRect.width > 0f ? UIScreenRect.xMax : World.Ui.VisibleSize.X / 2f;

    public float screenWidth => UIScreenRect.width > 0f ? UIScreenRect.width : World.Ui.VisibleSize.X;

    protected override void OnCreate()
    {
        base.OnCreate();
        walkPenguin = new List<IHarvestPenguin>(Math.Max(1, m_MaxShowPenguin));
        harvestPenguinCounter = new HarvestPenguinCounter();
    }

    protected override void Start() => StartRoutine(PreLoad());

    protected override void Update()
    {
        if (walkPenguin == null) return;
        for (int i = 0; i < walkPenguin.Count; i++) walkPenguin[i].Move();
    }

    /// <summary>A harvested tile becomes a shown, counted penguin of its species and level − 5 at <paramref name="pos"/> (world).</summary>
    public static void Show(FieldTile field, Vector3 pos)
    {
        var roster = ExistingInstance;
        if (roster == null)
        {
            ReportMissing();
            return;
        }
        var local = roster.Transform.InverseTransformPoint(pos);
        roster.Show(field.m_SeedType, field.m_Level - PenguinField.BorderLevel, local, true);
    }

    /// <summary>A shown, counted penguin at the roster's origin (debug tools).</summary>
    public static void Show(SeedType type, int level)
    {
        var roster = ExistingInstance;
        if (roster == null)
        {
            ReportMissing();
            return;
        }
        roster.Show(type, level, Vector3.Zero, true);
    }

    // A set-up fault (the scene lacks its roster): said once, so a board without one still plays.
    private static void ReportMissing()
    {
        if (s_ReportedMissing) return;
        s_ReportedMissing = true;
        Log.Error($"{nameof(HarvestPenguinManager)} is not in the scene: harvested penguins are neither shown nor counted.");
    }

    private void Show(SeedType type, int level, Vector3 position, bool regist)
    {
        var copy = GetHarvestPenguin(type, level, null, false);
        copy.Transform.LocalPosition = position;
        var penguin = copy.GetComponent<IHarvestPenguin>()
            ?? throw new InvalidOperationException($"The harvested-penguin template of {type} level {level} has no {nameof(IHarvestPenguin)} on its root.");
        penguin.count = CountShown(type, level);
        Insert(penguin);
        var line = SetLine(penguin);
        // Walkers and swimmers keep their place relative to the line and hop down onto it. A flier
        // keeps its height on screen instead: relative to the low special line, a tile's height would
        // put its first crossing along the bottom edge or below it.
        var placed = penguin.HarvestPenguinMoveType == HarvestPenguinMoveType.Fly
            ? line.InverseTransformPoint(Transform.TransformPoint(position))
            : copy.Transform.LocalPosition;
        copy.Transform.LocalPosition = placed with { Z = 0f };
        penguin.SetMoveableRange(screenXMin, screenXMax);
        penguin.Appear();
        if (regist) harvestPenguinCounter.Count(penguin);
    }

    /// <summary>A pooled penguin of that species and level under <paramref name="parent"/> (or the pool).</summary>
    public SceneObject GetHarvestPenguin(SeedType type, int level, Transform? parent, bool isResultSituation)
    {
        var template = FindTemplate(TemplateNameFormat.FormatParams(type, level));
        var copy = Acquire(template, parent?.SceneObject);
        copy.Transform.LocalScale = _templateScales[template];
        copy.GetComponentInChildren<IMaskMaterialSwitch>(includeInactive: true)?.UseMaskMaterial(isResultSituation);
        return copy;
    }

    /// <summary>A new, empty tally for the next game.</summary>
    public void NewGame() => harvestPenguinCounter = new HarvestPenguinCounter();

    /// <summary>Every shown penguin back to the pool, then the result situation's figures.</summary>
    public void AllHide()
    {
        if (walkPenguin == null) return;
        while (walkPenguin.Count > 0) Hide();
        m_ResultSituation?.PenguinRelease();
    }

    /// <summary>Lines the walkers up for the result over <paramref name="time"/> seconds.</summary>
    public void UpformLinePenguin(float time)
    {
        var lines = WalkersByLine();
        int longest = 0;
        foreach (var walkers in lines) longest = Math.Max(longest, walkers.Count);
        float scale = ResultLineLayout.Scale(m_MaxShowPenguin, m_PenguinWalkLines.Length, longest, screenWidth);
        for (int j = 0; j < lines.Count; j++)
            for (int k = 0; k < lines[j].Count; k++)
                lines[j][k].FormatResultLine(new Vector3(ResultLineLayout.StandX(j, k, scale), 0f, 0f), time);
    }

    /// <summary>Every walker starts its result jump: the first at once, the others after a random delay each.</summary>
    public void JumpingUpAndDown()
    {
        bool first = true;
        foreach (var walkers in WalkersByLine())
        {
            foreach (var walker in walkers)
            {
                walker.Jumping(first ? 0f : RandomRange(m_JumpingRandomRange.X, m_JumpingRandomRange.Y));
                first = false;
            }
        }
    }

    /// <summary>The new game's bonus penguin: shown but not counted, with the heart badge over it.</summary>
    public void ShowBonusPenguin(SeedType type)
    {
        Show(type, 1, Vector3.Zero, false);
        if (m_BonusPop != null && walkPenguin is { Count: > 0 }) m_BonusPop.Show(walkPenguin[0].GetSceneObject().Transform);
    }

    /// <summary>The roster's part of the pause snapshot: the shown penguins oldest first (the bonus one too) and the tally itself.</summary>
    public ContinueHarvestData PopContinueData()
    {
        var roster = walkPenguin ?? [];
        var shown = new ContinueHarvestData.HarvestData[roster.Count];
        for (int i = 0; i < roster.Count; i++) shown[i] = new ContinueHarvestData.HarvestData(roster[i].type, roster[i].level, roster[i].count);
        return new ContinueHarvestData(shown, harvestPenguinCounter);
    }

    /// <summary>A continued game: the saved tally is adopted as it is, and the saved penguins come back uncounted.</summary>
    public void RestoreData(ContinueHarvestData data)
    {
        harvestPenguinCounter = data.counter ?? new HarvestPenguinCounter();
        RestoreMovePenguin(data.harvestsData ?? []);
    }

    /// <summary>Shows each saved penguin again, in saved order, at a random x on its line; none is counted.</summary>
    public void RestoreMovePenguin(ContinueHarvestData.HarvestData[] data)
    {
        foreach (var entry in data)
        {
            // A snapshot is checked before it is restored; a kind without a penguin is still never shown.
            if (!HarvestPenguinMoveTable.IsHarvestable(entry.seedType, entry.level)) continue;
            Show(entry.seedType, entry.level, new Vector3(RandomRange(screenXMin, screenXMax), 0f, 0f), false);
        }
    }

    /// <summary>
    /// Whether a snapshot's roster part can be restored: every shown penguin and tally record of a
    /// harvestable species and level, tally records of a known move type with a count of at least 1,
    /// one record per species and level. <paramref name="reason"/> names the first fault.
    /// </summary>
    public static bool IsRestorable(ContinueHarvestData? data, out string reason)
    {
        reason = "";
        if (data?.harvestsData == null || data.counter?.harvestPenguins == null)
        {
            reason = "the harvest part is incomplete";
            return false;
        }
        foreach (var entry in data.harvestsData)
        {
            if (!HarvestPenguinMoveTable.IsHarvestable(entry.seedType, entry.level) || entry.count < 0)
            {
                reason = $"a shown penguin {entry.seedType} of level {entry.level} (count {entry.count}) does not exist";
                return false;
            }
        }
        var keys = new HashSet<(SeedType, int)>();
        foreach (var record in data.counter.harvestPenguins)
        {
            if (record == null || !HarvestPenguinMoveTable.IsHarvestable(record.type, record.level) || record.count < 1
                || record.moveType is not (HarvestPenguinMoveType.Walk or HarvestPenguinMoveType.Fly or HarvestPenguinMoveType.Swim))
            {
                reason = $"the tally record {record?.ToString() ?? "null"} is out of range";
                return false;
            }
            if (!keys.Add((record.type, record.level)))
            {
                reason = $"the tally counts {record.type} of level {record.level} twice";
                return false;
            }
        }
        return true;
    }

    private void Insert(IHarvestPenguin penguin)
    {
        var roster = walkPenguin!;
        if (roster.Count == 0 && m_Content != null)
        {
            m_Content.Enabled = false;
            m_Content.Enabled = true;
        }
        while (roster.Count > 0 && roster.Count >= m_MaxShowPenguin) Hide();
        roster.Add(penguin);
    }

    // The oldest repeat of a kind goes first; only when every shown penguin is a first of its kind does the oldest go.
    private void Hide()
    {
        var roster = walkPenguin!;
        int victim = roster.FindIndex(p => p.count > 0);
        if (victim < 0) victim = 0;
        var penguin = roster[victim];
        ObjectPoolManager.Instance.ReleaseAcquiredObject(penguin.GetSceneObject());
        roster.RemoveAt(victim);
    }

    private Transform SetLine(IHarvestPenguin penguin)
    {
        var line = penguin.HarvestPenguinMoveType == HarvestPenguinMoveType.Walk
            ? m_PenguinWalkLines.Shuffle()[0]
            : m_SpecialPenguinWalkLine ?? throw new InvalidOperationException($"{nameof(HarvestPenguinManager)} has no special line for swimmers and fliers.");
        penguin.GetSceneObject().SetParent(line.SceneObject, worldPositionStays: false);
        return line;
    }

    private int CountShown(SeedType type, int level)
    {
        int n = 0;
        foreach (var p in walkPenguin!)
            if (p.type == type && p.level == level) n++;
        return n;
    }

    private List<List<IResultLinePenguin>> WalkersByLine()
    {
        var lines = new List<List<IResultLinePenguin>>(m_PenguinWalkLines.Length);
        foreach (var line in m_PenguinWalkLines)
        {
            var walkers = line.SceneObject.GetComponentsInChildren<IResultLinePenguin>();
            walkers.RemoveAll(w => w is IHarvestPenguin { HarvestPenguinMoveType: not HarvestPenguinMoveType.Walk });
            lines.Add(walkers);
        }
        return lines;
    }

    private Template FindTemplate(string name)
    {
        foreach (var template in m_HarvestPenguinTemplates)
            if (template.Name == name) return template;
        throw new InvalidOperationException($"{nameof(HarvestPenguinManager)} has no penguin template named '{name}' (looked for under {TemplateFolder}).");
    }

    // The first copy handed out of a template is fresh, so its scale is the template's; later copies get it back.
    private SceneObject Acquire(Template template, SceneObject? parent)
    {
        var copy = ObjectPoolManager.Instance.AcquirePooledObject(template, parent);
        _templateScales.TryAdd(template, copy.Transform.LocalScale);
        return copy;
    }

    private float RandomRange(float min, float max) => min + (float)random.NextDouble() * (max - min);

    // Makes every template's pool before play, one template per frame, so the first harvest does not stall.
    private IEnumerator PreLoad()
    {
        yield return Wait.Seconds(PreLoadDelay);
        foreach (var template in m_HarvestPenguinTemplates)
        {
            var copy = Acquire(template, null);
            yield return null;
            ObjectPoolManager.Instance.ReleaseAcquiredObject(copy);
        }
    }
}
