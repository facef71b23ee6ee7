using System.Numerics;

namespace Rookery.Engine.Ui;

/// <summary>
/// A scroll bar: the foreground is the thumb, as long as <see cref="BarSize"/> of the track (the
/// background) and placed along it by the value (0 at the start, 1 at the end). Pressing the track
/// brings the thumb's centre there; dragging moves it. A scroll view keeps both in step with its content.
/// </summary>
public sealed class UiScrollBar : UiProgressBar
{
    private float _barSize = 1f;
    private float _grab;

    /// <summary>The share of the track the thumb covers, 0..1 (the view's share of the content).</summary>
    public float BarSize
    {
        get => _barSize;
        set
        {
            float v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (v == _barSize) return;
            _barSize = v;
            Refresh();
        }
    }

    /// <summary>The thumb never gets shorter than this (UI units), so it stays easy to grab.</summary>
    public float MinThumbLength { get; set; } = 40f;

    public bool IsDragging { get; private set; }

    public void OnPress(bool pressed)
    {
        if (!pressed)
        {
            IsDragging = false;
            return;
        }
        if (!IsActiveAndEnabled || Background == null) return;
        IsDragging = true;
        // A press on the thumb keeps the grab point under the pointer; on the track the thumb jumps there.
        float at = ShareAlongTrack(World.Input.CurrentPoint);
        var (start, length) = ThumbSpan();
        _grab = at >= start && at <= start + length ? at - start : length / 2;
        Follow(at);
    }

    public void OnDrag(Vector2 delta)
    {
        if (IsDragging && IsActiveAndEnabled) Follow(ShareAlongTrack(World.Input.CurrentPoint));
    }

    protected override void UpdateVisuals()
    {
        var fg = Foreground;
        var bg = Background;
        if (fg == null || bg == null) return;
        var track = bg.LocalRect;
        var (start, length) = ThumbSpan();
        var a = PointAt(track, start);
        var b = PointAt(track, start + length);
        var centreLocal = (a + b) / 2;
        float trackLength = IsHorizontal ? track.Width : track.Height;
        var scale = fg.Transform.LocalScale;
        if (IsHorizontal) fg.Width = length * trackLength / MathF.Max(1e-6f, MathF.Abs(scale.X));
        else fg.Height = length * trackLength / MathF.Max(1e-6f, MathF.Abs(scale.Y));
        fg.Pivot = new Vector2(0.5f, 0.5f);
        var world = bg.Transform.TransformPoint(new Vector3(centreLocal, 0));
        var local = fg.Transform.Parent?.InverseTransformPoint(world) ?? world;
        fg.Transform.LocalPosition = new Vector3(local.X, local.Y, fg.Transform.LocalPosition.Z);
    }

    /// <summary>Where the thumb starts along the track and how long it is, both as shares of the track.</summary>
    private (float Start, float Length) ThumbSpan()
    {
        float trackLength = Background == null ? 0f : IsHorizontal ? Background.Width : Background.Height;
        float min = trackLength > 0f ? Math.Min(1f, MinThumbLength / trackLength) : 0f;
        float length = Math.Max(_barSize, min);
        return ((1f - length) * Value, length);
    }

    private float ShareAlongTrack(Vector2 uiPoint)
    {
        var bg = Background!;
        var local = bg.Transform.InverseTransformPoint(new Vector3(uiPoint, 0));
        return ShareAt(bg.LocalRect, new Vector2(local.X, local.Y));
    }

    private void Follow(float share)
    {
        var (_, length) = ThumbSpan();
        float room = 1f - length;
        // A thumb as long as the track has nowhere to go.
        if (room <= 0f) return;
        Value = (share - _grab) / room;
    }
}
