using Rookery.Engine;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Engine.Ui;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Screens.Result;
using Rookery.Game.Tests.Ads.Library;
using Rookery.Game.Ui.Buttons;

namespace Rookery.Game.Tests.Scenes;

/// <summary>
/// Photos of the result in the whole booted game, on a window taller than the design (visible
/// 1080 × 2340 UI units): the screen is measured before its readers, the shutter and the preview
/// follow it, the first game's camera hands over to the usual buttons, and no control is in the picture.
/// </summary>
public sealed class ResultPhotoTests
{
    private const int TallWidth = 540, TallHeight = 1170;

    /// <summary>Reads the screen as the widgets that are drawn at that moment, one list per picture.</summary>
    private sealed class PictureWatch : IRenderer
    {
        private readonly RecordingRenderer _frames = new();
        public World? World { get; set; }
        public List<List<UiWidget>> Pictures { get; } = new();
        public List<float> ScoreXInPictures { get; } = new();

        public void Render(DrawList list, int width, int height, Color clearColor) => _frames.Render(list, width, height, clearColor);

        public ScreenImage ReadScreen()
        {
            Pictures.Add(World!.Ui.WidgetsInDrawOrder().Where(w => w.FinalAlpha > 0.001f).ToList());
            if (MainSceneManager.ExistingInstance?.mainGame?.m_ScoreDisplay is { } score) ScoreXInPictures.Add(score.Transform.LocalPosition.X);
            return _frames.ReadScreen();
        }
    }

    private static (GameWorld game, PictureWatch pictures) TallGame(bool returning)
    {
        var pictures = new PictureWatch();
        var game = new GameWorld(renderer: pictures);
        pictures.World = game.World;
        game.World.Services.Extra[typeof(IAdNetworkClient)] = new FakeAdClient { IsConnected = true };
        game.World.SetScreenSize(TallWidth, TallHeight);
        if (returning) game.Returning();
        return (game, pictures);
    }

    private static DelayButton Buttons(GameWorld game) => game.Result().m_DelayButton!;

    private static SceneObject Camera(GameWorld game, bool first) =>
        (first ? Buttons(game).m_FirstRoot! : Buttons(game).m_NormalRoot!).SceneObject.Find("CaptureButton")!;

    private static bool Under(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    [Fact]
    public void A_booted_game_measures_the_visible_screen_and_the_ad_penguin_enters_from_its_left_edge()
    {
        var (game, _) = TallGame(returning: true);
        using (game)
        {
            game.AtMain();
            var visible = game.World.Ui.VisibleSize;
            Assert.Equal(new System.Numerics.Vector2(1080f, 2340f), visible);
            Assert.Equal(visible, UIScreenRect.size);

            var penguin = game.FarmGame().m_AdsPenguin!;
            penguin.MoveInPenguin();
            Assert.True(penguin.isEnable);
            Assert.Equal(-visible.X / 2f, penguin.Transform.LocalPosition.X);
        }
    }

    [Fact]
    public void The_first_results_photo_opens_the_shutter_onto_the_screen_previews_full_screen_and_hands_over_to_the_usual_buttons()
    {
        var (game, pictures) = TallGame(returning: false);
        using (game)
        {
            game.AtMain();
            game.GiveUpToResultButtons();
            var buttons = Buttons(game);
            var hint = buttons.m_FirstRoot!.SceneObject.Find("Hint")!.GetComponentInChildren<UiWidget>()!;
            Assert.True(hint.FinalAlpha > 0.99f, "the first result shows its photo hint");

            game.Tap(Camera(game, first: true));
            var popup = game.Open<CaptureScreenPopup>().Single();
            game.StepUntil(() => popup.m_Shutter != null);
            // The shutter's open radius covers the screen's height, the closed one stays.
            Assert.Equal(new System.Numerics.Vector2(960f * 2340f / 1920f, 96f),
                popup.m_Shutter!.RadiusRange);

            game.StepUntil(() => popup.capture?.texture != null, maxFrames: 300);
            Assert.Single(pictures.Pictures);
            // Full screen at first: the picture fills the screen's height.
            float fullScreen = 2340f / popup.m_PreviewTexture!.Height;
            Assert.Equal(fullScreen, popup.m_PreviewTS!.To.X, 3);
            Assert.Equal(fullScreen, popup.m_PreviewTS.Transform.LocalScale.X, 3);

            // The first variant gives way: the hint balloon is gone after the first photo.
            game.Step(40);
            Assert.True(hint.FinalAlpha < 0.001f, "the photo hint stays after the first photo");
            Assert.True(buttons.m_NormalRoot!.GetComponent<UiWidget>()!.FinalAlpha > 0.99f);

            // Once settled, the zoom shows the picture full screen again and back in its frame.
            game.StepUntil(() => popup.m_PreviewFinish, maxFrames: 300);
            game.StepUntil(() => popup.m_State == CaptureScreenPopup.ZoomState.Out);
            float framed = popup.m_PreviewTS.Transform.LocalScale.X;
            Assert.True(framed > 0.1f, "the framed picture has vanished");
            popup.OnClickZoomButton();
            game.StepUntil(() => popup.m_State == CaptureScreenPopup.ZoomState.In);
            Assert.Equal(fullScreen, popup.m_PreviewTS.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void The_picture_of_a_result_holds_none_of_its_controls_and_the_screen_gets_them_back()
    {
        var (game, pictures) = TallGame(returning: true);
        using (game)
        {
            game.AtMain();
            game.GiveUpToResultButtons();
            var buttons = Buttons(game).SceneObject;
            var top = new[] { game.World.Find("HomeButton")!, game.World.Find("SettingButton")! };
            bool Control(UiWidget w) => Under(w.SceneObject, buttons) || top.Any(t => Under(w.SceneObject, t));
            Assert.Contains(game.World.Ui.WidgetsInDrawOrder(), w => w.FinalAlpha > 0.001f && Control(w));

            game.Tap(Camera(game, first: false));
            var popup = game.Open<CaptureScreenPopup>().Single();
            game.StepUntil(() => popup.capture?.texture != null, maxFrames: 300);

            var picture = Assert.Single(pictures.Pictures);
            Assert.DoesNotContain(picture, Control);
            // The picture has a board of its own with the game's figures; the counting one stays on screen.
            Assert.DoesNotContain(picture, w => Under(w.SceneObject, game.Result().m_ScoreBoard!.SceneObject));
            var strip = game.Result().PhotoBoard!;
            Assert.Contains(picture, w => w == strip.m_RankLabel);
            Assert.Equal(("Lv.1", "0"), (strip.m_RankLabel!.Text, strip.m_CropYield!.Text));
            var main = game.FarmGame();
            Assert.DoesNotContain(picture, w => Under(w.SceneObject, main.m_DaysDisplay!.SceneObject));
            Assert.Contains(picture, w => Under(w.SceneObject, main.m_ScoreDisplay!.SceneObject));
            Assert.Equal(0f, pictures.ScoreXInPictures[0]);

            game.Step();
            Assert.True(buttons.ActiveSelf);
            Assert.All(top, t => Assert.True(t.ActiveSelf));
            Assert.True(main.m_DaysDisplay!.SceneObject.ActiveSelf);
            Assert.Equal(Rookery.Game.Farm.MainScene.ScoreAt, main.m_ScoreDisplay!.Transform.LocalPosition);
            Assert.False(strip.m_Content!.ActiveSelf);
        }
    }
}
