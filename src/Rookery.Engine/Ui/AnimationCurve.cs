namespace Rookery.Engine.Ui;

/// <summary>A key of a curve: a value at a time, with the slopes arriving at and leaving it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>What a curve does outside its first and last keys.</summary>
public enum CurveWrapMode
{
    Clamp = 0,
    Loop = 1,
    PingPong = 2,
}

/// <summary>
/// A function of time given by keys joined by cubic Hermite segments. Before the first key and after
/// the last it clamps (or loops, or ping-pongs, per wrap mode). An infinite tangent makes a step: the
/// segment holds its first key's value until the next key.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = new List<Keyframe>(keys.Length);
        foreach (var k in keys) AddKey(k);
    }

    public CurveWrapMode PreWrapMode { get; set; } = CurveWrapMode.Clamp;
    public CurveWrapMode PostWrapMode { get; set; } = CurveWrapMode.Clamp;

    public int Length => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The value <paramref name="value"/> from t0 to t1.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>Inserts a key in time order (after any key at the same time); returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > key.Time) i--;
        _keys.Insert(i, key);
        return i;
    }

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    public float Evaluate(float time)
    {
        int n = _keys.Count;
        if (n == 0) return 0f;
        var first = _keys[0];
        var last = _keys[n - 1];
        if (n == 1) return first.Value;
        float span = last.Time - first.Time;
        if (time < first.Time)
        {
            if (PreWrapMode == CurveWrapMode.Clamp || span <= 0f) return first.Value;
            time = Wrap(time, first.Time, span, PreWrapMode);
        }
        else if (time > last.Time)
        {
            if (PostWrapMode == CurveWrapMode.Clamp || span <= 0f) return last.Value;
            time = Wrap(time, first.Time, span, PostWrapMode);
        }
        int seg = Segment(time);
        return Hermite(_keys[seg], _keys[seg + 1], time);
    }

    private static float Wrap(float time, float start, float span, CurveWrapMode mode)
    {
        if (mode == CurveWrapMode.Loop) return start + Mod(time - start, span);
        float u = Mod(time - start, 2f * span);
        return start + (u > span ? 2f * span - u : u);
    }

    private static float Mod(float x, float m)
    {
        float r = x % m;
        return r < 0f ? r + m : r;
    }

    /// <summary>The index i of the segment [i, i + 1] holding the time (keys[0].Time ≤ time ≤ keys[^1].Time).</summary>
    private int Segment(float time)
    {
        int lo = 0, hi = _keys.Count - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (_keys[mid].Time <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        float dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        float s = (time - a.Time) / dt;
        if (s >= 1f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
