using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// A small burst of glowing sparks drawn as UI sprites: a ring of them flies out, slows, droops and
/// fades. The result screen's best-score sparkle, and the look of its fireworks until those are
/// drawn by particle systems. The sparks are the sprites under this object, made by the builder.
/// </summary>
public sealed class SparkBurst : Component
{
    public float m_Lifetime = 1.1f;
    public float m_Speed = 520f;

    /// <summary>Fraction of the speed kept per second: the sparks slow quickly after the pop.</summary>
    public float m_Drag = 0.06f;

    public float m_Gravity = 260f;
    public Color[] m_Colors = [Color.White];

    private readonly List<UiSprite> m_Sparks = new();
    private Vector2[] m_Directions = [];
    private float m_Time = -1f;
    private float m_Scale = 1f;

    /// <summary>Source of the colours and the spread of the sparks.</summary>
    internal Random random { get; set; } = Random.Shared;

    /// <summary>True when no burst is showing.</summary>
    public bool isFinished => m_Time < 0f;

    protected override void Awake() => Collect();

    /// <summary>Pops a new burst at this object's place, <paramref name="scale"/> times the usual size.</summary>
    public void Play(float scale = 1f)
    {
        Collect();
        m_Scale = scale;
        m_Time = 0f;
        int n = m_Sparks.Count;
        if (m_Directions.Length != n) m_Directions = new Vector2[n];
        var first = m_Colors.Length == 0 ? Color.White : m_Colors[random.Next(m_Colors.Length)];
        var second = m_Colors.Length == 0 ? Color.White : m_Colors[random.Next(m_Colors.Length)];
        for (int i = 0; i < n; i++)
        {
            float angle = (i + (float)random.NextDouble() * 0.35f) / n * MathF.Tau;
            float speed = 0.75f + 0.25f * (float)random.NextDouble();
            m_Directions[i] = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * speed;
            var spark = m_Sparks[i];
            spark.Color = i % 2 == 0 ? first : second;
            spark.SceneObject.SetActive(true);
        }
        Place(0f);
    }

    /// <summary>Ends the burst at once.</summary>
    public void Stop() => Clear();

    /// <summary>Hides every spark.</summary>
    public void Clear()
    {
        m_Time = -1f;
        foreach (var spark in m_Sparks) spark.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (m_Time < 0f) return;
        m_Time += World.Time.DeltaTime;
        if (m_Time >= m_Lifetime * m_Scale)
        {
            Clear();
            return;
        }
        Place(m_Time / (m_Lifetime * m_Scale));
    }

    private void Place(float life)
    {
        float t = m_Time;
        // Distance under exponential drag: v0 (1 − d^t) / −ln d.
        float k = -MathF.Log(m_Drag);
        float travel = m_Speed * m_Scale * (1f - MathF.Pow(m_Drag, t)) / k;
        float droop = 0.5f * m_Gravity * m_Scale * t * t;
        float alpha = life < 0.6f ? 1f : 1f - (life - 0.6f) / 0.4f;
        float size = 1f - 0.5f * life;
        for (int i = 0; i < m_Sparks.Count; i++)
        {
            var spark = m_Sparks[i];
            var p = m_Directions[i] * travel - new Vector2(0f, droop);
            spark.Transform.LocalPosition = new Vector3(p, 0f);
            spark.Transform.LocalScale = new Vector3(size * m_Scale, size * m_Scale, 1f);
            spark.Alpha = alpha;
        }
    }

    private void Collect()
    {
        if (m_Sparks.Count > 0) return;
        foreach (var child in SceneObject.Children)
            if (child.GetComponent<UiSprite>() is { } sprite) m_Sparks.Add(sprite);
    }
}
