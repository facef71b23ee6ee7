using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Screens.Title;

/// <summary>
/// One lane of clouds: each cloud is a copy of the lane's model, scaled, shaded and timed at random,
/// moved from the model's place to the mirror of it across the centre line, and removed at the end.
/// </summary>
public sealed class TitleCloudChildController : Component
{
    public SceneObject? m_BaseObject;
    public float m_Duration = 10f;
    public Vector2 m_DurationRag = new(-2f, 2f);
    public Vector2 m_GeneratePositionYRange = Vector2.Zero;
    public Vector2 m_ScaleRange = new(0.5f, 1.25f);
    public Vector2 m_AlphaRange = new(0.2f, 1f);
    public List<TweenPosition> m_list = new(8);

    internal Random random { get; set; } = new();

    // Clouds that have crossed wait here, hidden, for their next crossing: a title left open for long
    // makes no new objects.
    private readonly List<SceneObject> _idle = new(8);

    /// <summary>Sends a cloud across, starting <paramref name="factor"/> of the way (0 at the lane's start).</summary>
    public void Generate(float factor)
    {
        var model = m_BaseObject ?? throw new InvalidOperationException($"{Name} has no model cloud.");
        var cloud = TakeCloud(model);
        cloud.Transform.LocalScale = model.Transform.LocalScale * random.Range(m_ScaleRange);
        float duration = m_Duration + random.Range(m_DurationRag);
        float dy = random.Range(m_GeneratePositionYRange);
        var origin = model.Transform.LocalPosition;
        var from = new Vector3(origin.X, origin.Y + dy, origin.Z);
        cloud.Transform.LocalPosition = from;
        var tween = TweenPosition.Begin(cloud, duration, new Vector3(-origin.X, origin.Y + dy, origin.Z));
        tween.IgnoreTimeScale = false;
        tween.TweenFactor = factor;
        if (cloud.GetComponent<UiWidget>() is { } widget) widget.Alpha = random.Range(m_AlphaRange);
        m_list.Add(tween);
    }

    /// <summary>The longest a cloud takes to cross this lane.</summary>
    public float LongestCrossing => m_Duration + Math.Max(m_DurationRag.X, m_DurationRag.Y);

    /// <summary>Makes hidden clouds until the lane has <paramref name="count"/> of them, in the sky or waiting.</summary>
    public void Reserve(int count)
    {
        var model = m_BaseObject ?? throw new InvalidOperationException($"{Name} has no model cloud.");
        for (int made = m_list.Count + _idle.Count; made < count; made++)
        {
            var cloud = model.Clone(model.Parent);
            // Its crossing's tween too, made now and left finished, as a cloud back from the sky has it.
            cloud.AddComponent<TweenPosition>().Enabled = false;
            cloud.SetActive(false);
            _idle.Add(cloud);
        }
        if (_idle.Capacity < count) _idle.Capacity = count;
        if (m_list.Capacity < count) m_list.Capacity = count;
    }

    private SceneObject TakeCloud(SceneObject model)
    {
        if (_idle.Count == 0) return model.Clone(model.Parent);
        var cloud = _idle[^1];
        _idle.RemoveAt(_idle.Count - 1);
        cloud.SetActive(true);
        // Drawn over the clouds already in the sky, as a fresh copy would be.
        World.Ui.DrawAsNew(cloud);
        return cloud;
    }

    protected override void Update()
    {
        for (int i = m_list.Count - 1; i >= 0; i--)
        {
            var tween = m_list[i];
            if (tween.Enabled) continue;
            m_list.RemoveAt(i);
            tween.SceneObject.SetActive(false);
            _idle.Add(tween.SceneObject);
        }
    }
}
