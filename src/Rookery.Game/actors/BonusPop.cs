using System.Collections;
using System.Numerics;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Actors;

/// <summary>
/// The heart badge over the bonus penguin of a new game: it follows its penguin, and after a while
/// fades out and rests, transparent, until the next show.
/// </summary>
public sealed class BonusPop : Component
{
    private UiSprite? m_HeartSprite;
    private TweenAlpha? m_AlphaTween;

    public Transform? m_Target { get; private set; }

    /// <summary>Height of the badge above its target.</summary>
    public float m_ShowYOffset { get; set; } = 150f;

    /// <summary>Seconds before the fade.</summary>
    public float m_WaitTime { get; set; } = 3f;

    protected override void Awake()
    {
        m_HeartSprite = SceneObject.GetComponent<UiSprite>();
        if (m_HeartSprite is { Alpha: > 0f }) m_HeartSprite.Alpha = 0f;
        Enabled = false;
    }

    public void Show(Transform target)
    {
        Enabled = true;
        m_Target = target;
        Follow();
        StopAllRoutines();
        if (m_AlphaTween != null)
        {
            m_AlphaTween.Enabled = false;
            World.Destroy(m_AlphaTween);
            m_AlphaTween = null;
        }
        if (m_HeartSprite != null) m_HeartSprite.Alpha = 1f;
        StartRoutine(FadeOut());
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (m_Target == null || m_Target.SceneObject.IsDestroyed) return;
        Transform.Position = m_Target.Position;
        Transform.LocalPosition += new Vector3(0f, m_ShowYOffset, 0f);
    }

    private IEnumerator FadeOut()
    {
        yield return Wait.Seconds(m_WaitTime);
        var fade = SceneObject.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0f;
        fade.Duration = 0.5f;
        fade.PlayForward();
        m_AlphaTween = fade;
        yield return Wait.Until(() => fade.TweenFactor >= 1f);
        Enabled = false;
    }
}
