/*
 * Runs the photo preview from the shutter to the framed picture and its buttons. The order is
 * FirstShow, then the capture, then SetData with the result, then Show, which shrinks the picture
 * into its frame. The scale, position and fade tweens are shared by both zoom directions: forward
 * is full-screen, reverse is framed. m_State tells which end they are at, and m_PreviewFinish
 * holds back closing, zooming and sharing until the first shrink is under way. FirstShow remembers
 * the music volume and Show brings it back.
 */
using System.Collections;
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.App;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Effects;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Buttons;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Capture;

/// <summary>
/// The picture just taken: a shutter closes over the screen, the picture shows full-screen for a
/// moment and shrinks into a frame; from there it can be zoomed, saved to the gallery, shared, or closed.
/// The music is lowered while the shutter plays.
/// </summary>
public sealed class CaptureScreenPopup : PopupBase
{
    /// <summary>
    /// Standby lasts until the first zoom call, Anim while the tweens run, In is full-screen and
    /// Out is framed. Zooming and closing act only from In or Out.
    /// </summary>
    public enum ZoomState
    {
        Standby = 0,
        Anim = 1,
        In = 2,
        Out = 3,
    }

    /// <summary>After the shrink begins, this long until share and close answer.</summary>
    public const float PreviewSettleSeconds = 0.45f;

    /// <summary>The frame sprite is this much larger than a widened picture in each direction.</summary>
    public const float FrameBorder = 50f;

    /// <summary>The application's store page address, shared with the picture; a setting, empty when none is set.</summary>
    public static string AppUrl => WebAddresses.Of(World.Current).StorePage ?? "";

    public ZoomState m_State = ZoomState.Standby;
    public UiButton? m_CloseButtn;
    public UiButton? m_TwitterButton;
    public UiButton? m_FacebookButton;
    public UiButton? m_SaveImageButton;
    public UiButton? m_ZoomButton;
    public UiButton? m_ZoomButtonOverPreview;
    public SceneObject[] m_ActiveChangeObjects = [];
    public UiTexture? m_PreviewTexture;
    public UiSprite? m_PreviewTextureBack;
    public UiWidget? m_PictureCloseButton;
    public TweenScale? m_PreviewTS;
    public TweenPosition? m_PreviewTP;
    public TweenAlpha? m_FadeUITA;
    public float m_FirstPreviewDuration = 1.25f;
    public AnimationCurve m_FirstPreviewCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve m_SecondPreviewCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float m_FirstPreviewAnimDuration = 1f;
    /// <summary>
    /// Filled by FirstShow from the scale tween's own duration and used for the zooms after the
    /// first shrink.
    /// </summary>
    public float m_SecondPreviewAnimDuration;
    public float m_FirstIris = 0.4f;
    public float m_FirstWait = 0.25f;
    public float m_BGMFadeVolume = 0.5f;
    public float m_BGMFadeDuration = 0.15f;
    public LensShutterAnimator? m_Shutter;
    /// <summary>
    /// Real time at the end of FirstShow; ShowRoutine counts the full-screen moment from it.
    /// </summary>
    public double m_CaptureStartTime;
    public bool m_PreviewFinish;
    public float m_BGMStartVolume;

    public ScreenCapture? capture { get; private set; }

    public static string Mes_Twitter => World.Current?.Localization.Get(CaptureTexts.ShareText) ?? CaptureTexts.ShareText;

    protected override void Start()
    {
        m_CloseButtn?.OnClickList.Add(Close);
        m_TwitterButton?.OnClickList.Add(OnClickTwitterButton);
        m_FacebookButton?.OnClickList.Add(OnClickFacebookButton);
        m_SaveImageButton?.OnClickList.Add(OnClickWriteImageButton);
        m_ZoomButton?.OnClickList.Add(OnClickZoomButton);
        m_ZoomButtonOverPreview?.OnClickList.Add(OnClickZoomButton);
    }

    protected override void LateUpdate()
    {
        if (m_PictureCloseButton == null || m_PreviewTS == null || m_PreviewTextureBack == null) return;
        // The factor is 1 at full-screen and 0 in the frame, so the close button fades in as the
        // picture shrinks: at 0.25 its alpha is 0.75.
        m_PictureCloseButton.Alpha = MathF.Abs(m_PreviewTS.TweenFactor - 1f);
        var back = m_PreviewTextureBack;
        // The corner is taken through the frame's transform, so the button follows the frame while
        // it moves and scales.
        var corner = back.Transform.TransformPoint(new Vector3(back.Width / 2f, back.Height / 2f, 0f));
        m_PictureCloseButton.Transform.Position = corner;
    }

    /// <summary>Before the capture: the picture's place set to full-screen, the shutter played, the music lowered.</summary>
    public IEnumerator FirstShow()
    {
        m_PreviewFinish = false;
        // Must be read before ZoomIn, whose SetTweens call writes this value back into the tween's
        // Duration.
        m_SecondPreviewAnimDuration = m_PreviewTS?.Duration ?? 0f;
        ZoomIn(false);
        // These objects stay off until ShowRoutine turns them on again.
        foreach (var o in m_ActiveChangeObjects) o.SetActive(false);

        m_Shutter = LensShutterAnimator.Create(SceneObject);
        m_Shutter.Depth = (GetComponent<UiPanel>()?.Depth ?? 0) + 1;
        var range = m_Shutter.RadiusRange;
        // Only the X end of the range follows the screen height; on a screen twice the design
        // height it doubles, while Y stays.
        m_Shutter.RadiusRange = new Vector2(range.X * UIScreenRect.height / UiSystem.DesignHeight, range.Y);
        m_Shutter.Remake();
        m_Shutter.ChangeStartIris(m_FirstIris);

        m_BGMStartVolume = AudioManager.Instance.BgmVolume;
        // A volume already at or below the target is left alone, and ShowRoutine makes the same
        // comparison before raising it again.
        if (m_BGMFadeVolume < m_BGMStartVolume) StartRoutine(BGMFade(m_BGMFadeDuration, m_BGMFadeVolume));

        yield return Wait.Seconds(m_FirstWait);
        yield return StartRoutine(m_Shutter.PlayRoutine(true));
        m_Shutter.SceneObject.Destroy();
        m_Shutter = null;
        yield return null;
        // Taken last, so the time spent on the shutter does not shorten the full-screen moment.
        m_CaptureStartTime = World.Time.RealTimeSinceStartup;
    }

    /// <summary>Takes the finished capture and fits the preview to the picture's shape.</summary>
    public void SetData(ScreenCapture shot)
    {
        capture = shot;
        if (m_PreviewTexture == null) return;
        m_PreviewTexture.Texture = shot.texture;
        float w = shot.texture?.Width ?? 0, h = shot.texture?.Height ?? 0;
        float height = m_PreviewTexture.Height;
        // Only a picture wider than the preview changes its size. With a preview 1000 by 600, a
        // 1920 by 1080 picture gives about 1067, so the preview becomes 1067 by 600 and its back
        // 1117 by 650. The size checks also keep a missing texture from dividing by zero.
        if (w > 0f && h > 0f && w / h * height > m_PreviewTexture.Width)
        {
            m_PreviewTexture.Size = new Vector2(w / h * height, height);
            m_PreviewTexture.Transform.LocalPosition = Vector3.Zero;
            if (m_PreviewTextureBack != null)
            {
                m_PreviewTextureBack.Size = m_PreviewTexture.Size + new Vector2(FrameBorder);
                m_PreviewTextureBack.Transform.LocalPosition = Vector3.Zero;
            }
        }
        m_PreviewTexture.Color = Color.White;
        if (m_PreviewTS != null)
        {
            // The full-screen scale makes the preview as tall as the screen: 1200 over 600 gives
            // 2.
            float s = UIScreenRect.height / m_PreviewTexture.Height;
            m_PreviewTS.To = new Vector3(s, s, s);
            // FirstShow has already put the tween at its end, so the new end value has to be
            // applied again here.
            if (m_State == ZoomState.In) m_PreviewTS.Sample(1f, true);
        }
        if (m_ZoomButtonOverPreview != null)
        {
            // The button over the picture has a widget and perhaps a separate hit area; both must
            // match the picture's new size for taps to land on it.
            var over = m_ZoomButtonOverPreview.SceneObject;
            var widget = over.GetComponent<UiWidget>();
            if (widget != null) widget.Size = m_PreviewTexture.Size;
            if (over.GetComponent<UiHitArea>() is { } hit) hit.Size = m_PreviewTexture.Size;
            over.Transform.Position = m_PreviewTexture.Transform.Position;
        }
    }

    /// <summary>The preview: full-screen a moment, then into its frame.</summary>
    public override void Show()
    {
        // The routine takes the place of the base opening, which is not called here.
        if (isClosing) return;
        StartRoutine(ShowRoutine());
    }

    private IEnumerator ShowRoutine()
    {
        foreach (var o in m_ActiveChangeObjects) o.SetActive(true);
        // The time the capture took counts towards the moment: with 1.25 seconds set and 0.4 gone,
        // 0.85 remain. If it is already used up, one frame passes instead.
        double left = m_FirstPreviewDuration - (World.Time.RealTimeSinceStartup - m_CaptureStartTime);
        if (left > 0) yield return Wait.RealSeconds((float)left);
        else yield return null;
        // ZoomOut sets no curve or duration itself, so the first shrink gets its own here; the
        // next ZoomIn replaces them for later zooms.
        SetTweens(m_FirstPreviewCurve, m_FirstPreviewAnimDuration);
        ZoomOut();
        if (m_BGMStartVolume > m_BGMFadeVolume) StartRoutine(BGMFade(m_BGMFadeDuration, m_BGMStartVolume));
        yield return Wait.Seconds(PreviewSettleSeconds);
        // With the default lengths the shrink lasts 1 second, so sharing answers from 0.45 while
        // Close and zooming still wait for m_State to leave Anim.
        m_PreviewFinish = true;
    }

    public override void Close()
    {
        if (!m_PreviewFinish || isClosing) return;
        // From full-screen, closing only shrinks the picture; it takes another call, once framed,
        // to close the popup.
        if (m_State == ZoomState.In)
        {
            ZoomOut();
            return;
        }
        if (m_State == ZoomState.Anim) return;
        // Added only past the checks above, so refused calls do not pile up further entries.
        onCloseFinished.Add(MemoryRelease.Run);
        base.Close();
    }

    public void ZoomIn(bool animation)
    {
        m_State = ZoomState.Anim;
        SetTweens(m_SecondPreviewCurve, m_SecondPreviewAnimDuration);
        if (animation)
        {
            if (m_PreviewTS != null)
            {
                // The same tween plays both ways, so callbacks from earlier zooms are removed or
                // they would run again and set their own state.
                m_PreviewTS.OnFinished.Clear();
                m_PreviewTS.OnFinished.Add(() => m_State = ZoomState.In);
            }
            m_PreviewTS?.PlayForward();
            m_PreviewTP?.PlayForward();
            m_FadeUITA?.PlayForward();
            return;
        }
        JumpToEnd(m_PreviewTS);
        JumpToEnd(m_PreviewTP);
        JumpToEnd(m_FadeUITA);
        // A jump waits for no tween, so the state is set directly.
        m_State = ZoomState.In;
    }

    public void ZoomOut()
    {
        m_State = ZoomState.Anim;
        if (m_PreviewTS != null)
        {
            m_PreviewTS.OnFinished.Clear();
            m_PreviewTS.OnFinished.Add(() => m_State = ZoomState.Out);
            m_PreviewTS.PlayReverse();
        }
        else
        {
            // Without a scale tween there is no finish to wait for, and the state would stay at
            // Anim.
            m_State = ZoomState.Out;
        }
        m_PreviewTP?.PlayReverse();
        m_FadeUITA?.PlayReverse();
    }

    public void OnClickZoomButton()
    {
        if (!m_PreviewFinish) return;
        if (m_State == ZoomState.Out) ZoomIn(true);
        else if (m_State == ZoomState.In) ZoomOut();
    }

    public void OnClickTwitterButton() => Share(path => SocialSender.SendToTwitter(Mes_Twitter, AppUrl, path));

    public void OnClickFacebookButton() => Share(path => SocialSender.SendToFaceBook(AppUrl, path));

    /// <summary>Saves to the gallery once the storage permission has been given.</summary>
    public void OnClickWriteImageButton()
    {
        if (capture == null) return;
        // The permission answer may come later, so the callback keeps the picture that was current
        // at the press.
        var shot = capture;
        PermissionUtil.RequestPermission(granted =>
        {
            if (!granted)
            {
                Message(CaptureTexts.ErrorWriteToStorage);
                return;
            }
            SaveDataManager.Instance?.Save();
            shot.WriteImage(() => Message(CaptureTexts.WriteToStorage));
        }, PermissionUtil.WRITE_EXTERNAL_STORAGE);
    }

    private void Share(Action<string> send)
    {
        if (!m_PreviewFinish || capture == null) return;
        var shot = capture;
        // A picture already written to the gallery is sent from there. Otherwise a cache copy is
        // made first, and its path is read only in the callback.
        if (shot.finishedWrite) send(shot.filePath);
        else shot.CacheImage(() => send(shot.cacheFilePath));
    }

    /// <summary>Moves the music volume to <paramref name="volume"/>, a full range per <paramref name="duration"/> seconds.</summary>
    public IEnumerator BGMFade(float duration, float volume)
    {
        var audio = AudioManager.Instance;
        // A duration of zero would divide by zero below; in that case the volume is left as it is.
        if (duration <= 0f || audio.BgmVolume == volume) yield break;
        bool up = audio.BgmVolume < volume;
        while (up ? audio.BgmVolume < volume : audio.BgmVolume > volume)
        {
            float before = audio.BgmVolume;
            // The step is measured against a range of 1, so with 0.15 seconds going from 1 to 0.5
            // takes 0.075. Min and Max stop the last step at the target.
            float step = World.Time.DeltaTime / duration;
            audio.BgmVolume = up ? Math.Min(volume, before + step) : Math.Max(volume, before - step);
            // Music switched off ignores the volume: nothing would ever move.
            if (audio.BgmVolume == before) break;
            yield return null;
        }
        // Both ways out of the loop lead here, so the target is set even when the steps had no
        // effect.
        audio.BgmVolume = volume;
    }

    private void SetTweens(AnimationCurve curve, float duration)
    {
        // The fade tween is left out and keeps its own curve and duration.
        foreach (var tween in new UiTweener?[] { m_PreviewTS, m_PreviewTP })
        {
            if (tween == null) continue;
            tween.Curve = curve;
            tween.Duration = duration;
        }
    }

    private static void JumpToEnd(UiTweener? tween)
    {
        if (tween == null) return;
        // Switched off so that a tween still running does not move on from the end.
        tween.Enabled = false;
        tween.TweenFactor = 1f;
    }

    private void Message(string key)
    {
        var popup = PopupUtil.CreatePopup<MessagePopup>();
        popup.text = World.Localization.Get(key);
        popup.Show();
    }
}
