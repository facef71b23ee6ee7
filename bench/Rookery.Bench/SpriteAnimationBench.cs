/*
 * Times one world step over a board of 25 animated pictures and, separately, the building of the
 * sample set. Setup wires the scene from the top down, with panel, drawer, tiles and pictures, and
 * starts each player. The step benchmark keeps advancing that one world, so animation time carries
 * on from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Engine.Animation;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Bench;

/// <summary>
/// A headless frame (world step + draw-list build) of a full 5 × 5 board of sample penguins, each
/// animating under one drawer that sorts them by row, plus the baking of the sample rig.
/// </summary>
[MemoryDiagnoser]
public class SpriteAnimationBench
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var registry = new ArtRegistry();
        SpriteAnimationCatalog.RegisterArt(registry);
        var art = new ArtLibrary(registry, null, null);
        var set = SpriteAnimationCatalog.CreateLibrary().Get(SamplePenguinRig.Name);
        _world = new World(new WorldServices { Art = art });
        _world.SetScreenSize(540, 960);
        var ui = new SceneObject(_world, "ui");
        ui.AddComponent<UiPanel>();
        var board = new SceneObject(_world, "board", ui);
        board.AddComponent<SpriteAnimationDrawer>();
        string[] names = ["wait", "walk", "jump", "levelup", "stop"];
        for (int i = 0; i < 25; i++)
        {
            int x = i % 5, y = i / 5;
            var tile = new SceneObject(_world, "tile" + i, board);
            tile.Transform.LocalPosition = new Vector3(x * 200 - 408, y * 200 - 176, 0);
            var picture = new SceneObject(_world, "picture", tile);
            // Depth follows the row: y = 0 gives -5000 and y = 4 gives -1000.
            picture.Transform.LocalPosition = new Vector3(0, 0, -1000 * (5 - y));
            var p = picture.AddComponent<SpriteAnimationPlayer>();
            p.Set = set;
            // Five names over five columns give each column one animation, while the odd row
            // length makes the two play styles alternate like a chessboard.
            p.Play(names[i % names.Length], 0, i, 1f, i % 2 == 0 ? PlayStyle.Normal : PlayStyle.PingPong);
        }
        // These steps keep first-frame work out of the measurement.
        for (int i = 0; i < 5; i++) _world.Step(1 / 60.0);
    }

    [Benchmark]
    public void BoardOfAnimatedPenguins() => _world.Step(1 / 60.0);

    [Benchmark]
    public SpriteAnimationSet BakeSampleRig() => SamplePenguinRig.Build();
}
