using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;

namespace Rookery.Game.Effects;

/// <summary>
/// The named animation entries of one penguin animation object, with the player's play parameters
/// for each, and the weighted follow-ups that keep an idle penguin changing between its animations:
/// when a play ends, the next entry is drawn from the entry's transitions ("NoneAnim" stops).
/// </summary>
public sealed class SSAnimData : Component
{
    public const string NoneAnim = "NoneAnim";

    /// <summary>The player root; found among the object and its descendants on first use when not set.</summary>
    public SpriteAnimationPlayer? m_SSRoot;

    /// <summary>The named entries (template data).</summary>
    public Animation[] m_Animations = [];

    private Xorshift128 _xorshift = new(DateTime.Now.Ticks);
    private Animation? _playingAnimation;

    /// <summary>The player root, installing the end-of-play handler when it is found here.</summary>
    public SpriteAnimationPlayer? root
    {
        get
        {
            if (m_SSRoot != null) return m_SSRoot;
            m_SSRoot = SceneObject.GetComponentInChildren<SpriteAnimationPlayer>(includeInactive: true);
            if (m_SSRoot != null) m_SSRoot.EndOfPlayHandler = OnAnimationFinished;
            return m_SSRoot;
        }
    }

    public IReadOnlyList<Animation> animations => m_Animations;

    public Xorshift128 xorshift
    {
        get => _xorshift;
        set => _xorshift = value;
    }

    /// <summary>The entry last asked to play; none when the last name asked for was not in the table.</summary>
    public Animation? playingAnimation
    {
        get => _playingAnimation;
        set => _playingAnimation = value;
    }

    /// <summary>
    /// What a template sets up: the root (found among the descendants when null) and the entries, with
    /// this component's end-of-play handler installed, so the object stays still until played.
    /// </summary>
    public void SetUp(SpriteAnimationPlayer? playerRoot, Animation[] entries)
    {
        m_Animations = entries;
        m_SSRoot = playerRoot ?? SceneObject.GetComponentInChildren<SpriteAnimationPlayer>(includeInactive: true);
        if (m_SSRoot != null) m_SSRoot.EndOfPlayHandler = OnAnimationFinished;
    }

    /// <summary>Plays the entry of that name; with <paramref name="oneShot"/> no follow-up runs when it ends.</summary>
    public void Play(string? animName, bool oneShot) => Play(animName, oneShot, null, null);

    /// <summary>The same, with the entry's two frame offsets replaced (the labels stay).</summary>
    public void Play(string? animName, bool oneShot, int startFrame, int endFrame) => Play(animName, oneShot, (int?)startFrame, endFrame);

    private void Play(string? animName, bool oneShot, int? startFrame, int? endFrame)
    {
        _playingAnimation = Find(animName);
        var entry = _playingAnimation;
        if (entry == null) return;
        var player = root;
        if (player == null) return;
        player.Play(entry.no, entry.playTimes, entry.frameInitial, entry.rateSpeedTimeProgress, (PlayStyle)entry.kindStylePlay,
            entry.labelRangeStart, startFrame ?? entry.frameRangeOffsetStart, entry.labelRangeEnd, endFrame ?? entry.frameRangeOffsetEnd);
        if (oneShot) player.EndOfPlayHandler = null;
        else player.EndOfPlayHandler ??= OnAnimationFinished;
    }

    private Animation? Find(string? animName)
    {
        foreach (var a in m_Animations)
            if (a.name == animName) return a;
        return null;
    }

    public void Stop() => root?.Stop();

    public void Show() => root?.Show();

    public void Hide() => root?.Hide();

    /// <summary>The end-of-play handler: starts the drawn follow-up (or stops on "NoneAnim") and keeps the object.</summary>
    public bool OnAnimationFinished(SpriteAnimationPlayer finishedRoot, SceneObject controlObject)
    {
        if (_playingAnimation == null) return true;
        string next = DrawNextAnimation(_playingAnimation.transitions);
        if (next == NoneAnim) finishedRoot.Stop();
        else Play(next, false);
        return true;
    }

    /// <summary>
    /// The follow-up by weight: a draw r in 0 .. total − 1 walks the list, taking the transition whose
    /// weight r falls under (50, 30, 20: draws 0–49, 50–79, 80–99). Weights that leave nothing chosen
    /// (all zero or negative) fall back to a shuffled pick; an empty list gives "NoneAnim".
    /// </summary>
    public string DrawNextAnimation(IReadOnlyList<Transition> transitions)
    {
        if (transitions.Count == 0) return NoneAnim;
        int total = 0;
        // Index loops: a foreach over the interface would box its enumerator on every follow-up.
        for (int i = 0; i < transitions.Count; i++) total = unchecked(total + transitions[i].probability);
        int r = total >= 1 ? _xorshift.Next(total) : 0;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (r < t.probability) return t.transitionName;
            r -= t.probability;
        }
        return transitions.ToArray().Shuffle()[0].transitionName;
    }

    protected override void OnCloned(Component source)
    {
        // A copied root still calls the source's handler; point it here.
        if (m_SSRoot?.EndOfPlayHandler?.Target == source) m_SSRoot.EndOfPlayHandler = OnAnimationFinished;
        _xorshift = new Xorshift128(DateTime.Now.Ticks);
    }

    /// <summary>One named entry and the player's play parameters for it (template data).</summary>
    public sealed class Animation
    {
        private readonly string m_AnimationName;
        private readonly int m_No;
        private readonly int m_PlayTimes;
        private readonly int m_FrameInitial;
        private readonly float m_RateSpeedTimeProgress;
        private readonly int m_KindStylePlay;
        private readonly string m_LabelRangeStart;
        private readonly int m_FrameRangeOffsetStart;
        private readonly string m_LabelRangeEnd;
        private readonly int m_FrameRangeOffsetEnd;
        private readonly Transition[] m_Transitions;

        public Animation(string animationName = "newAnimation", int no = 0, int playTimes = 1, int frameInitial = 0,
            float rateSpeedTimeProgress = 1f, int kindStylePlay = 0, string labelRangeStart = "_start", int frameRangeOffsetStart = 0,
            string labelRangeEnd = "_start", int frameRangeOffsetEnd = 1, Transition[]? transitions = null)
        {
            m_AnimationName = animationName;
            m_No = no;
            m_PlayTimes = playTimes;
            m_FrameInitial = frameInitial;
            m_RateSpeedTimeProgress = rateSpeedTimeProgress;
            m_KindStylePlay = kindStylePlay;
            m_LabelRangeStart = labelRangeStart;
            m_FrameRangeOffsetStart = frameRangeOffsetStart;
            m_LabelRangeEnd = labelRangeEnd;
            m_FrameRangeOffsetEnd = frameRangeOffsetEnd;
            m_Transitions = transitions ?? [new Transition()];
        }

        public string name => m_AnimationName;
        public int no => m_No;
        public int playTimes => m_PlayTimes;
        public int frameInitial => m_FrameInitial;
        public float rateSpeedTimeProgress => m_RateSpeedTimeProgress;

        /// <summary>−1 keeps the current style, 0 normal, 1 ping-pong.</summary>
        public int kindStylePlay => m_KindStylePlay;

        public string labelRangeStart => m_LabelRangeStart;
        public int frameRangeOffsetStart => m_FrameRangeOffsetStart;
        public string labelRangeEnd => m_LabelRangeEnd;
        public int frameRangeOffsetEnd => m_FrameRangeOffsetEnd;
        public IReadOnlyList<Transition> transitions => m_Transitions;

        public override string ToString() => m_AnimationName;
    }

    /// <summary>A candidate follow-up: an entry name (or "NoneAnim") and its weight.</summary>
    public sealed class Transition
    {
        private readonly string m_TransitionName;
        private readonly int m_Probability;

        public Transition(string transitionName = "wait", int probability = 100)
        {
            m_TransitionName = transitionName;
            m_Probability = probability;
        }

        public string transitionName => m_TransitionName;
        public int probability => m_Probability;

        public override string ToString() => $"{m_TransitionName} ({m_Probability})";
    }
}
