using System.Globalization;
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Framework;

namespace Rookery.Desktop.Ads;

/// <summary>
/// The simulated video on screen: its progress line runs along the picture and its penguin hops and
/// sways while a ring of segments fills and a number counts down the seconds; then a tick shows the
/// video is watched. The close button works all the time; it reports once whether the video was
/// watched to its end. Time runs in real seconds, whatever the game's speed.
/// </summary>
public sealed class AdVideoPanel : Component, IBackKeyOwner
{
    public UiSprite[] m_RingSegments = [];
    public UiLabel? m_CountLabel;
    public UiLabel? m_HintLabel;
    public SceneObject? m_Check;
    public Color m_LitColor = Color.White;
    public Color m_UnlitColor = Color.White;
    public UiSprite? m_BarFill;
    public SceneObject? m_BarKnob;
    public float m_BarLength;
    public SceneObject? m_Penguin;

    /// <summary>The penguin's hop: its height in UI units and how long one hop takes.</summary>
    public const float HopHeight = 16f;
    public const float HopSeconds = 0.7f;

    /// <summary>The penguin's sway from side to side, in degrees, and its period.</summary>
    public const float SwayDegrees = 6f;
    public const float SwaySeconds = 1.4f;

    private Vector3 m_PenguinRest;
    private bool m_PenguinPlaced;

    private float m_Countdown = DesktopAdSettings.DefaultCountdownSeconds;
    private float m_Elapsed;
    private bool m_Rewarded;
    private bool m_Watched;
    private bool m_Closed;
    private Action<bool>? m_OnClosed;

    public bool IsWatched => m_Watched;

    public bool IsRewarded => m_Rewarded;

    /// <summary>Whole seconds left, as the number shows them.</summary>
    public int SecondsLeft => m_Watched ? 0 : (int)MathF.Ceiling(m_Countdown - m_Elapsed);

    /// <summary>How much of the video has played, 0 to 1.</summary>
    public float Progress => m_Watched ? 1f : Math.Clamp(m_Elapsed / m_Countdown, 0f, 1f);

    /// <summary>How many ring segments are lit.</summary>
    public int LitSegments => m_Watched ? m_RingSegments.Length
        : Math.Min(m_RingSegments.Length, (int)(m_Elapsed / m_Countdown * m_RingSegments.Length));

    /// <summary>Starts the video: <paramref name="onClosed"/> is told once, at the close, whether it was watched.</summary>
    public void Begin(float countdownSeconds, bool rewarded, Action<bool> onClosed)
    {
        m_Countdown = MathF.Max(DesktopAdSettings.MinCountdownSeconds, countdownSeconds);
        m_Rewarded = rewarded;
        m_OnClosed = onClosed;
        m_Elapsed = 0f;
        m_Watched = false;
        m_Closed = false;
        Refresh();
    }

    /// <summary>The close button (and a dismissal by the network).</summary>
    public void Close()
    {
        if (m_Closed) return;
        m_Closed = true;
        var told = m_OnClosed;
        m_OnClosed = null;
        told?.Invoke(m_Watched);
    }

    protected override void Update()
    {
        if (m_Watched || m_Closed) return;
        m_Elapsed += World.Time.UnscaledDeltaTime;
        if (m_Elapsed >= m_Countdown) m_Watched = true;
        Refresh();
    }

    private void Refresh()
    {
        RefreshPicture();
        int lit = LitSegments;
        for (int i = 0; i < m_RingSegments.Length; i++) m_RingSegments[i].Color = i < lit ? m_LitColor : m_UnlitColor;
        if (m_CountLabel != null)
        {
            m_CountLabel.SceneObject.SetActive(!m_Watched);
            m_CountLabel.Text = SecondsLeft.ToString(CultureInfo.InvariantCulture);
        }
        m_Check?.SetActive(m_Watched);
        if (m_HintLabel != null)
        {
            string key = (m_Watched, m_Rewarded) switch
            {
                (false, true) => AdVideoTexts.WatchForReward,
                (false, false) => AdVideoTexts.Playing,
                (true, true) => AdVideoTexts.RewardReady,
                (true, false) => AdVideoTexts.Thanks,
            };
            if (m_HintLabel.Key != key) m_HintLabel.Key = key;
        }
    }

    /// <summary>The progress line along the picture and the penguin's hop and sway, both from the time played.</summary>
    private void RefreshPicture()
    {
        float played = Progress * m_BarLength;
        if (m_BarFill != null)
        {
            m_BarFill.SceneObject.SetActive(played >= m_BarFill.Height);
            m_BarFill.Width = MathF.Max(played, m_BarFill.Height);
        }
        if (m_BarKnob != null)
        {
            var at = m_BarKnob.Transform.LocalPosition;
            float start = m_BarFill != null ? m_BarFill.Transform.LocalPosition.X : 0f;
            m_BarKnob.Transform.LocalPosition = at with { X = start + played };
        }
        if (m_Penguin == null) return;
        if (!m_PenguinPlaced)
        {
            m_PenguinRest = m_Penguin.Transform.LocalPosition;
            m_PenguinPlaced = true;
        }
        float t = m_Watched ? 0f : m_Elapsed;
        float hop = MathF.Abs(MathF.Sin(MathF.PI * t / HopSeconds)) * HopHeight;
        float sway = MathF.Sin(MathF.Tau * t / SwaySeconds) * SwayDegrees;
        m_Penguin.Transform.LocalPosition = m_PenguinRest + new Vector3(0f, hop, 0f);
        m_Penguin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sway * MathF.PI / 180f);
    }
}
