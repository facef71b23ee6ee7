using System.Numerics;
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Engine.Animation;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws the sample penguin rig through a real world's draw list into PNGs, so the rig
/// and the draw order can be looked at.
/// </summary>
public class SamplePenguinPictureTool
{
    public void DrawTheSampleRig(string folder)
    {

        var registry = new ArtRegistry();
        SpriteAnimationCatalog.RegisterArt(registry);
        var art = new ArtLibrary(registry, null, null);
        var set = SpriteAnimationCatalog.CreateLibrary().Get(SamplePenguinRig.Name);
        var world = new World(new WorldServices { Art = art });
        world.SetScreenSize(1080, 1920);
        var root = new SceneObject(world, "ui");
        root.AddComponent<UiPanel>();
        var board = new SceneObject(world, "board", root);
        board.AddComponent<SpriteAnimationDrawer>();

        // One penguin per animation along the top, each caught part-way through; a row of walkers
        // below whose lower rows must cover the upper ones.
        string[] names = ["wait", "walk", "jump", "stop", "levelup"];
        int[] atFrame = [30, 6, 12, 2, 8];
        for (int i = 0; i < names.Length; i++)
        {
            var o = new SceneObject(world, names[i], board);
            o.Transform.LocalPosition = new Vector3(-400 + i * 200, 500, 0);
            var p = o.AddComponent<SpriteAnimationPlayer>();
            p.Set = set;
            p.Play(names[i], 0, atFrame[i], 1f, PlayStyle.Normal);
        }
        for (int row = 0; row < 3; row++)
            for (int x = 0; x < 4; x++)
            {
                var o = new SceneObject(world, $"walker{row}{x}", board);
                o.Transform.LocalPosition = new Vector3(-300 + x * 200 + (row % 2) * 60, -300 + row * 110, -1000 * (5 - row));
                if (x % 2 == 1) o.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
                var p = o.AddComponent<SpriteAnimationPlayer>();
                p.Set = set;
                p.Play("walk", 0, (row * 4 + x) * 3, 1f, PlayStyle.Normal);
            }
        world.Step(1 / 60.0);

        using var raster = new DrawListRasterizer();
        raster.WritePng(world.DrawList, world.ScreenWidth, world.ScreenHeight, world.ClearColor, Path.Combine(folder, "sample-penguin.png"));

        // The walk cycle frame by frame, one picture per third of a step.
        for (int f = 0; f < 24; f += 3)
        {
            foreach (var p in board.GetComponentsInChildren<SpriteAnimationPlayer>()) p.Play("walk", 0, f, 1f, PlayStyle.Normal);
            world.Step(1 / 60.0);
        }
        raster.WritePng(world.DrawList, world.ScreenWidth, world.ScreenHeight, world.ClearColor, Path.Combine(folder, "sample-penguin-walk.png"));

        // Close-ups at three times the size: mid-walk, mid-jump, mid-level-up.
        board.SetActive(false);
        var close = new SceneObject(world, "close", root);
        close.AddComponent<SpriteAnimationDrawer>();
        (string Name, int Frame)[] shots = [("walk", 6), ("jump", 5), ("levelup", 10)];
        for (int i = 0; i < shots.Length; i++)
        {
            var o = new SceneObject(world, "close" + i, close);
            o.Transform.LocalPosition = new Vector3(-360 + i * 360, -250, 0);
            o.Transform.LocalScale = new Vector3(2f, 2f, 1);
            var p = o.AddComponent<SpriteAnimationPlayer>();
            p.Set = set;
            p.Play(shots[i].Name, 0, shots[i].Frame, 1f, PlayStyle.Normal);
        }
        world.Step(1 / 60.0);
        raster.WritePng(world.DrawList, world.ScreenWidth, world.ScreenHeight, world.ClearColor, Path.Combine(folder, "sample-penguin-closeup.png"));
    }
}
