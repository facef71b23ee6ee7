/*
 * Measures what stepping a 500-sprite world costs beyond merely submitting the quads it yields.
 * Setup builds the scene, steps it a few times and copies the last recorded frame into _replay.
 * WorldStep then advances the live world, while the baseline renders that same list through a
 * second recorder of its own.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Rookery.Engine;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Bench;

/// <summary>
/// One headless frame of a scene of 500 sprites (world step + draw-list build), beside the same
/// frame's quads handed straight to the same renderer: the floor any frame must pay to hand them over.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    private World _world = null!;
    private DrawList _replay = null!;
    private RecordingRenderer _floorRenderer = null!;

    [GlobalSetup]
    public void Setup()
    {
        var renderer = new RecordingRenderer();
        _world = new World(new WorldServices { Renderer = renderer });
        _world.SetScreenSize(540, 960);
        var tex = new Texture("bench", 64, 64, new byte[64 * 64 * 4]);
        var atlas = new Atlas("Bench", tex, [new AtlasSprite("dot", 0, 0, 32, 32), new AtlasSprite("plate", 32, 0, 32, 32, new Border(8, 8, 8, 8))]);
        var root = new SceneObject(_world, "root");
        root.AddComponent<UiPanel>();
        for (int i = 0; i < 500; i++)
        {
            var o = new SceneObject(_world, "s" + i, root);
            // A grid of 25 columns by 20 rows: sprite 26 is column 1, row 1, at (-460, -720), and
            // the last one lands at (460, 720).
            o.Transform.LocalPosition = new Vector3(i % 25 * 40 - 500, i / 25 * 80 - 800, 0);
            var s = o.AddComponent<UiSprite>();
            s.Atlas = atlas;
            s.SpriteName = i % 5 == 0 ? "plate" : "dot";
            // Every fifth sprite, 100 in all, is a sliced plate with 8-pixel borders; the other
            // 400 are plain.
            s.Type = i % 5 == 0 ? SpriteType.Sliced : SpriteType.Simple;
            // Depths cycle from 0 to 6, so creation order is not depth order.
            s.Depth = i % 7;
            s.Size = new Vector2(36, 36);
        }
        // The world must have rendered at least once before LastFrame is copied below.
        for (int i = 0; i < 3; i++) _world.Step(1 / 60.0);
        _replay = new DrawList();
        _replay.CopyFrom(renderer.LastFrame);
        _floorRenderer = new RecordingRenderer();
    }

    [Benchmark]
    public void WorldStep() => _world.Step(1 / 60.0);

    [Benchmark(Baseline = true)]
    public void SameQuadsToTheRenderer() => _floorRenderer.Render(_replay, 540, 960, Color.Black);
}
