using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Title;

/// <summary>
/// Keeps clouds drifting over the title: a sky already part-filled the first time, then a new cloud
/// on a random lane every <see cref="m_GenerateSpan"/> seconds.
/// </summary>
public sealed class TitleCloudController : Component
{
    public float[] m_FirstGenerateFactor = [0.2f, 0.45f, 0.6f, 0.74f, 0.82f];
    public float m_GenerateSpan = 5f;
    public Vector2 m_GenerateRag = Vector2.Zero;
    public TitleCloudChildController[] m_Controller = [];
    public float m_DeltaTime;
    public float m_NextTime;
    public bool m_Init;

    internal Random random { get; set; } = new();

    /// <summary>Every start of the opening: the first clouds once per run, then the launch timer afresh.</summary>
    public void Init()
    {
        if (!m_Init)
        {
            ReserveClouds();
            FirstGenerate();
        }
        m_Init = true;
        m_NextTime = GetNextWaitDuration();
        m_DeltaTime = 0f;
    }

    /// <summary>One cloud per factor, each that far along its way.</summary>
    public void FirstGenerate()
    {
        foreach (float factor in m_FirstGenerateFactor) Generate(factor);
    }

    /// <summary>
    /// Makes each lane the most clouds it can ever have in the sky at once (all the first ones, and a
    /// launch every shortest span for its longest crossing), so a title left open for long never makes
    /// one: lanes are picked at random, and a lane's new most could otherwise come at any time.
    /// </summary>
    private void ReserveClouds()
    {
        float shortestSpan = m_GenerateSpan + Math.Min(m_GenerateRag.X, m_GenerateRag.Y);
        if (shortestSpan <= 0f) return;
        foreach (var lane in m_Controller)
            lane.Reserve(m_FirstGenerateFactor.Length + (int)MathF.Ceiling(lane.LongestCrossing / shortestSpan));
    }

    public void Generate(float factor)
    {
        if (m_Controller.Length == 0) return;
        m_Controller[random.Index(m_Controller.Length)].Generate(factor);
    }

    public float GetNextWaitDuration() => m_GenerateSpan + random.Range(m_GenerateRag);

    protected override void Update()
    {
        m_DeltaTime += World.Time.DeltaTime;
        if (m_DeltaTime < m_NextTime) return;
        Generate(0f);
        m_DeltaTime = 0f;
        m_NextTime = GetNextWaitDuration();
    }
}
