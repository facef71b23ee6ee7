using System.Collections;
using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors;

/// <summary>
/// What the walking, swimming and flying penguins share: the template's species, level and speed,
/// the current move (from where, to where, since when, for how long) and the plays on the penguin's
/// sprite-animation root. A root without the animation asked for (a world without the rigs) plays
/// nothing, and whatever waits for the end of that play goes on at once.
/// </summary>
public abstract class HarvestPenguinActor : Component, IHarvestPenguin
{
    private Action? _afterPlay;
    private readonly Func<SpriteAnimationPlayer, SceneObject, bool> _onPlayEnded;

    // The entrance hop in flight, kept here so that a hop whose routine was ended goes on from where it was.
    private Vector3 _hopStart;
    private Vector2 _hopVelocity;
    private float _hopFlown;

    protected HarvestPenguinActor() => _onPlayEnded = OnPlayEnded;

    /// <summary>The penguin's sprite-animation root (on a child of the actor, which mirrors it when it turns).</summary>
    public SpriteAnimationPlayer? m_SSRoot { get; set; }

    /// <summary>Units a second along its line; above 0.</summary>
    public float m_MoveSpeed { get; set; } = 60f;

    public SeedType m_Type { get; set; }

    /// <summary>Harvest level 1 to 8.</summary>
    public int m_Level { get; set; } = 1;

    public SeedType type => m_Type;
    public int level => m_Level;
    public abstract HarvestPenguinMoveType HarvestPenguinMoveType { get; }
    public int count { get; set; }

    public Vector3 startPosition { get; protected set; }
    public Vector3 endPosition { get; protected set; }
    public float moveStartTime { get; protected set; }
    public float moveTime { get; protected set; }

    /// <summary>The animation last asked of the root, whether or not the root has it.</summary>
    public string? playingAnimation { get; private set; }

    /// <summary>The engine's uniform random source.</summary>
    internal Random random { get; set; } = Random.Shared;

    public abstract void Appear();

    public abstract void Move();

    public abstract void SetMoveableRange(float min, float max);

    public SceneObject GetSceneObject() => SceneObject;

    protected float Now => World.Time.Time;

    protected float RandomRange(float min, float max) => WalkGoal.RandomRange(random, min, max);

    /// <summary>Launches the entrance hop from where the actor stands, at <paramref name="velocity"/> in units a second.</summary>
    protected void LaunchHop(Vector2 velocity)
    {
        _hopStart = Transform.LocalPosition;
        _hopVelocity = velocity;
        _hopFlown = 0f;
    }

    /// <summary>The hop's flight, a step a frame, until the actor is down on its line (at once when it is not above it).</summary>
    protected IEnumerator FlyHop(float gravity)
    {
        while (Transform.LocalPosition.Y > 0f)
        {
            _hopFlown += World.Time.DeltaTime;
            Transform.LocalPosition = _hopStart + EntranceFlight.Offset(_hopVelocity, gravity, _hopFlown);
            yield return null;
        }
        Transform.LocalPosition = Transform.LocalPosition with { Y = 0f };
    }

    /// <summary>Plays on the root through the player's own arguments; false when there is nothing to play.</summary>
    protected bool PlayOnRoot(string name, int playCount, int initialFrame, float speed, PlayStyle style,
        string? startLabel = null, int startOffset = 0, string? endLabel = SpriteAnimation.EndLabel, int endOffset = 0)
    {
        playingAnimation = name;
        return m_SSRoot != null && m_SSRoot.Play(name, playCount, initialFrame, speed, style, startLabel, startOffset, endLabel, endOffset);
    }

    /// <summary>The whole animation from its first frame, once, then <paramref name="then"/> (at once when nothing plays).</summary>
    protected void PlayOnceThen(string name, float speed, Action then)
    {
        ClearEndOfPlay();
        if (!PlayOnRoot(name, 1, SpriteAnimationPlayer.KeepInitialFrame, speed, PlayStyle.Keep))
        {
            then();
            return;
        }
        _afterPlay = then;
        m_SSRoot!.EndOfPlayHandler = _onPlayEnded;
    }

    /// <summary>Plays between frame offsets from the animation's start (<see cref="Effects.SSAnimation"/>'s form).</summary>
    protected void PlayFromStart(string name, int startOffset, int endOffset, int playtimes, int frameInitial, float speed, int style)
    {
        playingAnimation = name;
        if (m_SSRoot != null) Effects.SSAnimation.Play(m_SSRoot, name, startOffset, endOffset, playtimes, frameInitial, speed, style);
    }

    /// <summary>Holds the first frame of <paramref name="name"/> (the pose in the air), keeping the root's other settings.</summary>
    protected void HoldFirstFrame(string name) => PlayFromStart(name, 0, 0, -1, -1, 0f, -1);

    /// <summary>Forgets a waiting end-of-play step, so an interrupted play cannot finish an earlier move.</summary>
    protected void ClearEndOfPlay()
    {
        _afterPlay = null;
        if (m_SSRoot != null && m_SSRoot.EndOfPlayHandler == _onPlayEnded) m_SSRoot.EndOfPlayHandler = null;
    }

    /// <summary>Turns the actor about y (0 faces left, as the rigs are drawn; 180 faces right).</summary>
    protected void FaceLocal(float yDegrees)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, yDegrees, e.Z);
    }

    /// <summary>Turns the actor to <paramref name="yDegrees"/> about y in world space.</summary>
    protected void FaceWorld(float yDegrees)
    {
        var parent = Transform.Parent;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yDegrees * MathF.PI / 180f);
        Transform.LocalRotation = parent == null ? turn : turn * Quaternion.Inverse(parent.Rotation);
    }

    /// <summary>The actor's place along the current move, <paramref name="elapsed"/> seconds into it.</summary>
    protected Vector3 AlongMove(float elapsed) =>
        Vector3.Lerp(startPosition, endPosition, moveTime > 0f ? Math.Clamp(elapsed / moveTime, 0f, 1f) : 1f);

    // The handler removes itself before the next step, which may play again.
    private bool OnPlayEnded(SpriteAnimationPlayer root, SceneObject owner)
    {
        root.EndOfPlayHandler = null;
        var then = _afterPlay;
        _afterPlay = null;
        then?.Invoke();
        return true;
    }
}
