using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Audio;
using Rookery.Game.Effects;

namespace Rookery.Game.Screens.Title;

/// <summary>The triggers of the opening's state machine.</summary>
public static class TitleAnimatorTriggers
{
    public const string Start = "Start";
    public const string Skip = "Skip";
}

/// <summary>
/// Conducts the title's opening. Its state machine's clips call the events below at their moments:
/// the chicks hatch one by one and stand, the egg wobbles and the birds set off, the logo falls in
/// with its sound. A skip jumps the state machine to the finished title and lets every chick stand.
/// </summary>
public sealed class TitleAnimator : Component
{

    public SceneObject? m_FrontFadeObject;
    public TitlePenguinController[] m_Penguins = [];
    public TitleEggController? m_Egg;
    public TitleBardController? m_Bard;
    public TitleCloudController? m_Cloud;
    public string m_SE_Penguin = SoundNames.PenguinTap;
    public string m_SE_FallTitle = SoundNames.TitleFall;
    public SceneObject?[] m_JapaneseHideObjects = [];
    public SceneObject?[] m_EnglishHideObjects = [];
    public StateAnimator? m_Animator;
    public bool m_Replay;
    public bool m_Finish;

    public bool IsFinish => m_Finish;

    /// <summary>Once, at the scene's start: the front fade layer covers, and the other language's pictures go.</summary>
    public void FirstInit()
    {
        if (m_FrontFadeObject?.GetComponent<AnimationAlphaBridgingOfUIWidget>() is { } fade) fade.alpha = 1f;
        bool japanese = World.Localization.Language == Localization.Japanese;
        foreach (var o in japanese ? m_JapaneseHideObjects : m_EnglishHideObjects) o?.SetActive(false);
    }

    /// <summary>Every start of the opening: chicks hidden and unhatched, the egg at rest, birds and clouds reset.</summary>
    public void Init()
    {
        m_Animator = GetComponent<StateAnimator>();
        foreach (var penguin in m_Penguins)
        {
            penguin.Init();
            penguin.Hide();
        }
        m_Egg?.Init();
        m_Bard?.Init();
        m_Cloud?.Init();
    }

    public void Play()
    {
        m_Finish = false;
        m_Animator?.SetTrigger(TitleAnimatorTriggers.Start);
    }

    public void Skip()
    {
        m_Animator?.SetTrigger(TitleAnimatorTriggers.Skip);
        foreach (var penguin in m_Penguins) penguin.Skip();
        m_Egg?.Skip();
        m_Finish = true;
    }

    // ---- events of the opening's clips ----------------------------------------------------------

    /// <summary>Only the first opening shows the front fade layer.</summary>
    public void BeginStart()
    {
        if (m_Replay) m_FrontFadeObject?.SetActive(false);
        m_Replay = true;
    }

    public void Penguin_0_Awake() => PenguinAwake(0);

    public void Penguin_1_Awake() => PenguinAwake(1);

    public void Penguin_2_Awake() => PenguinAwake(2);

    public void Penguin_3_Awake() => PenguinAwake(3);

    public void Penguin_Standing()
    {
        foreach (var penguin in m_Penguins) penguin.StartPlayStanding();
    }

    public void Egg_Awake()
    {
        m_Egg?.Play();
        m_Bard?.Play();
    }

    public void Bard_Awake() => m_Bard?.Play();

    public void PlaySE_Penguin() => AudioManager.Instance.PlaySe(m_SE_Penguin);

    public void PlaySE_FallTitle() => AudioManager.Instance.PlaySe(m_SE_FallTitle);

    public void Finish() => m_Finish = true;

    private void PenguinAwake(int index)
    {
        if (index < m_Penguins.Length) m_Penguins[index].PlayAwake();
    }
}
