/*
 * Maps each verb on the command line to a description and an action that receives the output
 * folder. ShotCommand.Run gets the arguments together with this table and does the rest, so adding
 * a set means adding an entry here. Tools are constructed inside the actions, so listing the verbs
 * loads no art and writes no file. Some tools take the folder in their constructor and others with
 * each call, which is why the entries differ in shape.
 */
using Rookery.Shots;

// Not checks: draws screens, sheets and sounds into files to look at, and writes saved games to start
// the window on. One verb per set: `dotnet run --project tools/Rookery.Shots -- menus --out /tmp/menus`.
ShotVerb[] verbs =
[
    new("actors", "harvested penguins walking, swimming, flying, lined up and jumping; the loading penguin", dir =>
    {
        // This tool also reports each penguin's facing and movement as text, so it is given the
        // console's output besides the folder.
        var tool = new HarvestPenguinShotTool(Console.Out);
        tool.DrawPenguinsAbout(dir);
        // Builds its own art library and world, so it does not depend on the call before it; the
        // two only share the folder, under different file names.
        tool.DrawTheLoadingPenguin(dir);
    }),
    new("ad-panel", "the video panel mid-countdown and watched, both languages, two window shapes", AdPanelShots.DrawPanel),
    new("atlases", "every atlas as a PNG with sprite previews, and a text sample", dir =>
    {
        // The folder goes to each call here, so both dumps must be given the same one to end up
        // together.
        var tool = new ArtDumpTool();
        tool.DumpAtlases(dir);
        tool.DumpTextSample(dir);
    }),
    new("board", "the board with its real pictures: first board, mid-game, a merge frame by frame, every tile", dir =>
    {
        // The folder is given once to the constructor, and this one tool object then serves all
        // the drawings of the set.
        var tool = new BoardPictureTool(dir);
        tool.DrawGameStart();
        tool.DrawMidGame();
        tool.DrawLevelUp();
        tool.DrawBreaks();
        tool.DrawEveryTilePicture();
    }),
    new("book", "the picture book, a locked page, the in-game book and the detail popup, both languages", dir => new BookShotTool().DrawBook(dir)),
    new("displays", "the counters, item buttons and a few harvested penguins", dir => new DisplaysShotTool().DrawDisplays(dir)),
    new("menus", "options, how-to, egg selection and wait popups, the guide's balloons, the egg button", dir => new MenuShotTool().DrawMenus(dir)),
    new("particles", "fireworks mid-burst, the paper storm and the snow", dir => new ParticleShotTool().DrawEffects(dir)),
    new("popups", "each message popup, both languages, two window shapes", dir => new PopupShotTool().DrawPopups(dir)),
    new("result", "the result screen at a few moments of its sequence, both languages", dir => new ResultShotTool().DrawResult(dir)),
    new("rigs", "the board's rigs: every penguin standing, animations part-way, seeds, eggs, effects, signboard", dir =>
    {
        // The tool is disposable, so it is held with using until the last drawing of the set is
        // done, even if one of them throws.
        using var tool = new RigPictureTool(dir);
        tool.DrawEveryPenguinStanding();
        // Animations are drawn for a chosen sample of kinds and numbers, not for every
        // combination; add a line to see another penguin move.
        tool.DrawPenguinAnimations("Adeliae", 3);
        tool.DrawPenguinAnimations("Macaroni", 8);
        tool.DrawPenguinAnimations("Adeliae", 7);
        tool.DrawPenguinAnimations("Emperor", 8);
        tool.DrawPenguinAnimations("Gentoo", 1);
        tool.DrawSeedsEggsEffectsAndSignboard();
    }),
    new("sample-rig", "the sample penguin rig and its draw order", dir => new SamplePenguinPictureTool().DrawTheSampleRig(dir)),
    new("sheets", "contact sheets of the board's art, the atlases and a mock board at window size", dir =>
    {
        // As with the rigs, one disposable tool draws the whole set and is released at the end of
        // the action.
        using var tool = new ContactSheetTool(dir);
        tool.DrawPenguinSheet();
        tool.DrawPenguinPartsSheet();
        tool.DrawGroundSheet();
        tool.DrawCommonSheet();
        // Atlases are picked by name, so a renamed or added atlas has to be changed here by hand.
        tool.DrawAtlasSheet("Effect");
        tool.DrawAtlasSheet("Main");
        tool.DrawAtlasSheet("ExpSign");
        tool.DrawAtlasSheet("Digits");
        tool.DrawAtlasSheet("CommonPenguin");
        tool.DrawMockBoard();
    }),
    new("sounds", "every clip as a WAV with its waveform and spectrogram, and a timing list", dir => new SoundDumpTool().DumpClips(dir)),
    new("widgets", "the switch mid-slide, a slider, a scroll bar and the credits list", dir => new WidgetShotTool().DrawWidgets(dir)),
    new("save-game", "a saved game in mid-game (start the window with --data-dir on the folder)", dir => new SavedGameTool().WriteAGameInProgress(dir)),
    new("save-locked", "a saved player with no play left: the start button opens the wait popup", dir => new LockedSaveTool().WriteAPlayerWithNoPlayLeft(dir)),
    new("save-edge", "a saved game whose left columns are grown penguins: a tap there harvests at the window's edge", dir => new EdgeHarvestSaveTool().LeaveAnEdgeHarvest(dir)),
    new("save-stuck", "a saved game with no move and no item left: the result comes soon after the start", dir => new ResultShotTool().LeaveAStuckGame(dir)),
];

// The value returned by Run becomes the exit code of the process, and results and errors go to
// separate streams.
return ShotCommand.Run(args, verbs, Console.Out, Console.Error);
