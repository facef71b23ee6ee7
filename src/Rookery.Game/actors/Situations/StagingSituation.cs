using System.Collections;
using Rookery.Engine.Animation;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>
/// A situation that stages pooled penguin figures in slot markers laid out in the scene. The figures
/// are placed one per frame after game over, stay hidden, and come out only while a picture is taken.
/// </summary>
public abstract class StagingSituation : Component, IResultScreenShotSituation
{
    public const string Walk = "walk";
    public const string Stop2 = "stop_2";

    private readonly List<(SeedType type, int level)> _kinds = new();
    private RoutineHandle? _staging;

    public SituationRarity m_SituationRarity { get; set; } = SituationRarity.Common;
    public int m_Priority { get; set; }
    public bool m_ShouldHideWalkPenguin { get; set; } = true;

    /// <summary>The decoration shown with the figures.</summary>
    public SceneObject? m_DecoContent { get; set; }

    /// <summary>The placed figures, in order of placement.</summary>
    public List<SceneObject> m_List { get; } = new();

    public ISituationFigureSource figureSource { get; set; } = PooledSituationFigures.Shared;

    /// <summary>The engine's uniform random source (layout choices).</summary>
    public Random random { get; set; } = new();

    public SituationRarity situationRarity => m_SituationRarity;
    public int priority => SituationPriority.Of(m_Priority, m_SituationRarity);
    public bool shouldhideWalkPenguin => m_ShouldHideWalkPenguin;

    /// <summary>The species and level of each placed figure, beside <see cref="m_List"/>.</summary>
    public IReadOnlyList<(SeedType type, int level)> placedKinds => _kinds;

    public bool CheckTermClear(HarvestPenguinCounter counter) => Term(counter.harvestPenguins);

    public void SetHarvestPenguin(HarvestPenguinCounter counter) => _staging = StartRoutine(CreatePenguin(Plan(counter.harvestPenguins)));

    public virtual void Show()
    {
        for (int i = 0; i < m_List.Count; i++)
        {
            var figure = m_List[i];
            if (FindRoot(figure) is { } root) root.Play(AnimationOf(_kinds[i].type, _kinds[i].level), playCount: 1);
            figure.SetActive(true);
        }
        m_DecoContent?.SetActive(true);
    }

    public virtual void Hide()
    {
        foreach (var figure in m_List) figure.SetActive(false);
        m_DecoContent?.SetActive(false);
    }

    public void Release()
    {
        // A game started while figures were still arriving: none may arrive after the rest went back.
        _staging?.Stop();
        _staging = null;
        foreach (var figure in m_List) figureSource.Return(figure);
        m_List.Clear();
        _kinds.Clear();
    }

    protected abstract bool Term(IReadOnlyList<HarvestPenguin> records);

    protected abstract IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records);

    /// <summary>The slot markers named by a plan.</summary>
    protected abstract Transform[] SlotArray(string name);

    /// <summary>The animation a figure plays in the picture.</summary>
    public virtual string AnimationOf(SeedType type, int level) => Stop2;

    protected int MarkerCount(string name) => SlotArray(name).Length;

    protected static SpriteAnimationPlayer? FindRoot(SceneObject figure) =>
        figure.GetComponentInChildren<SpriteAnimationPlayer>(includeInactive: true);

    private IEnumerator CreatePenguin(IReadOnlyList<SituationStep> plan)
    {
        foreach (var step in plan)
        {
            switch (step)
            {
                case PlaceFigure place:
                    Place(place);
                    yield return null;
                    break;
                case MoveSlotsParent move when SlotArray(move.Slots) is [var first, ..] && first.Parent is { } tower:
                    tower.LocalPosition = tower.LocalPosition with { X = move.X };
                    break;
            }
        }
    }

    private void Place(PlaceFigure place)
    {
        var slots = SlotArray(place.Slots);
        var marker = slots[place.Index];
        var parent = place.UnderFirstMarkerParent ? slots[0].Parent : marker.Parent;
        var figure = figureSource.Take(place.Type, place.Level, parent);
        if (place.Parts.HasFlag(SlotParts.Position)) figure.Transform.LocalPosition = marker.LocalPosition;
        if (place.Parts.HasFlag(SlotParts.Rotation)) figure.Transform.LocalEulerAngles = marker.LocalEulerAngles;
        if (place.Parts.HasFlag(SlotParts.Scale)) figure.Transform.LocalScale = marker.LocalScale;
        figure.SetActive(false);
        m_List.Add(figure);
        _kinds.Add((place.Type, place.Level));
    }
}
