/*
 * Moves a penguin picture through phases that decide who drives it. Appear starts a fall, or a
 * drift for a flier, and each call to Move then advances it by one frame. FormatResultLine hands
 * control to Update, which slides the picture to its stand while Move does nothing, until Appear
 * starts over.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Standins;

/// <summary>
/// STAND-IN until the harvested-penguin actors land: a small penguin picture that drops onto its line
/// and drifts from side to side (a flier drifts at the height it was shown). On the result screen a
/// walker slides to its place and bobs.
/// </summary>
public sealed class StandinHarvestPenguin : Component, IHarvestPenguin, IResultLinePenguin
{
    private const float FallSpeed = 900f;
    private const float BobHeight = 24f;
    private const float BobSpeed = 9f;

    private enum Phase
    {
        Appear,
        Drift,
        Result,
    }

    private Phase m_Phase;
    private float m_Direction = 1f;
    private Vector3 m_LineStart;
    private Vector3 m_Stand;
    private float m_LineTime;
    private float m_LineElapsed;
    /// <summary>
    /// Infinity means no bob is due, since the clock never reaches it.
    /// </summary>
    private float m_JumpAt = float.PositiveInfinity;

    public SeedType m_Type { get; set; }
    public int m_Level { get; set; } = 1;
    public HarvestPenguinMoveType moveType { get; set; } = HarvestPenguinMoveType.Walk;
    public float m_MoveSpeed { get; set; } = 60f;
    public float m_MinX { get; private set; } = -540f;
    public float m_MaxX { get; private set; } = 540f;

    public SeedType type => m_Type;
    public int level => m_Level;
    public HarvestPenguinMoveType HarvestPenguinMoveType => moveType;
    public int count { get; set; }

    public void Appear()
    {
        m_Phase = Phase.Appear;
        m_JumpAt = float.PositiveInfinity;
        // An even hash starts it rightwards, an odd one leftwards, without a random draw.
        m_Direction = (SceneObject.GetHashCode() & 1) == 0 ? 1f : -1f;
        if (moveType == HarvestPenguinMoveType.Fly) m_Phase = Phase.Drift;
    }

    public void Move()
    {
        float dt = World.Time.DeltaTime;
        var p = Transform.LocalPosition;
        switch (m_Phase)
        {
            case Phase.Appear:
                // Clamped so a long frame cannot sink it: from Y 50, a 0.1 s step would reach -40
                // but lands on 0.
                p.Y = Math.Max(0f, p.Y - FallSpeed * dt);
                if (p.Y <= 0f) m_Phase = Phase.Drift;
                break;
            case Phase.Drift:
                p.X += m_Direction * m_MoveSpeed * dt;
                if (p.X > m_MaxX) (p.X, m_Direction) = (m_MaxX, -1f);
                else if (p.X < m_MinX) (p.X, m_Direction) = (m_MinX, 1f);
                break;
            case Phase.Result:
                // Returning skips the writes below, which would turn a right-drifting walker away
                // from its result facing.
                return;
        }
        Transform.LocalPosition = p;
        Transform.LocalEulerAngles = new Vector3(0f, m_Direction > 0f ? 180f : 0f, 0f);
    }

    public void SetMoveableRange(float min, float max)
    {
        // Read at call time, so the move type must be set first; a flier given -540 to 540 gets
        // -810 to 810.
        float widen = moveType == HarvestPenguinMoveType.Fly ? 1.5f : 1f;
        m_MinX = min * widen;
        m_MaxX = max * widen;
    }

    public SceneObject GetSceneObject() => SceneObject;

    public void FormatResultLine(Vector3 standPosition, float time)
    {
        m_Phase = Phase.Result;
        var p = Transform.LocalPosition;
        // Y is zeroed, so a penguin caught mid-fall slides along the line.
        m_LineStart = new Vector3(p.X, 0f, p.Z);
        m_Stand = standPosition;
        m_LineTime = time;
        m_LineElapsed = 0f;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>
    /// Stores a clock time, so the wait runs from this call even before the result phase begins.
    /// </summary>
    public void Jumping(float wait) => m_JumpAt = World.Time.Time + wait;

    // The result line moves on its own: the roster leaves result walkers alone.
    protected override void Update()
    {
        if (m_Phase != Phase.Result) return;
        m_LineElapsed += World.Time.DeltaTime;
        // A zero or negative time goes straight to the stand and avoids the division.
        float t = m_LineTime <= 0f ? 1f : Math.Clamp(m_LineElapsed / m_LineTime, 0f, 1f);
        var place = Vector3.Lerp(m_LineStart, m_Stand, t);
        float now = World.Time.Time;
        // Added to the fresh slide position, so bobs never accumulate; the sine starts at zero, so
        // the first lift has no jump.
        if (now >= m_JumpAt) place.Y += BobHeight * MathF.Abs(MathF.Sin((now - m_JumpAt) * BobSpeed));
        Transform.LocalPosition = place;
    }

    /// <summary>Species tints, so the six kinds can be told apart on the one stand-in picture.</summary>
    internal static Color TintOf(SeedType type) => type switch
    {
        SeedType.Adeliae => Color.White,
        SeedType.Emperor => new Color(1f, 0.93f, 0.75f),
        SeedType.Hige => new Color(0.85f, 0.92f, 1f),
        SeedType.King => new Color(1f, 0.85f, 0.7f),
        SeedType.Macaroni => new Color(1f, 0.97f, 0.6f),
        SeedType.Gentoo => new Color(0.85f, 1f, 0.88f),
        _ => Color.White,
    };
}
