using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Effects;

/// <summary>
/// Plays sprite-swap animations on one UI sprite, on the world's fixed time step: each step while
/// playing adds the step's length to the time and shows the frame for it. When an animation ends,
/// its follow-up (drawn by weight) starts at time 0 on the next step, and a one-time listener given
/// to <see cref="Play"/> is told the follow-up's name. A name the list lacks is logged as an error
/// and leaves the current animation in place.
/// </summary>
public sealed class AnimationController : Component
{
    public enum PlayState
    {
        Stop = 0,
        Play = 1,
        Pause = 2,
    }

    public PlayState m_PlayState;
    public AnimDataList? m_AnimDataGroup;
    public string? m_PlayAnimName;
    public UiSprite? m_TargetSprite;

    private AnimData? m_AnimData;
    private float m_Time;
    private Action<string?>? m_Callback;
    private readonly AnimData.OnAnimationEnd _onAnimEnd;

    public AnimationController() => _onAnimEnd = OnAnimEnd;

    /// <summary>The random source of the follow-up draws (tests give a seeded one).</summary>
    internal Random random { get; set; } = Random.Shared;

    public AnimData? animData => m_AnimData;
    public float time => m_Time;
    public PlayState state => m_PlayState;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(m_PlayAnimName) || m_PlayState != PlayState.Play) return;
        if (TryGetAnimData()) m_AnimData?.SetAnimationEndCallback(_onAnimEnd);
    }

    protected override void FixedUpdate() => Step();

    /// <summary>Starts the named animation from time 0 and shows its first frame at once; a none callback keeps an unused earlier one.</summary>
    public void Play(string animationName, Action<string?>? callback)
    {
        m_PlayAnimName = animationName;
        if (!TryGetAnimData()) return;
        m_AnimData?.SetAnimationEndCallback(_onAnimEnd);
        m_Time = 0f;
        if (callback != null) m_Callback = callback;
        m_PlayState = PlayState.Play;
        Step();
    }

    /// <summary>Time 0 and stopped; the sprite keeps its picture.</summary>
    public void Stop()
    {
        m_Time = 0f;
        m_PlayState = PlayState.Stop;
    }

    public void Pause() => m_PlayState = PlayState.Pause;

    public void SetState(PlayState state) => m_PlayState = state;

    public void SetAnimDataGroup(AnimDataList? list) => m_AnimDataGroup = list;

    /// <summary>Takes a fresh copy of the animation named <see cref="m_PlayAnimName"/> (none without a list).</summary>
    public void GetAnimData() => m_AnimData = m_AnimDataGroup?.GetAnimData(m_PlayAnimName, m_TargetSprite, random);

    /// <summary>The end callback installed on each copy.</summary>
    public void OnAnimEnd(string? nextAnimName)
    {
        if (m_Callback != null)
        {
            m_Callback(nextAnimName);
            m_Callback = null;
        }
        m_Time = 0f;
        m_PlayAnimName = nextAnimName;
        if (string.IsNullOrEmpty(nextAnimName))
        {
            m_AnimData = null;
            return;
        }
        if (TryGetAnimData()) m_AnimData?.SetAnimationEndCallback(_onAnimEnd);
    }

    private void Step()
    {
        if (m_PlayState != PlayState.Play || m_AnimData == null) return;
        m_Time += World.Time.FixedDeltaTime;
        m_AnimData.Update(m_Time);
    }

    private bool TryGetAnimData()
    {
        try
        {
            GetAnimData();
            return true;
        }
        catch (KeyNotFoundException e)
        {
            // The data names an animation the list lacks: report it and keep what plays.
            Log.Error(e.Message);
            return false;
        }
    }
}
