using System.Collections;
using Rookery.Engine.Animation;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;

namespace Rookery.Game.Screens.Title;

/// <summary>
/// The big egg of the title: it rests until the opening wakes it, then wobbles a few times, each
/// wobble played to its end before a pause, and rests on the last frame of the last one.
/// </summary>
public sealed class TitleEggController : Component
{
    public const string ANIM_AEAKE = "egg_title";
    public const string ANIM_STANDING = "egg_title_wait";

    public Template? m_BaseObject;
    public SceneObject? m_EggParent;
    public int m_LoopCount = 3;
    public float m_StartWaitDuration = 0.2f;
    public float m_LoopWaitDuration = 0.75f;
    public SpriteAnimationPlayer? m_SSRoot;
    public bool m_AnimFinish;
    public RoutineHandle? m_Routine;

    private SpriteAnimationPlayer Root => m_SSRoot ?? throw new InvalidOperationException($"{Name}: {nameof(Init)} has not made the egg yet.");

    public void Init()
    {
        if (m_SSRoot == null)
        {
            var template = m_BaseObject ?? throw new InvalidOperationException($"{Name} has no egg template.");
            var copy = template.Instantiate(m_EggParent ?? SceneObject);
            m_SSRoot = copy.GetComponentInChildren<SpriteAnimationPlayer>(includeInactive: true)
                ?? throw new InvalidOperationException($"Template '{template.Path}' has no sprite-animation root.");
            m_SSRoot.EndOfPlayHandler = OnAnimationFinished;
        }
        Stop();
    }

    /// <summary>Stops the egg where it is and puts it in its rest pose.</summary>
    public void Stop()
    {
        Root.Stop();
        PlayAnimation(ANIM_STANDING);
    }

    public void Play() => m_Routine = StartRoutine(Wobble());

    public void PlayAnimation(string animName) => Root.Play(animName, playCount: 1, initialFrame: -1, startOffset: 0, endOffset: 0);

    public void Skip()
    {
        m_Routine?.Stop();
        Stop();
    }

    public bool OnAnimationFinished(SpriteAnimationPlayer ssRoot, SceneObject obj)
    {
        m_AnimFinish = true;
        return true;
    }

    private IEnumerator Wobble()
    {
        yield return Wait.Seconds(m_StartWaitDuration);
        for (int i = 0; i < m_LoopCount; i++)
        {
            PlayAnimation(ANIM_AEAKE);
            m_AnimFinish = false;
            while (!m_AnimFinish) yield return null;
            yield return Wait.Seconds(m_LoopWaitDuration);
        }
        yield return Wait.EndOfFrame;
    }
}
