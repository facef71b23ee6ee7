/*
 * Stages the scene for three or more Gentoo of levels 6 and 7 in a harvest of at most two records.
 * Show turns the placed figures on and freezes each on a frame chosen by its level.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>Grown Gentoo striking their result pose together.</summary>
public sealed class FreeKovimaro : StagingSituation
{
    public const int MaxShowPenguinCount = 13;
    public const string ResultAnimation = "result";

    public Transform[] m_PositionArray { get; set; } = [];
    public int m_StopFrameLv6 { get; set; }
    public int m_StopFrameLv7 { get; set; }

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.FreeKovimaro(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) => SituationPlans.FreeKovimaro(records);

    protected override Transform[] SlotArray(string name) => name switch
    {
        SituationPlans.Positions => m_PositionArray,
        _ => throw new ArgumentException($"{nameof(FreeKovimaro)} has no slots named {name}.", nameof(name)),
    };

    /// <summary>The held frame: the level-7 walkers' own, else the level-6 one, never past the animation.</summary>
    public int StopFrameOf(SeedType type, int level, int frameCount)
    {
        // Level 7 alone is not enough: the move table must also call the kind a walker, or the
        // level-6 frame is used. With a stop frame of 40 and 30 frames, the result is 30.
        bool walker7 = level == 7 && HarvestPenguinMoveTable.MoveTypeOf(type, level) == HarvestPenguinMoveType.Walk;
        return Math.Min(walker7 ? m_StopFrameLv7 : m_StopFrameLv6, frameCount);
    }

    public override void Show()
    {
        // m_List and placedKinds are read by the same index, so they must keep the same order. A
        // figure without a root is still shown, only not posed.
        for (int i = 0; i < m_List.Count; i++)
        {
            m_List[i].SetActive(true);
            if (FindRoot(m_List[i]) is not { } root) continue;
            int frames = root.GetFrameCount(root.IndexOf(ResultAnimation));
            var (type, level) = placedKinds[i];
            FrozenPose.Hold(root, ResultAnimation, StopFrameOf(type, level, frames), playCount: 0);
        }
        m_DecoContent?.SetActive(true);
    }
}
