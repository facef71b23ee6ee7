/*
 * Poses animation rigs in a scene world and turns the world's draw list into PNG files, one
 * picture per call of a public drawing method. Each of those methods takes the same path: NewWorld
 * gives an empty board, Place adds one animation player per rig at a chosen frame, and Save steps
 * the world and writes the picture. Worlds are made afresh for each picture, while the animation
 * library, the art library and the rasterizer are shared by the instance. Dispose therefore has to
 * wait until the last picture is written.
 */
using System.Numerics;
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Content.Art.Sprites;
using Rookery.Engine.Animation;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws the board's rigs through a real world's draw list into PNGs: every species and
/// rank standing (their first "wait" frame), each penguin animation caught part-way, the seeds, eggs,
/// effects and the signboard.
/// </summary>
public sealed class RigPictureTool(string folder) : IDisposable
{
    private readonly string _folder = folder;
    /// <summary>
    /// Built when the first rig is placed, then reused by later pictures.
    /// </summary>
    private readonly Lazy<SpriteAnimationLibrary> _library = new(SpriteAnimationCatalog.CreateLibrary);
    private readonly Lazy<ArtLibrary> _art = new(() => new ArtLibrary(ArtCatalog.CreateRegistry(), null, null));
    private readonly DrawListRasterizer _raster = new();

    public void Dispose()
    {
        _raster.Dispose();
        // Testing IsValueCreated first keeps Dispose from building the whole art library only to
        // throw it away when no picture was drawn.
        if (_art.IsValueCreated) _art.Value.Dispose();
    }

    /// <summary>
    /// The board hangs under a panel root and carries the drawer, so rigs have to be made as
    /// children of the returned board, as Place does.
    /// </summary>
    private (World World, SceneObject Board) NewWorld()
    {
        var world = new World(new WorldServices { Art = _art.Value });
        world.SetScreenSize(1080, 1920);
        var root = new SceneObject(world, "ui");
        root.AddComponent<UiPanel>();
        var board = new SceneObject(world, "board", root);
        board.AddComponent<SpriteAnimationDrawer>();
        return (world, board);
    }

    private void Place(SceneObject board, string set, string animation, int frame, float x, float y, float scale = 1f, bool mirrored = false)
    {
        var o = new SceneObject(board.World, set + animation + x + y, board);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        // A half turn about the vertical axis swaps left and right without a negative scale.
        if (mirrored) o.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var p = o.AddComponent<SpriteAnimationPlayer>();
        p.Set = _library.Value.Get(set);
        // Play's result goes through the check, so a wrong animation name is reported with its set
        // instead of leaving a gap in the picture.
        Check.True(p.Play(animation, 0, frame, 1f, PlayStyle.Normal), $"{set} has no '{animation}'.");
    }

    /// <summary>
    /// The step must come before WritePng: the rigs were added after the world was made, and the
    /// draw list is read as that step leaves it.
    /// </summary>
    private void Save(World world, string name)
    {
        world.Step(1 / 60.0);
        _raster.WritePng(world.DrawList, world.ScreenWidth, world.ScreenHeight, world.ClearColor, Path.Combine(_folder, name));
    }

    public void DrawEveryPenguinStanding()
    {
        var (world, board) = NewWorld();
        // One row per species and one column per rank: rank 1 stands at x = -470 and rank 8 at
        // -470 + 7 * 134 = 468, while species index 1 lands at y = 640 - 280 = 360.
        foreach (var species in PenguinKind.All)
            for (int rank = 1; rank <= 8; rank++)
                Place(board, BoardArtNames.Penguin(species, rank), "wait", 0, -470 + (rank - 1) * 134, 640 - species.Index * 280, 0.62f);
        Save(world, "rigs-penguins.png");
    }

    public void DrawPenguinAnimations(string speciesName, int rank)
    {
        // Single throws unless exactly one species has this name, so a misspelt name stops here
        // before a world is built.
        var species = PenguinKind.All.Single(s => s.Name == speciesName);
        string set = BoardArtNames.Penguin(species, rank);
        var (world, board) = NewWorld();
        (string Name, int Frame)[] shots =
        [
            ("wait", 0), ("wait", 36), ("levelup", 2), ("levelup", 9), ("creeping", 0), ("creeping", 3),
            ("walk", 0), ("walk", 6), ("walk", 18), ("stop", 0), ("stop_2", 12), ("result", 11), ("jump", 5), ("jump", 12),
        ];
        // Four shots to a row: i = 6 gives column 2 and row 1, so x = 140 and y = 200.
        for (int i = 0; i < shots.Length; i++)
            Place(board, set, shots[i].Name, shots[i].Frame, -420 + (i % 4) * 280, 620 - (i / 4) * 420, 1f);
        Save(world, $"rigs-{set}.png");
    }

    public void DrawSeedsEggsEffectsAndSignboard()
    {
        var (world, board) = NewWorld();
        // Each level is a column 240 apart, from x = -450 to 270, with three animations stacked in
        // it.
        for (int level = 1; level <= 4; level++)
        {
            Place(board, GrowingRigs.GrowingName(level), "wait_1", 0, -450 + (level - 1) * 240, 720);
            Place(board, GrowingRigs.GrowingName(level), "wait_2", 30, -450 + (level - 1) * 240, 520);
            Place(board, GrowingRigs.GrowingName(level), "levelup_2", 7, -450 + (level - 1) * 240, 340);
        }
        int e = 0;
        foreach (var species in PenguinKind.All)
            Place(board, BoardArtNames.Egg(species), "wait", 62, -450 + e++ * 170, 150, 0.9f);
        // Takes slot 6 of the egg row, x = 570, so the species eggs must stay within slots 0 to 5
        // or one would cover it.
        Place(board, BoardArtNames.WildcardEgg, "levelup", 8, -450 + 6 * 170, 150, 0.9f);
        Place(board, BoardEffectRigs.Harvest, "harvest", 8, -400, -100);
        Place(board, BoardEffectRigs.LevelUp, "lv_up", 8, -150, -100);
        Place(board, BoardEffectRigs.Chicken, "chikin_01", 6, 100, -100);
        Place(board, BoardEffectRigs.Chicken, "chikin_b_03", 14, 350, -100);
        Place(board, BoardEffectRigs.Feather, "fether", 14, -400, -380);
        Place(board, BoardEffectRigs.Feather, "fether_b", 24, -150, -380);
        Place(board, BoardEffectRigs.Break, "break", 8, 100, -380);
        Place(board, BoardEffectRigs.ExpSignBoard, "3", 0, 350, -380);
        // Shares the sign board's position on purpose: the number and the board are separate rigs
        // that make one sign together.
        Place(board, BoardEffectRigs.ExpSignNumber, "12", 7, 350, -380);
        Place(board, SignboardRig.Name, "stop", 0, -380, -800);
        Place(board, SignboardRig.Name, "put_away_stop", 10, -120, -800);
        Place(board, SignboardRig.Name, "put_away_watistle", 12, 140, -800);
        Place(board, SignboardRig.Name, "jump", 11, 400, -800);
        Save(world, "rigs-others.png");
    }
}
