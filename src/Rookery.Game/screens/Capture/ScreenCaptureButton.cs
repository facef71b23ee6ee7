using System.Collections;
using Rookery.Engine;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Buttons;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Capture;

/// <summary>The result screen's camera: shutter, capture, then the preview popup.</summary>
public class ScreenCaptureButton : Component
{
    public const string FileName = "capture";
    public const string FolderName = "Image";

    public UiButton? m_UIButton;
    public RectF m_CaptureRect = new(0f, 0f, 1f, 1f);

    /// <summary>The popup of the last tap (for the caller that wants to look at it).</summary>
    public CaptureScreenPopup? popup { get; private set; }

    protected override void Start() => m_UIButton?.OnClickList.Add(Capture);

    public void Capture() => StartRoutine(CaptureRoutine());

    private IEnumerator CaptureRoutine()
    {
        var shown = PopupUtil.CreatePopup<CaptureScreenPopup>();
        popup = shown;
        yield return StartRoutine(shown.FirstShow());
        var capture = new ScreenCapture(FileName, FolderName, ScreenCapture.ImageEncodeType.Jpg);
        capture.CaptureScreenShot(() =>
        {
            shown.SetData(capture);
            shown.Show();
            OnPopupShown();
        }, m_CaptureRect);
        yield return Wait.EndOfFrame;
    }

    protected virtual void OnPopupShown() { }
}

/// <summary>The first finished game's camera: after the preview opens, the result buttons switch to their usual look.</summary>
public sealed class ScreenCaptureButtonFirstFinish : ScreenCaptureButton
{
    public DelayButton? m_DelayButton;

    protected override void OnPopupShown() => m_DelayButton?.Change();
}
