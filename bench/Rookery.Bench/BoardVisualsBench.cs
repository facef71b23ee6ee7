using BenchmarkDotNet.Attributes;
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Visuals;

namespace Rookery.Bench;

/// <summary>
/// A headless frame (world step + draw-list build) of the real board: 25 tiles of penguins of every
/// species and rank on their grounds, idling through their follow-up animations under one drawer, and
/// the same board with a merge's level-up every 40 frames (growth bursts, halo, banner, pop-ups and
/// paper storms coming and going through their pools).
/// </summary>
[MemoryDiagnoser]
public class BoardVisualsBench
{
    private const double Frame = 1 / 60.0;

    private const string FullBoard = """
        A13 E12 H11 K10 M9
        G8  A7  E6  H13 K12
        M11 G10 A9  E8  H7
        K6  M13 G12 A11 E10
        H9  K8  M7  G6  A12
        """;

    private World _world = null!;
    private PenguinFarm _farm = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var services = new WorldServices { Art = ArtLibrary.CreateDefault(null) };
        services.Extra[typeof(ISpriteAnimationLibrary)] = SpriteAnimationCatalog.CreateLibrary();
        _world = new World(services);
        _world.SetScreenSize(540, 960);
        _ = ObjectPoolManager.Instance;
        var ui = new SceneObject(_world, "ui");
        ui.AddComponent<UiPanel>();
        var board = new SceneObject(_world, "board", ui);
        var visuals = BoardVisuals.Build(board);
        _farm = board.AddComponent<PenguinFarm>();
        _farm.m_FarmRoot = visuals.tiles;
        _farm.m_BaseField = _world.Templates.Get(PenguinFieldTemplate.Path);
        _farm.Setup(new FarmServices(new FarmSettings { IsFirstBoot = false }, new NoRecords(), new NoSounds()) { showHarvestedPenguin = (_, _) => { } });
        _farm.ContinueMap(null, 5, Parse(FullBoard), new UsedSeedSelector(7, [SeedType.Adeliae, SeedType.Emperor, SeedType.Hige, SeedType.King], false));
        for (int i = 0; i < 600 && !_farm.FallField(); i++) _world.Step(Frame);
        _farm.ConnectFields();
        _farm.FirstAppear();
        // Past the warm-up and the entrance, with every pool grown to what a busy board needs.
        for (int i = 0; i < 240; i++) BoardWithLevelUps();
    }

    [Benchmark]
    public void BoardOfAnimatedPenguins() => _world.Step(Frame);

    [Benchmark]
    public void BoardWithLevelUps()
    {
        var tile = _farm.board.fields[(_frame / 40) % 25];
        // A merge that grows the penguin by one rank from the one below: burst, halo, banner, pop-ups.
        if (_frame % 40 == 0) tile.SetExp(MainGameSettings.TileSetting.NeedLevelupExp[tile.m_Level], tile.m_Level - 1, 320);
        tile.LevelUp();
        _frame++;
        _world.Step(Frame);
    }

    private static FieldTileData[] Parse(string board)
    {
        var rows = board.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var data = new FieldTileData[25];
        for (int r = 0; r < 5; r++)
        {
            var tokens = rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int x = 0; x < 5; x++)
            {
                var type = (SeedType)"AEHKMG".IndexOf(tokens[x][0], StringComparison.Ordinal);
                int level = int.Parse(tokens[x][1..], System.Globalization.CultureInfo.InvariantCulture);
                var index = new FieldIndex(x, 4 - r);
                data[x + (4 - r) * 5] = new FieldTileData(type, level, MainGameSettings.TileSetting.NeedLevelupExp[level], index, index,
                    x % 2 == 0 ? PenguinField.Color.White : PenguinField.Color.Brown, -1);
            }
        }
        return data;
    }

    private sealed class NoRecords : IHarvestRecorder
    {
        public void HarvestPenguin(SeedType type, int level)
        {
        }
    }

    private sealed class NoSounds : IFarmSounds
    {
        public void PlaySe(string name, bool isMonoPlay = false)
        {
        }
    }
}
