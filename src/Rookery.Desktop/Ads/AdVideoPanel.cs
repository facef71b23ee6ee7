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
    public UiSprite[] RingSegments = [];
    public UiLabel? CountLabel;
    public UiLabel? HintLabel;
    public SceneObject? Check;
    public Color LitColor = Color.White;
    public Color UnlitColor = Color.White;
    public UiSprite? BarFill;
    public SceneObject? BarKnob;
    public float BarLength;
    public SceneObject? m_Penguin;

    /// <summary>The penguin's hop: its height in UI units and how long one hop takes.</summary>
    public const float HopHeight = 16f;
    public const float HopSeconds = 0.7f;

    /// <summary>The penguin's sway from side to side, in degrees, and its period.</summary>
    public const float SwayDegrees = 6f;
    public const float SwaySeconds = 1.4f;

    private Vector3 _penguinRest;
    private bool _penguinPlaced;

    private float _countdown = DesktopAdSettings.DefaultCountdownSeconds;
    private float _elapsed;
    private bool _rewarded;
    private bool _watched;
    private bool _closed;
    private Action<bool>? _onClosed;

    public bool IsWatched => _watched;

    public bool IsRewarded => _rewarded;

    /// <summary>Whole seconds left, as the number shows them.</summary>
    public int SecondsLeft => _watched ? 0 : (int)MathF.Ceiling(_countdown - _elapsed);

    /// <summary>How much of the video has played, 0 to 1.</summary>
    public float Progress => _watched ? 1f : Math.Clamp(_elapsed / _countdown, 0f, 1f);

    /// <summary>How many ring segments are lit.</summary>
    public int LitSegments => _watched ? RingSegments.Length
        : Math.Min(RingSegments.Length, (int)(_elapsed / _countdown * RingSegments.Length));

    /// <summary>Starts the video: <paramref name="onClosed"/> is told once, at the close, whether it was watched.</summary>
    public void Begin(float countdownSeconds, bool rewarded, Action<bool> onClosed)
    {
        _countdown = MathF.Max(DesktopAdSettings.MinCountdownSeconds, countdownSeconds);
        _rewarded = rewarded;
        _onClosed = onClosed;
        _elapsed = 0f;
        _watched = false;
        _closed = false;
        Refresh();
    }

    /// <summary>The close button (and a dismissal by the network).</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        var told = _onClosed;
        _onClosed = null;
        told?.Invoke(_watched);
    }

    protected override void Update()
    {
        if (_watched || _closed) return;
        _elapsed += World.Time.UnscaledDeltaTime;
        if (_elapsed >= _countdown) _watched = true;
        Refresh();
    }

    private void Refresh()
    {
        RefreshPicture();
        int lit = LitSegments;
        for (int i = 0; i < RingSegments.Length; i++) RingSegments[i].Color = i < lit ? LitColor : UnlitColor;
        if (CountLabel != null)
        {
            CountLabel.SceneObject.SetActive(!_watched);
            CountLabel.Text = SecondsLeft.ToString(CultureInfo.InvariantCulture);
        }
        Check?.SetActive(_watched);
        if (HintLabel != null)
        {
            string key = (_watched, _rewarded) switch
            {
                (false, true) => AdVideoTexts.WatchForReward,
                (false, false) => AdVideoTexts.Playing,
                (true, true) => AdVideoTexts.RewardReady,
                (true, false) => AdVideoTexts.Thanks,
            };
            if (HintLabel.Key != key) HintLabel.Key = key;
        }
    }

    /// <summary>The progress line along the picture and the penguin's hop and sway, both from the time played.</summary>
    private void RefreshPicture()
    {
        float played = Progress * BarLength;
        if (BarFill != null)
        {
            BarFill.SceneObject.SetActive(played >= BarFill.Height);
            BarFill.Width = MathF.Max(played, BarFill.Height);
        }
        if (BarKnob != null)
        {
            var at = BarKnob.Transform.LocalPosition;
            float start = BarFill != null ? BarFill.Transform.LocalPosition.X : 0f;
            BarKnob.Transform.LocalPosition = at with { X = start + played };
        }
        if (m_Penguin == null) return;
        if (!_penguinPlaced)
        {
            _penguinRest = m_Penguin.Transform.LocalPosition;
            _penguinPlaced = true;
        }
        float t = _watched ? 0f : _elapsed;
        float hop = MathF.Abs(MathF.Sin(MathF.PI * t / HopSeconds)) * HopHeight;
        float sway = MathF.Sin(MathF.Tau * t / SwaySeconds) * SwayDegrees;
        m_Penguin.Transform.LocalPosition = _penguinRest + new Vector3(0f, hop, 0f);
        m_Penguin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sway * MathF.PI / 180f);
    }
}
