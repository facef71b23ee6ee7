using System.Collections;
using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Routines;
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
        m_SSRoot.EndOfPlayHandler ??= OnAnimationFinished;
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
            StartRoutine(StandingRoutine());
            return;
        }
        // The rest of the hatching; its end starts the middle-wait loop.
        Root.Play(ANIM_AEAKE, playCount: 1, initialFrame: -1, startOffset: m_AwakeStopFrame, endOffset: 0);
    }

    public void PlayStanding()
    {
        m_State = State.Standing;
        StartRoutine(StandingRoutine());
    }

    public void PlayStandingMiddleWait()
    {
        m_State = State.Standing;
        var root = Root;
        int frames = root.GetFrameCount(root.IndexOf(ANIM_STANDING[0]));
        root.EndOfPlayHandler = null;
        StartRoutine(MiddleWaitRoutine(frames));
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
            StartRoutine(StandingRoutine());
        }
        return true;
    }

    private IEnumerator StandingRoutine()
    {
        if (!m_Skip) yield return Wait.Seconds(random.Range(m_StandingWaitRandomRange));
        PlayAnimation(ANIM_STANDING[random.Index(ANIM_STANDING.Length)]);
        m_Skip = false;
    }

    private IEnumerator MiddleWaitRoutine(int frames)
    {
        yield return Wait.Seconds(MiddleWaitRest);
        var root = Root;
        root.Play(ANIM_STANDING[0], playCount: 1, initialFrame: -1, endOffset: MiddleWaitFrames - frames);
        root.EndOfPlayHandler = OnAnimationFinished;
    }
}
