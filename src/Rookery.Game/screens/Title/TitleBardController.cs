using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;

namespace Rookery.Game.Screens.Title;

/// <summary>
/// Launches the title's birds across the sky: a fixed flock made at the first <see cref="Init"/>,
/// one bird every few seconds from a random point of <see cref="m_DrawArea"/>, each with a random
/// flapping animation and a random flight shape. A launch with every bird in the air is skipped.
/// </summary>
public sealed class TitleBardController : Component
{
    /// <summary>A flight shape: the height offset over normalised time 0..1, and how long the flight takes.</summary>
    public sealed class AnimationData
    {
        public AnimationCurve curve = AnimationCurve.Constant(0f, 1f, 0f);
        public float duration = 4f;
    }

    public const string BirdObjectName = "Chikin";

    public AnimationData[] m_AnimationDatas = [];
    public Template? m_BaseObject;
    public RectF m_DrawArea;
    public float m_Span = 4f;
    public Vector2 m_SpanRag = new(-1f, 1f);
    public float m_FirstGenerateWait = 1f;
    public float m_Distance = 1440f;
    public string[] m_AnimNames = ["chikin", "chikin_b"];
    public int[] m_AnimFrames = [6, 11];
    public int m_Max = 6;
    public List<TitleBardAnimator>? m_Bards;
    public List<TitleBardAnimator> m_ShowBards = new();
    public bool m_OnUpdate;
    public float m_DeltaTime;
    public float m_NextTime;

    internal Random random { get; set; } = new();

    /// <summary>Every start of the opening: launching off, every bird idle; the flock is made the first time only.</summary>
    public void Init()
    {
        m_OnUpdate = false;
        m_DeltaTime = 0f;
        m_NextTime = m_FirstGenerateWait;
        foreach (var bard in m_ShowBards)
        {
            bard.Stop();
            m_Bards?.Add(bard);
        }
        m_ShowBards.Clear();
        if (m_Bards != null) return;

        m_Bards = new List<TitleBardAnimator>(m_Max);
        var template = m_BaseObject ?? throw new InvalidOperationException($"{Name} has no bird template.");
        for (int i = 0; i < m_Max; i++)
        {
            var o = new SceneObject(World, BirdObjectName, SceneObject);
            var bard = o.AddComponent<TitleBardAnimator>();
            var copy = template.Instantiate(o);
            var root = copy.GetComponentInChildren<SpriteAnimationPlayer>(includeInactive: true)
                ?? throw new InvalidOperationException($"Template '{template.Path}' has no sprite-animation root.");
            bard.Init(root, OnAnimationFinished);
            m_Bards.Add(bard);
        }
    }

    public void Play() => m_OnUpdate = true;

    public void Skip() => m_OnUpdate = true;

    protected override void Update()
    {
        if (!m_OnUpdate) return;
        m_DeltaTime += World.Time.DeltaTime;
        if (m_DeltaTime < m_NextTime) return;
        DrawBard();
        m_NextTime = GetNextWaitDuration();
        m_DeltaTime = 0f;
    }

    /// <summary>Sends the first idle bird off from a random point of the start area; nothing when all fly.</summary>
    public void DrawBard()
    {
        if (m_Bards == null || m_Bards.Count == 0) return;
        float x = random.Range(m_DrawArea.X, m_DrawArea.XMax);
        float y = random.Range(m_DrawArea.Y, m_DrawArea.YMax);
        var bard = m_Bards[0];
        m_Bards.RemoveAt(0);
        m_ShowBards.Add(bard);

        string animation = GetAnimationName();
        var root = bard.ssr;
        if (root != null)
        {
            int frames = root.GetFrameCount(root.IndexOf(animation));
            root.Play(animation, playCount: 0, initialFrame: -1, startOffset: m_AnimFrames[0], endOffset: m_AnimFrames[1] - frames);
        }
        var shape = m_AnimationDatas[GetAnimationDataIndex()];
        bard.Play(new Vector3(x, y, 0f), shape.curve, shape.duration, m_Distance);
    }

    public float GetNextWaitDuration() => m_Span + random.Range(m_SpanRag);

    public string GetAnimationName() => m_AnimNames[random.Index(m_AnimNames.Length)];

    public int GetAnimationDataIndex() => random.Index(m_AnimationDatas.Length);

    public void OnAnimationFinished(TitleBardAnimator bard)
    {
        m_ShowBards.Remove(bard);
        m_Bards?.Add(bard);
    }
}
