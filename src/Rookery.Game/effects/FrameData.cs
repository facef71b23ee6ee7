namespace Rookery.Game.Effects;

/// <summary>One frame of a sprite-swap animation: which sprite of which atlas, and for how many milliseconds.</summary>
public readonly struct FrameData
{
    private readonly string m_UsedAtlasName;
    private readonly string m_FrameSpriteName;
    private readonly int m_DisplayTime;

    public FrameData(string usedAtlasName, string frameSpriteName, int displayTime)
    {
        m_UsedAtlasName = usedAtlasName;
        m_FrameSpriteName = frameSpriteName;
        m_DisplayTime = displayTime;
    }

    public string usedAtlasName => m_UsedAtlasName;
    public string frameSpriteName => m_FrameSpriteName;
    public int displayTime => m_DisplayTime;
}

/// <summary>A weighted follow-up of a sprite-swap animation.</summary>
public readonly struct TransitionTarget
{
    private readonly string m_TransitionTargetName;
    private readonly int m_TransitionProbability;

    public TransitionTarget(string transitionTargetName, int transitionProbability)
    {
        m_TransitionTargetName = transitionTargetName;
        m_TransitionProbability = transitionProbability;
    }

    public string transitionTargetName => m_TransitionTargetName;
    public int transitionProbability => m_TransitionProbability;
}
