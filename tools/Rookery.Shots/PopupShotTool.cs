/*
 * Draws message popups for every pairing of two window shapes and two languages, plus one picture
 * with a button held down. DrawPopups passes Shot a function that creates the popup, not the popup
 * itself, because the world, language and templates it needs exist only once Shot has set them up.
 * Shot then shows it, steps 30 frames, optionally presses a button, and writes a PNG named after
 * the popup and the settings.
 */
using Rookery.Content.Art;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Texts;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws each message popup with the real art, in both languages and two window shapes,
/// into PNG files to look at.
/// </summary>
public sealed class PopupShotTool
{
    public void DrawPopups(string folder)
    {
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        foreach (var (width, height) in new[] { (540, 960), (960, 720) })
            foreach (string language in new[] { "Japanese", "English" })
            {
                Shot(art, folder, width, height, language, () => PopupUtil.CreatePopup<GameQuitPopup>());
                Shot(art, folder, width, height, language, () => PopupUtil.CreatePopup<UnimplementedPopup>());
                // MessagePopup has no text of its own here, so the function fills it in from the
                // popup's world, in the language Shot has just chosen.
                Shot(art, folder, width, height, language, () =>
                {
                    var p = PopupUtil.CreatePopup<MessagePopup>();
                    p.text = p.World.Localization.Get(PopupTexts.Unimplemented);
                    return p;
                });
                Shot(art, folder, width, height, language, () =>
                {
                    // The web share's notice, with a gallery folder as long as a usual one.
                    var p = PopupUtil.CreatePopup<MessagePopup>();
                    // The localized text is a format string, and the sample path fills its
                    // placeholder to show how a long line fits.
                    p.text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                        p.World.Localization.Get(Rookery.Game.Screens.Capture.ShareTexts.PictureSaved), "/home/player/Pictures/Rookery");
                    return p;
                });
                Shot(art, folder, width, height, language, () =>
                {
                    var p = PopupUtil.CreatePopup<OneButtonMessagePopup>();
                    p.message = p.World.Localization.Get(PopupTexts.QuitConfirm);
                    return p;
                });
            }
        // One shape and language are enough here, as only the pressed look of the button is of
        // interest.
        Shot(art, folder, 540, 960, "Japanese", () => PopupUtil.CreatePopup<GameQuitPopup>(), hold: "OkButton");
    }

    /// <param name="hold">A button held down in the picture, to see its pressed look.</param>
    private static void Shot(ArtLibrary art, string folder, int width, int height, string language, Func<PopupBase> create, string? hold = null)
    {
        var world = new World(new WorldServices { Art = art });
        world.SetScreenSize(width, height);
        GameTexts.LoadInto(world.Localization);
        world.Localization.Language = language;
        PopupTemplates.Register(world.Templates);
        var popup = create();
        popup.Show();
        // The popup runs for 30 frames first, so a held button is located after the opening has
        // moved on and not at its starting position.
        new TestWorld(world).Step(30);
        if (hold != null)
        {
            // The cast needs a world whose input source is the scripted one; any other source
            // would throw here.
            var input = (ScriptedInput)world.Input.Source;
            // The part's position is in UI coordinates while the pointer works in screen ones,
            // hence the conversion.
            input.MoveTo(world.Ui.UiToScreen(PopupWorld.Part(popup, hold).Transform.Position));
            // Pressed and not released, so the button is still down when the picture is taken 10
            // frames later.
            input.Press();
            new TestWorld(world).Step(10);
        }
        // The suffix keeps the held picture from replacing the plain one: the endings are
        // -Japanese-540x960.png and -Japanese-540x960-holding-OkButton.png.
        string held = hold == null ? "" : "-holding-" + hold;
        DrawListRasterizer.WritePng(world, Path.Combine(folder, $"{popup.Name}-{language}-{width}x{height}{held}.png"));
    }
}
