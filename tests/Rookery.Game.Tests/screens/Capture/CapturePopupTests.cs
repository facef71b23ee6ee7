/*
 * Takes pictures through the camera button of a test world and checks what the resulting popup
 * shows, saves, shares and plays. The constructor builds the button and steps one frame; a test
 * then calls Capture, directly or through Shoot, and steps frames until the popup reaches the
 * state it needs. Pictures are written on a real thread, so tests that save or share call
 * ImageWriterTests.WaitForWrite before they look at files or messages. xUnit builds a new instance
 * for each test, so no world, popup or setting carries over.
 */
using System.Numerics;
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Game.Framework;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Ui.Popups;
using Xunit;

namespace Rookery.Game.Tests.Screens.Capture;

public sealed class CapturePopupTests : IDisposable
{
    private readonly CaptureWorld _w = new();
    private readonly ScreenCaptureButton _button;

    public CapturePopupTests()
    {
        _button = _w.CaptureButton();
        _w.Step();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Has a value only once Capture has run. It is read afresh on each use, so a wait condition
    /// follows the button's present popup.
    /// </summary>
    private CaptureScreenPopup Popup => _button.popup!;

    /// <summary>
    /// Returns as soon as the preview has finished shrinking. A test that depends on the Out state
    /// must still wait for it, as the close test does.
    /// </summary>
    private CaptureScreenPopup Shoot()
    {
        _button.Capture();
        _w.StepUntil(() => Popup.m_PreviewFinish, 1200);
        return Popup;
    }

    [Fact]
    public void A_tap_plays_the_shutter_captures_then_shows_the_picture_and_shrinks_it_into_its_frame()
    {
        _button.Capture();
        var popup = Popup;
        Assert.NotNull(popup.m_Shutter);
        Assert.Equal(CaptureScreenPopup.ZoomState.In, popup.m_State);
        // No frame has been stepped since the tap, so the shutter, the In state and the hidden
        // objects must all be set up inside Capture itself.
        Assert.All(popup.m_ActiveChangeObjects, o => Assert.False(o.ActiveSelf));

        _w.StepUntil(() => popup.capture?.texture != null, 600);
        Assert.Null(popup.m_Shutter);
        Assert.True(popup.m_PreviewTexture!.Color.A > 0.99f);
        double shownAt = _w.World.Time.RealTimeSinceStartup;

        _w.StepUntil(() => popup.m_State == CaptureScreenPopup.ZoomState.Anim, 600);
        double shrinkAt = _w.World.Time.RealTimeSinceStartup;
        // The shrink is timed from the start of the capture, not from the moment the picture
        // appears. The range leaves room for the whole frames in which time advances.
        Assert.InRange(shrinkAt - popup.m_CaptureStartTime, 1.2, 1.35);
        _w.StepUntil(() => popup.m_PreviewFinish, 600);
        Assert.InRange(_w.World.Time.RealTimeSinceStartup - shrinkAt, 0.44, 0.5);
        _w.StepUntil(() => popup.m_State == CaptureScreenPopup.ZoomState.Out, 600);
        Assert.All(popup.m_ActiveChangeObjects, o => Assert.True(o.ActiveSelf));
        _ = shownAt;
    }

    [Fact]
    public void A_close_while_zoomed_in_zooms_out_and_the_next_closes()
    {
        var popup = Shoot();
        _w.StepUntil(() => popup.m_State == CaptureScreenPopup.ZoomState.Out, 600);
        popup.OnClickZoomButton();
        _w.StepUntil(() => popup.m_State == CaptureScreenPopup.ZoomState.In, 600);
        // Close is spent on leaving the zoom: it leads back to Out and isClosing stays false. Only
        // a Close made in Out ends the popup.
        popup.Close();
        Assert.False(popup.isClosing);
        _w.StepUntil(() => popup.m_State == CaptureScreenPopup.ZoomState.Out, 600);
        popup.Close();
        Assert.True(popup.isClosing);
    }

    [Fact]
    public void A_post_puts_the_picture_in_the_gallery_opens_the_share_page_with_the_text_and_says_where_the_picture_is()
    {
        // The store page must be set before the post, because it becomes the url part of the
        // address checked below, with ":" escaped as %3A and "/" as %2F.
        _w.Configure(s => s with { Addresses = new WebAddresses(StorePage: "https://store.example/rookery") });
        _w.Game.Platform.BrowserAvailable = true;
        var popup = Shoot();
        popup.OnClickTwitterButton();
        ImageWriterTests.WaitForWrite(_w, popup.capture!);
        // Lets the main thread carry on after the write, so that the browser call and the message
        // have happened before they are checked.
        _w.Step(2);

        // Sharing before saving sends the cache copy; the gallery gets it.
        Assert.True(File.Exists(popup.capture!.cacheFilePath));
        string inGallery = Assert.Single(Directory.EnumerateFiles(_w.Gallery));
        Assert.Equal(Path.GetFileName(popup.capture.cacheFilePath), Path.GetFileName(inGallery));
        string text = Uri.EscapeDataString(_w.Text(CaptureTexts.ShareText));
        Assert.Equal([$"https://twitter.com/intent/tweet?text={text}&url=https%3A%2F%2Fstore.example%2Frookery"], _w.Game.Platform.OpenedUrls);
        Assert.Contains(_w.Gallery, Assert.Single(_w.Messages()));
        Assert.False(SocialSender.isSending);

        // Saved afterwards, the same picture is not copied twice.
        popup.OnClickWriteImageButton();
        // WaitForWrite returns at once if isWriting is still false, so frames are stepped first to
        // let the save get under way.
        _w.Step(2);
        ImageWriterTests.WaitForWrite(_w, popup.capture);
        Assert.True(popup.capture.finishedWrite);
        Assert.Contains(_w.Text(CaptureTexts.WriteToStorage), _w.Messages());
        Assert.Single(Directory.EnumerateFiles(_w.Gallery));
    }

    [Fact]
    public void Without_a_browser_a_post_says_nothing_was_shared_and_the_social_share_needs_a_store_page()
    {
        var popup = Shoot();
        popup.OnClickTwitterButton();
        ImageWriterTests.WaitForWrite(_w, popup.capture!);
        _w.Step(2);
        // Comparing the whole list also proves that no message about a saved picture is open
        // beside this one.
        Assert.Equal([_w.Text(ShareTexts.NotShared)], _w.Messages());
        Assert.False(SocialSender.isSending);

        // With a browser but no store page configured, the refusal now comes from the missing
        // address, and no page is opened.
        _w.Game.Platform.BrowserAvailable = true;
        popup.OnClickFacebookButton();
        ImageWriterTests.WaitForWrite(_w, popup.capture!);
        _w.Step(2);
        Assert.Contains(_w.Text(WebPage.NotAvailableText), _w.Messages());
        Assert.Empty(_w.Game.Platform.OpenedUrls);
    }

    [Fact]
    public void A_refused_storage_permission_says_so_and_writes_nothing()
    {
        // The answer is changed before the button is pressed, since the save asks for permission
        // on its way to writing.
        _w.Permissions.Answer = "PERMISSION_DENIED";
        var popup = Shoot();
        popup.OnClickWriteImageButton();
        _w.Step(3);
        Assert.Equal(new[] { _w.Text(CaptureTexts.ErrorWriteToStorage) }, _w.Messages());
        Assert.False(File.Exists(popup.capture!.filePath));
    }

    [Fact]
    public void Without_a_platform_permission_helper_the_save_is_refused_and_the_player_told()
    {
        _w.World.Services.Extra.Remove(typeof(IPermissionService));
        var popup = Shoot();
        popup.OnClickWriteImageButton();
        _w.Step(3);
        Assert.Equal(new[] { _w.Text(CaptureTexts.ErrorWriteToStorage) }, _w.Messages());
        Assert.False(File.Exists(popup.capture!.filePath));
    }

    [Fact]
    public void The_music_is_lowered_for_the_shutter_and_brought_back_when_the_picture_shrinks()
    {
        var audio = AudioManager.Instance;
        audio.PlayBgm(Rookery.Game.Audio.SoundNames.MainGameMusic);
        // Full volume makes the lowered value easy to check: half of 1 is the 0.5 expected during
        // the shutter.
        audio.BgmVolume = 1f;
        _button.Capture();
        _w.StepSeconds(0.1);
        Assert.Equal(0.5f, audio.BgmVolume, 3);
        _w.StepUntil(() => Popup.m_PreviewFinish, 1200);
        Assert.Equal(1f, audio.BgmVolume, 3);
    }
}
