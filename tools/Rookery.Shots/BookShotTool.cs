/*
 * Draws four views of the picture book in each of two languages, one PNG per view and language.
 * Shot builds a complete world with an in-memory save, made-up progress and registered templates,
 * then runs the view's build callback, lets 80 frames pass and writes the picture. The callbacks
 * open popups from those templates, so they can only run once Shot has registered them. Art and
 * rigs are loaded once in DrawBook and shared by all the worlds.
 */
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Engine.Animation;
using Rookery.Engine.Audio;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects;
using Rookery.Game.Farm;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Book;
using Rookery.Game.Tests.Audio;
using Rookery.Game.Tests.Ui.Menus;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Texts;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws the picture book (first page, a locked page, the in-game menu's book) and the
/// detail popup with the real art and rigs, in both languages, into PNG files to look at.
/// </summary>
public sealed class BookShotTool
{
    public void DrawBook(string folder)
    {
        Directory.CreateDirectory(folder);
        // Lives until the last shot is written, since each world draws from it.
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        var rigs = SpriteAnimationCatalog.CreateLibrary();
        foreach (string language in new[] { Localization.Japanese, Localization.English })
        {
            Shot(art, rigs, folder, language, "book-first", w =>
            {
                Open(canSelect: true);
                Step(w, 70);
                DismissNotice(w);
            });
            Shot(art, rigs, folder, language, "book-locked", w =>
            {
                var book = Open(canSelect: true);
                Step(w, 70);
                book.m_ScrollView!.m_ArrowButton!.OnCickRightArrow();
                // With the press above this makes five presses of the right arrow. The 20 frames
                // between them let each scroll move on before the next press; the last one gets
                // its time from the 80 frames in Shot.
                for (int i = 0; i < 4; i++)
                {
                    Step(w, 20);
                    book.m_ScrollView.m_ArrowButton.OnCickRightArrow();
                }
                DismissNotice(w);
            });
            // No steps and no notice to close here; the frames Shot adds are all this view gets.
            Shot(art, rigs, folder, language, "book-menu", _ => Open(canSelect: false));
            Shot(art, rigs, folder, language, "detail", w =>
            {
                Open(canSelect: true);
                Step(w, 70);
                var detail = PopupUtil.CreatePopup<DictionaryDetailPopup>();
                // "is var ja" matches whatever the lookup returns, so language alone decides: the
                // Japanese entry for Japanese, otherwise the English one.
                detail.SetData(SeedType.Adeliae, 2, DictionaryDatabase.Japanese.GetDictionaryData(SeedType.Adeliae, 2) is var ja && language == Localization.Japanese
                    ? ja : DictionaryDatabase.English.GetDictionaryData(SeedType.Adeliae, 2));
                detail.Show();
            });
        }
    }

    private static PictureBookPopup Open(bool canSelect)
    {
        var popup = PopupUtil.CreatePopup<PictureBookPopup>();
        // Set before Show, so the popup opens already knowing whether eggs can be chosen.
        popup.canSelect = canSelect;
        popup.Show();
        return popup;
    }

    private static void DismissNotice(World world)
    {
        // ToList takes a copy first, because closing a notice may change the set being walked.
        foreach (var notice in world.FindObjectsOfType<MessagePopup>().ToList()) notice.CloseNoSE();
    }

    private static void Step(World world, int frames)
    {
        new TestWorld(world).Step(frames);
    }

    /// <summary>A player who has seen most of the first four species, harvested some often, and has the Macaroni egg.</summary>
    private static void Progress(UserData user)
    {
        // Species 0 gets levels 0 to 8 and species 3 only 0 to 5, which leaves gaps in the book.
        // Harvest counts repeat every four levels as 1, 36, 71 and 106, so level 3 has 106 and
        // level 4 has 1 again.
        for (int species = 0; species < 4; species++)
            for (int level = 0; level < 9 - species; level++)
                for (int n = 0; n < (level % 4) * 35 + 1; n++) user.HarvestPenguin((SeedType)species, level);
    }

    private static void Shot(ArtLibrary art, SpriteAnimationLibrary rigs, string folder, string language, string name, Action<World> build)
    {
        var services = new WorldServices { Art = art };
        services.Extra[typeof(IClipLibrary)] = new FakeClipLibrary();
        services.Extra[typeof(ISpriteAnimationLibrary)] = rigs;
        var world = new World(services);
        world.SetScreenSize(540, 960);
        GameTexts.LoadInto(world.Localization);
        world.Localization.Language = language;
        SaveDataManager.RegisterTemplate(world.Templates);
        var save = world.Templates.Get(SaveDataManager.TemplatePath).Instantiate<SaveDataManager>();
        // Swapped in before Init, so the save starts from an empty store in memory and no stored
        // game affects the pictures.
        save.Store = new InMemoryPreferences();
        save.Init();
        // Needs the user data that Init prepares, and has to come before build opens a book that
        // shows it.
        Progress(save.userData);
        AudioManager.RegisterTemplate(world.Templates);
        world.Templates.Get(AudioManager.TemplatePath).Instantiate<AudioManager>().Init();
        PopupTemplates.Register(world.Templates);
        MenuWorld.RegisterAll(world);
        BookTemplates.Register(world.Templates);
        PenguinAnimationTemplates.RegisterPenguins(world);

        build(world);
        // Lets opening and closing animations play out before the picture is taken.
        Step(world, 80);
        DrawListRasterizer.WritePng(world, Path.Combine(folder, $"{name}-{language}.png"));
    }
}
