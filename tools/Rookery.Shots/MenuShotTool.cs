/*
 * Draws a fixed set of menu scenes once per language, all with one art library. Shot prepares a
 * new world with texts, save data, audio and registered templates, then runs the scene's callback,
 * steps 60 frames and writes the PNG. The callbacks open a popup or place parts on a bare panel,
 * and some step the world themselves to reach a later state. PopupUtil and
 * SaveDataManager.Instance are reached statically, so Open and Retry take no world and rely on
 * Shot having set one up first.
 */
using System.Numerics;
using Rookery.Content.Art;
using Rookery.Engine.Audio;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ads;
using Rookery.Game.Farm.Balloons;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Audio;
using Rookery.Game.Tests.Ui.Menus;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Texts;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws the options, how-to, egg selection and wait popups, the guide's balloons and
/// the title's egg button with the real art, in both languages, into PNG files to look at.
/// </summary>
public sealed class MenuShotTool
{
    public void DrawMenus(string folder)
    {
        Directory.CreateDirectory(folder);
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        foreach (string language in new[] { Localization.Japanese, Localization.English })
        {
            Shot(art, folder, language, "setting", _ => Open<SettingPopup>());
            // The popup runs for 20 frames before the credits are asked for, and Shot's 60 follow,
            // so the credits are pictured well after the switch.
            Shot(art, folder, language, "setting-credits", w =>
            {
                var p = Open<SettingPopup>();
                Step(w, 20);
                p.ShowCreadit();
            });
            Shot(art, folder, language, "howto-list", _ => Open<HowToPlayPopup>());
            // Opens the same popup as the list picture, then uses its switch after two frames to
            // change to the other view.
            Shot(art, folder, language, "howto-pages", w =>
            {
                var p = Open<HowToPlayPopup>();
                Step(w, 2);
                p.SceneObject.GetComponentInChildren<HowToScrollSwitch>()!.SwitchView();
            });
            Shot(art, folder, language, "howto-list-scrolled", w =>
            {
                var p = Open<HowToPlayPopup>();
                Step(w, 2);
                // Scrolls to 0.55 of the vertical range, a little past the middle, leaving the
                // horizontal position at 0.
                p.m_ScrollView!.SetDragAmount(0f, 0.55f);
            });
            Shot(art, folder, language, "eggselect-locked", _ => Open<EggSelectPopup>());
            Shot(art, folder, language, "eggselect-last", w =>
            {
                // Both eggs are released before the popup is created, so it opens with them
                // available. The change stays in this scene, because Shot gives each world a new
                // in-memory store.
                var eggs = SaveDataManager.Instance!.configData.GetEggSelectSetting();
                eggs.ReleaseMacaroniEgg();
                eggs.ReleaseGentooEgg();
                var p = Open<EggSelectPopup>();
                Step(w, 20);
                // Imitates a player's swipe: move the handle, let go, allow 40 frames for the
                // movement to end, and only then apply the index reached.
                p.m_DragHandle!.DragTo(-389.5f);
                p.m_DragHandle.EndDrag();
                Step(w, 40);
                p.ApplyIndex();
            });
            // Only the review argument differs between this scene and the next; it is passed on to
            // the popup's Init.
            Shot(art, folder, language, "retry-offers", _ => Retry(review: true));
            Shot(art, folder, language, "retry-two-offers", _ => Retry(review: false));
            Shot(art, folder, language, "retry-timer", w =>
            {
                // Starts from the same popup as the offers picture and moves it on by hand, so the
                // timer view is reached without waiting for a real countdown. The next scene does
                // likewise with Finish.
                var p = Retry(review: true);
                Step(w, 20);
                p.ShowTimer();
            });
            Shot(art, folder, language, "retry-start", w =>
            {
                var p = Retry(review: true);
                Step(w, 20);
                p.Finish();
            });
            Shot(art, folder, language, "balloons", w =>
            {
                // Balloons are not popups, so they need a panel to hang from.
                var screen = Screen(w);
                var left = w.Templates.Get(BalloonTemplates.TemplatePath).Instantiate<AntarcticaManBalloon>(screen);
                left.Transform.LocalPosition = new Vector3(-300f, 500f, 0f);
                var right = w.Templates.Get(BalloonTemplates.TemplatePath).Instantiate<AntarcticaManBalloon>(screen);
                right.Transform.LocalPosition = new Vector3(-300f, -100f, 0f);
                var low = w.Templates.Get(BalloonTemplates.TemplatePath).Instantiate<AntarcticaManBalloon>(screen);
                low.Transform.LocalPosition = new Vector3(-300f, -650f, 0f);
                // A frame runs between creating the balloons and showing their messages; the
                // fourth balloon, made later, gets a frame of its own for the same reason.
                Step(w, 1);
                left.ShowHowToBalloon(() => { });
                right.ShowCommonMessageBalloon(w.Localization.Get("mes_to_bo_stalemate"), null);
                low.ShowStalemateMessageBalloon("pictograph_sweat");
                var extra = w.Templates.Get(BalloonTemplates.TemplatePath).Instantiate<AntarcticaManBalloon>(screen);
                extra.Transform.LocalPosition = new Vector3(250f, 500f, 0f);
                Step(w, 1);
                extra.ShowExcramationBalloon(() => { });
            });
            Shot(art, folder, language, "title-parts", w =>
            {
                var screen = Screen(w);
                // The flag is raised before the egg button is built, so the button is made with
                // the macaroni egg already marked in the saved data.
                SaveDataManager.Instance!.commonData.RaiseFlag(EggRelease.MacaroniFlagKey);
                EggSelectTemplates.BuildEggButton(w, screen, new Vector3(-280f, -500f, 0f));
                MenuTemplates.BuildEggFingerHint(w, screen, new Vector3(-280f, -500f, 0f));
                MenuTemplates.BuildHowToPlayButton(w, screen, new Vector3(250f, -500f, 0f));
            });
        }
    }

    /// <summary>
    /// Hands back the popup already shown, so that a scene can go on to drive it; the constraint to
    /// PopupBase is what makes Show available.
    /// </summary>
    private static T Open<T>() where T : PopupBase
    {
        var popup = PopupUtil.CreatePopup<T>();
        popup.Show();
        return popup;
    }

    private static RetryPopup Retry(bool review)
    {
        var popup = PopupUtil.CreatePopup<RetryPopup>();
        // The remaining time is a constant behind the callback, so the timer shows the same value
        // however many frames a scene steps.
        float wait = 87.4f;
        popup.Init(4, 120, () => wait, () => { }, review);
        popup.Show();
        return popup;
    }

    private static SceneObject Screen(World world)
    {
        var screen = new SceneObject(world, "Screen");
        screen.AddComponent<UiPanel>();
        return screen;
    }

    private static void Step(World world, int frames)
    {
        new TestWorld(world).Step(frames);
    }

    /// <summary>
    /// The build callback must come last in the setup: it uses the language, the saved data and the
    /// templates prepared here. The file is named after scene and language, so a scene name used
    /// twice would overwrite the earlier picture.
    /// </summary>
    private static void Shot(ArtLibrary art, string folder, string language, string name, Action<World> build)
    {
        var services = new WorldServices { Art = art };
        services.Extra[typeof(IClipLibrary)] = new FakeClipLibrary();
        var world = new World(services);
        world.SetScreenSize(540, 960);
        GameTexts.LoadInto(world.Localization);
        // Set before anything is built, so that text looked up during building is already in the
        // wanted language.
        world.Localization.Language = language;
        SaveDataManager.RegisterTemplate(world.Templates);
        var save = world.Templates.Get(SaveDataManager.TemplatePath).Instantiate<SaveDataManager>();
        // The store is assigned before Init, and lives in memory, so scenes neither read nor leave
        // a saved game on disk.
        save.Store = new InMemoryPreferences();
        save.Init();
        AudioManager.RegisterTemplate(world.Templates);
        world.Templates.Get(AudioManager.TemplatePath).Instantiate<AudioManager>().Init();
        PopupTemplates.Register(world.Templates);
        MenuWorld.RegisterAll(world);

        build(world);
        Step(world, 60);
        DrawListRasterizer.WritePng(world, Path.Combine(folder, $"{name}-{language}.png"));
    }
}
