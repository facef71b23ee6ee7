using System.Collections;
using CommonLib;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

/// <summary>
/// A full-screen cover that takes every touch while something is being prepared (a video, say), with
/// a message whose dots count up every 0.65 s. It fades in and out over 0.5 s; touches are blocked
/// from the moment it is shown until it is hidden.
/// </summary>
public sealed class DisplayTouchBlocker : Singleton<DisplayTouchBlocker>
{
    public const float FadeSeconds = 0.5f;
    public const float DotSeconds = 0.65f;

    /// <summary>The cover starts this faint, already enough to take touches.</summary>
    public const float ShowStartAlpha = 0.01f;

    public SceneObject? m_blockerRoot;

    /// <summary>The card and its message: shown solid at once, faded out with the cover.</summary>
    public SceneObject? m_cardRoot;
    public SceneObject? m_blockCollider;
    public UiLabel? m_messageLabel;

    private UiPanel? m_rootPanel;
    private TweenAlpha? m_rootTA;
    private string m_messageBase = string.Empty;
    private readonly string[] m_animMes = [".", "..", "..."];
    private int m_animMesIndex;
    private RoutineHandle? m_messageRoutine;
    private readonly WaitInstruction _dotWait = Wait.Seconds(DotSeconds);

    protected override void Start()
    {
        m_rootPanel = m_blockerRoot?.GetComponent<UiPanel>();
        Hide();
        if (m_rootTA != null)
        {
            m_rootTA.TweenFactor = 1f;
            m_rootTA.Enabled = false;
        }
        if (m_cardRoot?.GetComponent<TweenAlpha>() is { } card)
        {
            card.TweenFactor = 1f;
            card.Enabled = false;
        }
    }

    public void Show(string message)
    {
        m_blockCollider?.SetActive(true);
        if (m_rootPanel != null) m_rootPanel.Alpha = ShowStartAlpha;
        ChangeBaseMessage(message);
        SetMessage(message);
        if (m_blockerRoot != null) m_rootTA = TweenAlpha.Begin(m_blockerRoot, FadeSeconds, 1f);
        if (m_cardRoot != null) TweenAlpha.Begin(m_cardRoot, 0f, 1f);
        // A second Show restarts the dots rather than running two counters.
        m_messageRoutine?.Stop();
        m_messageRoutine = StartRoutine(OnUpdate());
    }

    public void Hide()
    {
        m_blockCollider?.SetActive(false);
        m_messageRoutine?.Stop();
        m_messageRoutine = null;
        if (m_blockerRoot != null) m_rootTA = TweenAlpha.Begin(m_blockerRoot, FadeSeconds, 0f);
        if (m_cardRoot != null) TweenAlpha.Begin(m_cardRoot, FadeSeconds, 0f);
    }

    public void ChangeBaseMessage(string message)
    {
        m_messageBase = message;
        if (m_messageLabel != null)
        {
            m_messageLabel.Overflow = LabelOverflow.ResizeFreely;
            m_messageLabel.Text = message;
            float words = m_messageLabel.Width;
            m_messageLabel.Text = message + m_animMes[^1];
            m_messageLabel.Overflow = LabelOverflow.ResizeHeight;
            // Left-aligned from a fixed start with the words centred, so they stay put while the dots
            // after them change.
            var place = m_messageLabel.Transform.LocalPosition;
            m_messageLabel.Transform.LocalPosition = place with { X = -0.5f * words };
        }
        SetMessage(message + m_animMes[m_animMesIndex]);
    }

    public void SetMessage(string text)
    {
        if (m_messageLabel != null) m_messageLabel.Text = text;
    }

    private IEnumerator OnUpdate()
    {
        m_animMesIndex = 0;
        while (true)
        {
            yield return _dotWait;
            SetMessage(m_messageBase + m_animMes[m_animMesIndex]);
            m_animMesIndex = (m_animMesIndex + 1) % m_animMes.Length;
        }
    }
}
