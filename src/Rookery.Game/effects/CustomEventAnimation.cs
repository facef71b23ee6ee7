using Rookery.Engine.Animation;

namespace Rookery.Game.Effects;

/// <summary>End-of-clip callbacks plus plain forwarding to the object's clip animator.</summary>
public sealed class CustomEventAnimation : AnimationFinishedEventTrigger
{
    private ClipAnimator? m_Animation;

    /// <summary>The clip animator, taken before the first frame or on first use.</summary>
    public ClipAnimator? animation => m_Animation ??= GetComponent<ClipAnimator>();

    protected override void Start() => _ = animation;

    public bool Play(string animationName) => animation?.Play(animationName) ?? false;

    public void Stop() => animation?.Stop();

    public bool isPlaying => animation?.IsPlaying ?? false;

    /// <summary>The default clip.</summary>
    public AnimationClip? clip => animation?.Clip;

    public int GetClipCount() => animation?.GetClipCount() ?? 0;
}
