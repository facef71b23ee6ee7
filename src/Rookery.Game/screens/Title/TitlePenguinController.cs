using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;

namespace Rookery.Game.Screens.Title;

/// <summary>
/// One of the title's chicks: hidden until it hatches, then resting half out of its shell until the
/// opening lets it stand, and idling from then on. A Normal chick idles on random idle animations
/// after a short random pause; a StandingMiddleWait chick first finishes hatching, then repeats the
/// first sixteen frames of "waiting_1" with a rest between.
/// </summary>
public sealed class TitlePenguinController : Component
{
    public enum State
    {
        Standby = 0,
        Awake = 1,
        Standing = 2,
    }

    public enum PenguinType
    {
        Normal = 0,
        StandingMiddleWait = 1,
    }

    public const string ANIM_AEAKE = "germination";

    /// <summary>The idle animations; the repeats weigh "waiting_2" and "waiting_3" three to one over "waiting_1".</summary>
    public static readonly string[] ANIM_STANDING =
        ["waiting_1", "waiting_2", "waiting_2", "waiting_2", "waiting_3", "waiting_3", "waiting_3"];

    /// <summary>The rest between two middle-wait loops, and the frames each loop shows.</summary>
    public const float MiddleWaitRest = 0.35f;
    public const int MiddleWaitFrames = 16;

    public State m_State;
    public PenguinType m_Type;
    public Template? m_BaseObject;
    public Vector2 m_StandingWaitRandomRange = new(0f, 0.65f);
    public int m_AwakeStopFrame = 16;
    public SpriteAnimationPlayer? m_SSRoot;
    public bool m_Skip;

    internal Random random { get; set; } = new();

    // The timed plays waiting to start. They are kept here rather than in routines so an idling chick
    // allocates nothing per animation; like routines they start no earlier than the next frame and are
    // dropped when the chick is disabled.
    private readonly List<PendingPlay> _pending = new(2);
    private Func<SpriteAnimationPlayer, SceneObject, bool>? _onFinished;

    // One delegate for the handler: a method group made anew on each assignment allocates.
    private Func<SpriteAnimationPlayer, SceneObject, bool> Finished => _onFinished ??= OnAnimationFinished;

    private SpriteAnimationPlayer Root => m_SSRoot ?? throw new InvalidOperationException($"{Name}: {nameof(Init)} has not made the penguin yet.");

    public void Init()
    {
        if (m_SSRoot == null)
        {
            var template = m_BaseObject ?? throw new InvalidOperationException($"{Name} has no penguin template.");
            var copy = template.Instantiate(SceneObject);
            m_SSRoot = copy.GetComponentInChildren<SpriteAnimationPlayer>(includeInactive: true)
                ?? throw new InvalidOperationException($"Template '{template.Path}' has no sprite-animation root.");
        }
        m_SSRoot.EndOfPlayHandler ??= Finished;
        Stop();
        m_State = State.Standby;
        m_Skip = false;
    }

    public void Hide() => Root.Hide();

    public void Show() => Root.Show();

    public void Stop() => Root.Stop();

    /// <summary>The whole named animation, once.</summary>
    public void PlayAnimation(string animName) => Root.Play(animName, playCount: 1, initialFrame: -1, startOffset: 0, endOffset: 0);

    /// <summary>Hatches: shows the chick and plays "germination" up to the frame before the stop frame, resting there.</summary>
    public void PlayAwake()
    {
        m_State = State.Awake;
        Show();
        var root = Root;
        int frames = root.GetFrameCount(root.IndexOf(ANIM_AEAKE));
        root.Play(ANIM_AEAKE, playCount: 1, initialFrame: -1, startOffset: 0, endOffset: m_AwakeStopFrame - frames);
    }

    public void StartPlayStanding()
    {
        m_State = State.Standing;
        if (m_Type == PenguinType.Normal)
        {
            StartStanding();
            return;
        }
        // The rest of the hatching; its end starts the middle-wait loop.
        Root.Play(ANIM_AEAKE, playCount: 1, initialFrame: -1, startOffset: m_AwakeStopFrame, endOffset: 0);
    }

    public void PlayStanding()
    {
        m_State = State.Standing;
        StartStanding();
    }

    public void PlayStandingMiddleWait()
    {
        m_State = State.Standing;
        var root = Root;
        int frames = root.GetFrameCount(root.IndexOf(ANIM_STANDING[0]));
        root.EndOfPlayHandler = null;
        After(MiddleWaitRest, PendingKind.MiddleWait, frames);
    }

    /// <summary>Lets the chick stand at once: hatching or hidden chicks skip their pauses.</summary>
    public void Skip()
    {
        switch (m_State)
        {
            case State.Awake:
                m_Skip = true;
                if (m_Type == PenguinType.StandingMiddleWait) PlayStandingMiddleWait();
                else PlayStanding();
                break;
            case State.Standby:
                m_Skip = true;
                Show();
                StartPlayStanding();
                break;
        }
    }

    /// <summary>The root's end-of-play handler: a standing chick goes on idling. Never destroys the chick.</summary>
    public bool OnAnimationFinished(SpriteAnimationPlayer ssRoot, SceneObject obj)
    {
        if (m_State != State.Standing) return true;
        if (m_Type == PenguinType.StandingMiddleWait)
        {
            PlayStandingMiddleWait();
            ssRoot.EndOfPlayHandler = null;
        }
        else
        {
            m_State = State.Standing;
            StartStanding();
        }
        return true;
    }

    private void StartStanding()
    {
        if (m_Skip) PlayRandomStanding();
        else After(random.Range(m_StandingWaitRandomRange), PendingKind.Standing, 0);
    }

    private void PlayRandomStanding()
    {
        PlayAnimation(ANIM_STANDING[random.Index(ANIM_STANDING.Length)]);
        m_Skip = false;
    }

    private void PlayMiddleWait(int frames)
    {
        var root = Root;
        root.Play(ANIM_STANDING[0], playCount: 1, initialFrame: -1, endOffset: MiddleWaitFrames - frames);
        root.EndOfPlayHandler = Finished;
    }

    private void After(float seconds, PendingKind kind, int frames) =>
        _pending.Add(new PendingPlay(kind, (double)World.Time.Time + seconds, World.Time.FrameCount + 1, frames));

    protected override void Update()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (World.Time.FrameCount < p.FromFrame || World.Time.Time < p.At - 1e-7) continue;
            _pending.RemoveAt(i--);
            if (p.Kind == PendingKind.Standing) PlayRandomStanding();
            else PlayMiddleWait(p.Frames);
        }
    }

    protected override void OnDisable() => _pending.Clear();

    private enum PendingKind
    {
        Standing,
        MiddleWait,
    }

    private readonly record struct PendingPlay(PendingKind Kind, double At, int FromFrame, int Frames);
}
