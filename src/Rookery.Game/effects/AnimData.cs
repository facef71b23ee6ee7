using Rookery.Engine.Ui;

namespace Rookery.Game.Effects;

/// <summary>
/// A sprite-swap animation: frames shown for their display times, then a weighted follow-up. The
/// entries kept in an <see cref="AnimDataList"/> are never played; each play works on a fresh copy
/// (<see cref="Get"/>) bound to the sprite it drives.
/// </summary>
public sealed class AnimData
{
    /// <summary>Told the chosen follow-up's name (none when the animation has no follow-ups).</summary>
    public delegate void OnAnimationEnd(string? nextAnimName);

    public string m_AnimationName;
    public int m_OccurrenceProbability;
    public FrameData[] m_FrameDataList;
    public TransitionTarget[] m_TransitionTargets;

    private UiSprite? m_targetSprite;
    private int m_CurrentIndex;
    private int m_PrevIndex = -1;
    private OnAnimationEnd? m_OnAnimationEnd;
    private Random m_Random = Random.Shared;

    public AnimData(string animationName, int occurrenceProbability = 1, FrameData[]? frames = null, TransitionTarget[]? transitionTargets = null)
    {
        m_AnimationName = animationName;
        m_OccurrenceProbability = occurrenceProbability;
        m_FrameDataList = frames ?? [];
        m_TransitionTargets = transitionTargets ?? [];
    }

    public string animationName => m_AnimationName;
    public int occurrenceProbability => m_OccurrenceProbability;
    public UiSprite? targetSprite => m_targetSprite;
    public int currentIndex => m_CurrentIndex;
    public OnAnimationEnd? onAnimationEnd => m_OnAnimationEnd;

    /// <summary>A fresh copy (name, weight and both arrays copied) driving <paramref name="sprite"/>.</summary>
    public AnimData Get(UiSprite? sprite, Random? random = null) => new(m_AnimationName, m_OccurrenceProbability,
        (FrameData[])m_FrameDataList.Clone(), (TransitionTarget[])m_TransitionTargets.Clone())
    {
        m_targetSprite = sprite,
        m_Random = random ?? Random.Shared,
    };

    public void SetAnimationEndCallback(OnAnimationEnd? callback) => m_OnAnimationEnd = callback;

    /// <summary>Shows the frame for <paramref name="time"/> seconds in; false once past the last frame (the end callback has run).</summary>
    public bool Update(float time)
    {
        m_CurrentIndex = CalcFrameFromTime(time);
        if (m_CurrentIndex == -1)
        {
            m_OnAnimationEnd?.Invoke(DecideTransitionTarget());
            return false;
        }
        if (m_CurrentIndex != m_PrevIndex) UpdateSprite();
        m_PrevIndex = m_CurrentIndex;
        return true;
    }

    /// <summary>
    /// The frame at a time: the time in whole milliseconds rounded up, then frame i while it is under
    /// frame i's display time (each frame's time taken off in turn); −1 past the last frame. A frame of
    /// display time d shows over [start, start + d) ms, so one of 0 ms never shows.
    /// </summary>
    public int CalcFrameFromTime(float time)
    {
        float ms = MathF.Ceiling(time * 1000f);
        for (int i = 0; i < m_FrameDataList.Length; i++)
        {
            float display = m_FrameDataList[i].displayTime;
            if (ms < display) return i;
            ms -= display;
        }
        return -1;
    }

    /// <summary>Sets the sprite's name, then its atlas when the frame names another one than it has.</summary>
    public void UpdateSprite()
    {
        var sprite = m_targetSprite;
        if (sprite == null || m_CurrentIndex < 0 || m_CurrentIndex >= m_FrameDataList.Length) return;
        var frame = m_FrameDataList[m_CurrentIndex];
        sprite.SpriteName = frame.frameSpriteName;
        if (sprite.Atlas != null && sprite.Atlas.Name == frame.usedAtlasName) return;
        sprite.Atlas = AtlasManager.GetAtlas(frame.usedAtlasName);
    }

    /// <summary>
    /// The follow-up: r = the whole part of (u × total weight) for a uniform u in [0, 1), walked through
    /// the targets cumulatively; the last target when none is chosen; none when there are no targets.
    /// </summary>
    public string? DecideTransitionTarget()
    {
        var targets = m_TransitionTargets;
        if (targets == null || targets.Length == 0) return null;
        int total = 0;
        foreach (var t in targets) total = unchecked(total + t.transitionProbability);
        int r = (int)(m_Random.NextSingle() * total);
        foreach (var t in targets)
        {
            if (r < t.transitionProbability) return t.transitionTargetName;
            r -= t.transitionProbability;
        }
        return targets[^1].transitionTargetName;
    }

    /// <summary>The same as <see cref="DecideTransitionTarget"/>.</summary>
    public string? Transition() => DecideTransitionTarget();

    public override string ToString() => $"{m_AnimationName} ({m_FrameDataList.Length} frames)";
}
