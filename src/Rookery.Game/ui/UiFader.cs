using System.Collections;
using CommonLib;
using Rookery.Engine;
using Rookery.Engine.App;
using Rookery.Engine.Routines;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Framework;
using Rookery.Game.Ui;

/// <summary>
/// The full-screen fader every screen shares, with the shared loading display. A fade in covers the
/// screen and blocks touches until the next fade out; each step happens at the end of a frame, by the
/// frame's game time over the duration. A fade asked for while another runs is ignored.
/// The static calls reach the fader placed in the Common scene and never make one.
/// </summary>
public sealed class UiFader : Singleton<UiFader>
{
    public const float FastSpeed = 0.25f;
    public const float NormalSpeed = 0.5f;

    /// <summary>How long a store message box stays after its button before it is removed.</summary>
    public const float MessageRemoveDelay = 0.3f;

    public UiSprite? m_FadeSprite;
    public UiHitArea? m_TouchBlockCollider;
    public LoadingDisplay? m_Loading;
    public Template? m_StoreMessageTemplate;

    private bool m_IsFading;
    private bool m_IsPaused;

    public static bool isFading => Current?.m_IsFading ?? false;

    /// <summary>While set, a running fade holds its alpha; the next accepted fade clears it.</summary>
    public static bool isPaused
    {
        get => Current?.m_IsPaused ?? false;
        set
        {
            if (Current is { } fader) fader.m_IsPaused = value;
        }
    }

    private static UiFader? Current => ExistingInstance;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    /// <summary>Covers the screen over <paramref name="duration"/> seconds of game time.</summary>
    public static void FadeIn(float duration) => FadeIn(duration, Color.Black);

    /// <summary>As <see cref="FadeIn(float)"/>; the colour is the scene's, whatever is asked for here.</summary>
    public static void FadeIn(float duration, Color color) => Begin(duration, covering: true);

    /// <summary>Uncovers the screen over <paramref name="duration"/> seconds of game time.</summary>
    public static void FadeOut(float duration) => FadeOut(duration, Color.Black);

    public static void FadeOut(float duration, Color color) => Begin(duration, covering: false);

    public static void ShowLoading() => Reach(nameof(ShowLoading))?.m_Loading?.Show();

    public static void HideLoading() => Reach(nameof(HideLoading))?.m_Loading?.Hide();

    /// <summary>Shows a message box over the fader; its button uncovers the screen and removes the box.</summary>
    public static void ShowMessage(string message)
    {
        var fader = Reach(nameof(ShowMessage));
        if (fader?.m_StoreMessageTemplate == null) return;
        var box = fader.m_StoreMessageTemplate.Instantiate(fader.SceneObject);
        if (box.Find("Label_Caption")?.GetComponent<UiLabel>() is { } caption) caption.Text = message;
        var animation = box.GetComponent<StoreMessageAnimation>();
        animation?.Play(StoreMessageAnimation.Open);
        if (box.Find("Button_Apply")?.GetComponent<UiButton>() is not { } apply) return;
        apply.OnClickList.Add(() =>
        {
            animation?.Play(StoreMessageAnimation.Close);
            FadeOut(FastSpeed);
            fader.StartRoutine(CommonMethod.WaitAfterExec(MessageRemoveDelay, box.Destroy));
        });
    }

    private static void Begin(float duration, bool covering)
    {
        var fader = Reach(covering ? nameof(FadeIn) : nameof(FadeOut));
        if (fader == null || fader.m_IsFading) return;
        fader.m_IsFading = true;
        fader.m_IsPaused = false;
        fader.StartRoutine(fader.FadeRoutine(duration, covering));
    }

    private static UiFader? Reach(string operation)
    {
        var fader = Current;
        if (fader == null) Log.Error($"UiFaderがありません（{operation}）");
        return fader;
    }

    private IEnumerator FadeRoutine(float duration, bool covering)
    {
        if (m_TouchBlockCollider != null) m_TouchBlockCollider.Enabled = covering;
        float alpha = covering ? 0f : 1f;
        float target = covering ? 1f : 0f;
        var endOfFrame = Wait.EndOfFrame;
        while (true)
        {
            yield return endOfFrame;
            if (!m_IsPaused) alpha = Step(alpha, World.Time.DeltaTime, duration, covering);
            if (m_FadeSprite != null) m_FadeSprite.Alpha = alpha;
            if (alpha == target) break;
        }
        m_IsFading = false;
    }

    /// <summary>One end-of-frame step of a fade; a duration of 0 or less arrives at once, whatever the frame time.</summary>
    internal static float Step(float alpha, float deltaTime, float duration, bool covering)
    {
        if (duration <= 0f) return covering ? 1f : 0f;
        float change = deltaTime / duration;
        return Math.Clamp(covering ? alpha + change : alpha - change, 0f, 1f);
    }
}
