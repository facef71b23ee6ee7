/*
 * Plays the farm inside a test world and writes PNGs of chosen frames. Every Draw method builds
 * its own world, fills the farm, advances it frame by frame and calls Shot; the shots within a
 * method that reuses its world show one continuing board, so their order matters. The farm's
 * phases are driven by hand: falling has to finish before tiles are connected or made to appear.
 * TapAndShoot runs a whole merge and leaves a settled board behind for the next tap.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Visuals;
using Rookery.Game.Tests.Farm;
using Rookery.Game.Tests.Farm.Visuals;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws the board with its real pictures into PNGs so they can be looked at — a new
/// game's first board, a board in mid-game, a merge frame by frame, and a sheet of every tile picture.
/// </summary>
public class BoardPictureTool(string folder)
{
    private readonly string _folder = folder;

    /// <summary>
    /// The two sprites go in at orders -10 and 0, so the backdrop lies under the board's backing.
    /// Their sizes are fixed numbers and do not follow width and height.
    /// </summary>
    private static VisualsWorld World(int width = 1080, int height = 1920)
    {
        var w = new VisualsWorld(art: true, width, height);
        var backdrop = EffectParts.Sprite(w.ui, "Backdrop", "MainBackground", "main_bg", new Vector2(1080f, 1920f), -10);
        var back = EffectParts.Sprite(w.board, "Backing", "Main", "board_back", new Vector2(1044f, 1044f), 0,
            BoardEffectTemplates.BoardCentre);
        // Sliced keeps the frame's borders at their own size while the middle stretches to 1044 ×
        // 1044.
        back.Type = SpriteType.Sliced;
        _ = backdrop;
        return w;
    }

    private void Shot(VisualsWorld w, string name)
    {
        using var raster = new DrawListRasterizer();
        raster.WritePng(w.world.DrawList, w.world.ScreenWidth, w.world.ScreenHeight, w.world.ClearColor, Path.Combine(_folder, name));
    }

    public void DrawGameStart()
    {
        var w = World();
        w.farm.CreateMap(null, PenguinFarm.FarmWidth);
        w.Step(6);
        Shot(w, "start-falling.png");
        // The condition does the work: FallField runs again on each check until it reports that
        // nothing is left to fall.
        w.StepUntil(() => w.farm.FallField());
        w.farm.ConnectFields();
        w.farm.FirstAppear();
        w.Step(4);
        Shot(w, "start-appearing.png");
        w.Step(40);
        Shot(w, "start.png");
    }

    /// <summary>Seeds of every level, eggs, penguins of every species at several ranks, a rock, an egg-reach group.</summary>
    public const string MidGame = """
        A6 E8 H10 K12 M13
        G7 A9 E1  E2  R4
        H5 K5 M5  G5  A5
        A1 A2 H3  H4  G2
        K7 M9 G11 A13 E6
        """;

    public void DrawMidGame()
    {
        var w = World();
        w.Load(MidGame);
        w.farm.CheckStalemate();
        w.Step(20);
        Shot(w, "midgame.png");
        // Frames add up on the same world, so this second picture is 57 frames after loading.
        w.Step(37);
        Shot(w, "midgame-later.png");
    }

    public void DrawLevelUp()
    {
        var w = World();
        // The last text row is y = 0, so the tap at (2, 3) lands on an H5 in the second row from
        // the top.
        w.Load("""
            K7 A1 A1 R6 E2
            G3 A1 H5 H5 E2
            M4 M4:14 H5 E3 K1
            G2 K2 A2 A2 K4
            E7 E9 K5 H1 M2
            """);
        // Three Hige eggs merge into a penguin; two Macaroni seeds make an egg.
        TapAndShoot(w, 2, 3, "levelup-penguin", [2, 6, 12, 18, 26, 40]);
        // Taps the M4 at the left of the middle row, on the board that the first merge left after
        // refilling.
        TapAndShoot(w, 0, 2, "levelup-egg", [2, 8, 14, 22]);
    }

    public void DrawBreaks()
    {
        var w = World();
        w.Load(MidGame);
        // A penguin broken by the item and a rock crumbling: each ground shatters where it stood.
        foreach (var (x, y) in new[] { (2, 4), (4, 3), (0, 1) })
        {
            var tile = w[x, y];
            // The effect starts before FieldBreak, while the tile still holds what is about to
            // break.
            w.effects.GetBreakEffect().Show(tile.localPosition, tile);
            w.farm.FieldBreak(tile);
        }
        foreach (int at in new[] { 3, 9, 16 })
        {
            // Steps are the gaps between shots: 3, then 6, then 7 frames, giving frames 3, 9 and
            // 16.
            w.Step(at == 3 ? 3 : at == 9 ? 6 : 7);
            Shot(w, $"break-{at:00}.png");
        }
    }

    private void TapAndShoot(VisualsWorld w, int x, int y, string name, int[] frames)
    {
        var tile = w[x, y];
        var result = w.farm.OnClickField(tile);
        // Stops the tool if the tap started no merge; the waiting below relies on a collection
        // being under way.
        Check.Equal(OnClickResultState.Collect, result.state);
        w.parts.effects.GetFieldTapEffect().Draw(tile);
        int frame = 0;
        // Frame 0 is the moment collecting ends, so the numbers in frames, which must ascend,
        // count from the start of the level-up.
        w.StepUntil(() => w.farm.CollectField());
        bool done = false;
        foreach (int at in frames)
        {
            while (frame < at)
            {
                // LevelUp advances once per frame until it returns true and is not called after
                // that, while the world keeps stepping for the later shots.
                if (!done) done = w.farm.LevelUp();
                w.Step();
                frame++;
            }
            Shot(w, $"{name}-{at:00}.png");
        }
        // Finishes a level-up that outlasts the last shot, because the refill below must not start
        // in the middle of it.
        while (!done)
        {
            done = w.farm.LevelUp();
            w.Step();
        }
        w.farm.Supply();
        w.StepUntil(() => w.farm.FallField());
        w.farm.ConnectFields();
        w.Step(60);
    }

    public void DrawEveryTilePicture()
    {
        // One board of 8 × 8 per sheet: seeds and chicks of both colours with every egg, then penguins by species.
        var seedRows = new List<string>();
        var w = new VisualsWorld(art: true, 1080, 1920);
        DrawSheet(w, "sheet-seeds.png", SeedSheet());
        // s takes 0, 2 and 4, two species to a sheet, so the files are numbered 0, 1 and 2.
        for (int s = 0; s < 6; s += 2)
        {
            var w2 = new VisualsWorld(art: true, 1080, 1920);
            DrawSheet(w2, $"sheet-penguins-{s / 2}.png", PenguinSheet(s));
        }
        _ = seedRows;
    }

    private static string SeedSheet() => """
        A1 A2 A3 A4 A1 A2 A3 A4
        E1 E2 E3 E4 E1 E2 E3 E4
        H1 H2 H3 H4 K1 K2 K3 K4
        M1 M2 M3 M4 G1 G2 G3 G4
        A5 E5 H5 K5 M5 G5 W5 R
        W1 W2 W3 W4 R3 R9 R1 R
        A1 E2 H3 K4 M1 G2 A3 E4
        A5 E5 H5 K5 M5 G5 W5 R
        """;

    /// <summary>
    /// Builds eight rows of eight, four rows per species, from first and the one after it, so first
    /// may be at most 4. Levels 6–9 and 10–13 are written twice per row because DrawSheet recolours
    /// the right half, which shows each level in both colours. The fourth row borrows the species
    /// three places on, wrapping round: s = 5 gives index 2, 'H'.
    /// </summary>
    private static string PenguinSheet(int first)
    {
        char[] letters = ['A', 'E', 'H', 'K', 'M', 'G'];
        var rows = new List<string>();
        for (int s = first; s < first + 2; s++)
        {
            rows.Add(string.Join(' ', Enumerable.Range(6, 4).Select(l => $"{letters[s]}{l}").Concat(Enumerable.Range(6, 4).Select(l => $"{letters[s]}{l}"))));
            rows.Add(string.Join(' ', Enumerable.Range(10, 4).Select(l => $"{letters[s]}{l}").Concat(Enumerable.Range(10, 4).Select(l => $"{letters[s]}{l}"))));
            rows.Add(string.Join(' ', Enumerable.Range(6, 8).Select(l => $"{letters[s]}{l}")));
            rows.Add(string.Join(' ', Enumerable.Range(6, 8).Select(l => $"{letters[(s + 3) % 6]}{l}")));
        }
        return string.Join('\n', rows);
    }

    private void DrawSheet(VisualsWorld w, string file, string board)
    {
        var data = BoardFixture.Parse(board, out int width);
        // Brown chicks on the right half, so both colours show.
        for (int i = 0; i < data.Length; i++)
            if (data[i].index.x >= width / 2) data[i] = data[i] with { color = PenguinField.Color.Brown };
        // The map takes the tiles already recoloured: with width 8, columns 4 to 7 are brown.
        w.farm.ContinueMap(null, width, data, new UsedSeedSelector(99, w.save.configData.GetEggSelectSetting().GetSelectedSeeds(), false));
        w.StepUntil(() => w.farm.FallField());
        w.farm.FirstAppear();
        w.Step(40);
        Shot(w, file);
    }
}
