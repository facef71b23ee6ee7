using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// A turning halo that grows behind a new penguin and follows its tile. When its fade ends it goes
/// back to the pool, so a copy is free for the next new penguin.
/// </summary>
public sealed class HaloEffect : Component
{
    public TweenScale? m_Scale { get; set; }
    public TweenRotation? m_Rotation { get; set; }
    public TweenAlpha? m_Alpha { get; set; }
    public Transform? target { get; private set; }

    protected override void Awake() => m_Alpha?.OnFinished.Add(End);

    public void Show(Transform target)
    {
        SceneObject.SetActive(true);
        Transform.LocalPosition = target.LocalPosition;
        this.target = target;
        Reset(m_Scale);
        Reset(m_Rotation);
        Reset(m_Alpha);
        m_Scale?.PlayForward();
        m_Rotation?.PlayForward();
        m_Alpha?.PlayForward();
        if (m_Alpha == null) End();
    }

    protected override void LateUpdate()
    {
        if (target != null) Transform.LocalPosition = target.LocalPosition;
    }

    // Left inactive under the effect manager, a copy would never be free again and its pool would
    // grow with every new penguin; it goes back to the pool instead.
    private void End()
    {
        target = null;
        MainEffectManager.Release(this);
    }

    private static void Reset(UiTweener? tween) => tween?.ResetToBeginning();
}
