using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Screens.Title;

/// <summary>
/// One bird of the title's sky: idle (inactive) until launched, then flying left by a set distance
/// over a set time, its height following a curve of normalised time, and idle again at the end.
/// </summary>
public sealed class TitleBardAnimator : Component
{
    public delegate void OnFinished(TitleBardAnimator bard);

    public SpriteAnimationPlayer? m_SSRoot;
    public AnimationCurve? m_AnimCurve;
    public float m_MoveDuration = 4f;
    public float m_MoveDistance = 1440f;
    public Transform? m_Trans;
    public float m_DeltaTime;
    public Vector3 m_StartPos;
    public Vector3 m_Pos;
    public OnFinished? m_OnFinished;

    public SpriteAnimationPlayer? ssr => m_SSRoot;

    public void Init(SpriteAnimationPlayer? ssr, OnFinished? callback)
    {
        m_SSRoot = ssr;
        m_OnFinished = callback;
        m_Trans = Transform;
        SceneObject.SetActive(false);
    }

    public void Play(Vector3 position, AnimationCurve? curve, float time, float distance)
    {
        var trans = m_Trans ??= Transform;
        trans.LocalPosition = position;
        m_StartPos = position;
        m_AnimCurve = curve;
        m_MoveDuration = time;
        m_MoveDistance = distance;
        m_DeltaTime = 0f;
        SceneObject.SetActive(true);
    }

    public void Stop() => SceneObject.SetActive(false);

    public void Finish()
    {
        m_OnFinished?.Invoke(this);
        Stop();
    }

    protected override void Update()
    {
        m_DeltaTime += World.Time.DeltaTime;
        float t = m_DeltaTime / m_MoveDuration;
        if (t > 1f)
        {
            Finish();
            return;
        }
        float lift = m_AnimCurve?.Evaluate(t) ?? 0f;
        m_Pos = new Vector3(m_StartPos.X - t * m_MoveDistance, m_StartPos.Y + lift, 0f);
        (m_Trans ??= Transform).LocalPosition = m_Pos;
    }
}
