/*
 * Follows harvested penguins through one continuous world, saving a picture at chosen frames, and
 * draws the loading display in a second world. DrawPenguinsAbout drops the penguins in one after
 * another, lets them wander, then lines them up and makes them jump, so a later picture depends on
 * the frames run before it. Crop cuts details out of PNGs that Save has already written. Report
 * prints movement figures to the writer given to the constructor, for checking facing against
 * travel.
 */
using System.Numerics;
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws the main screen's lower part with about twenty harvested penguins of every kind
/// walking, swimming and flying, a few seconds after their harvest, and again lined up and jumping on
/// the result screen, into PNGs to look at.
/// </summary>
public sealed class HarvestPenguinShotTool(TextWriter output)
{
    /// <summary>
    /// The position in this list matters as well as the content: the index sets a penguin's
    /// starting cell, its random seed and how early it appears, so reordering entries changes the
    /// pictures.
    /// </summary>
    private static readonly (SeedType Type, int Level)[] Harvest =
    [
        (SeedType.Adeliae, 1), (SeedType.Emperor, 3), (SeedType.Gentoo, 6), (SeedType.King, 8), (SeedType.Adeliae, 7),
        (SeedType.Macaroni, 2), (SeedType.Hige, 5), (SeedType.Emperor, 8), (SeedType.Adeliae, 6), (SeedType.King, 4),
        (SeedType.Gentoo, 2), (SeedType.Hige, 8), (SeedType.Macaroni, 7), (SeedType.Adeliae, 8), (SeedType.Emperor, 1),
        (SeedType.King, 6), (SeedType.Gentoo, 8), (SeedType.Hige, 1), (SeedType.Macaroni, 4), (SeedType.Adeliae, 3),
    ];

    public void DrawPenguinsAbout(string folder)
    {
        Directory.CreateDirectory(folder);
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        var services = new WorldServices { Art = art };
        // The animation library goes into the services under its interface type before the world
        // is built from them.
        services.Extra[typeof(ISpriteAnimationLibrary)] = SpriteAnimationCatalog.CreateLibrary();
        var world = new World(services);
        world.SetScreenSize(1080, 1920);
        var ui = new SceneObject(world, "MainUi");
        ui.AddComponent<UiPanel>();
        var background = new SceneObject(world, "Background", ui).AddComponent<UiSprite>();
        // If the atlas is not found the background is left without one, and the drawing goes on
        // without its picture.
        background.Atlas = art.TryGetAtlas("MainBackground", out var atlas) ? atlas : null;
        background.SpriteName = "main_bg";
        // Read after SetScreenSize, so the background is sized to the 1080 by 1920 view.
        background.Size = world.Ui.VisibleSize;
        background.Depth = 0;
        var roster = HarvestPenguinRosterBuilder.Create(world, ui);
        // Fixed seeds, here and for each penguin below, replace chance so that runs can be
        // compared picture by picture.
        roster.random = new Random(3);

        roster.ShowBonusPenguin(SeedType.Adeliae);
        for (int i = 0; i < Harvest.Length; i++)
        {
            var (type, level) = Harvest[i];
            // Show puts the new penguin at the end of the roster's shownPenguins, which is why the
            // last entry is taken straight afterwards.
            HarvestPenguinManager.Show(type, level);
            // As if harvested from a cell of the board: hop down from the cell's centre.
            var penguin = (HarvestPenguinActor)roster.shownPenguins[^1];
            // Cells are 200 wide in rows of five, and adding 100 moves from a cell's corner to its
            // centre. For i = 7 the column is 2 and the row 1, giving x = 400 - 508 + 100 = -8 and
            // y = 200 - 276 + 100 = 24.
            var cell = new Vector3(i % 5 * 200f - 508f + 100f, i / 5 % 5 * 200f - 276f + 100f, 0f);
            var line = penguin.Transform.Parent!;
            // LocalPosition is relative to the parent, so the parent's own offset is taken off the
            // cell. Clearing Z on that offset first keeps the penguin's local Z at 0.
            penguin.Transform.LocalPosition = cell - line.LocalPosition with { Z = 0f };
            penguin.random = new Random(i);
            penguin.Appear();
            // Four frames between penguins stagger the hops: the first has run 80 frames when the
            // loop ends, the last only 4.
            Step(world, 4);
        }

        Step(world, 64);
        Save(world, folder, "actors-landing.png");
        Step(world, 64 * 5);
        Save(world, folder, "actors-wandering.png");
        Step(world, 64 * 4);
        Save(world, folder, "actors-later.png");
        // The rectangle is left, top, right, bottom in picture pixels, so this keeps the lower 820
        // rows at full width.
        Crop(folder, "actors-later.png", "actors-later-low.png", new SkiaSharp.SKRectI(0, 1100, 1080, 1920));
        Crop(folder, "actors-later.png", "actors-water-edge.png", new SkiaSharp.SKRectI(600, 1740, 900, 1840));
        // Report moves the world on by one frame, so the line-up below starts one frame after the
        // last picture.
        Report(world, roster);

        roster.UpformLinePenguin(1f);
        Step(world, 64 * 2);
        Save(world, folder, "actors-lined-up.png");
        // Called only after 128 frames of lining up, so that the jump starts from the line.
        roster.JumpingUpAndDown();
        Step(world, 40);
        Save(world, folder, "actors-jumping.png");
    }

    public void DrawTheLoadingPenguin(string folder)
    {
        Directory.CreateDirectory(folder);
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        var services = new WorldServices { Art = art };
        services.Extra[typeof(ISpriteAnimationLibrary)] = SpriteAnimationCatalog.CreateLibrary();
        var world = new World(services);
        world.SetScreenSize(1080, 1920);
        Rookery.Game.Ui.Texts.GameTexts.LoadInto(world.Localization);
        HarvestPenguinTemplates.RegisterLoadingPenguin(world.Templates);
        var display = Rookery.Game.Ui.LoadingDisplayParts.Build(new SceneObject(world, "Loading"), world);
        // One frame runs between building the display and showing it.
        new TestWorld(world).Step();
        display.Show();
        Step(world, 50);
        Save(world, folder, "loading.png");
        Crop(folder, "loading.png", "loading-corner.png", new SkiaSharp.SKRectI(380, 1660, 1080, 1920));
    }

    private static void Step(World world, int frames)
    {
        new TestWorld(world).Step(frames);
    }

    // Which way each penguin faces against the way it goes, one frame on.
    private void Report(World world, HarvestPenguinManager roster)
    {
        // ToArray takes the X values now; a lazy query would be read after the step and make every
        // dx zero.
        var before = roster.shownPenguins.Select(p => p.GetSceneObject().Transform.LocalPosition.X).ToArray();
        Step(world, 1);
        for (int i = 0; i < roster.shownPenguins.Count; i++)
        {
            var p = (HarvestPenguinActor)roster.shownPenguins[i];
            float dx = p.Transform.LocalPosition.X - before[i];
            string state = p switch { WalkPenguin w => w.state.ToString(), SwimPenguin s => s.state.ToString(), FlyPenguin f => f.state.ToString(), _ => "" };
            output.WriteLine($"{p.Name,-12} {p.HarvestPenguinMoveType,-5} {state,-10} yaw {p.Transform.LocalEulerAngles.Y,5:0} dx {dx,6:0.00} at {p.Transform.LocalPosition}");
        }
    }

    private static void Crop(string folder, string from, string to, SkiaSharp.SKRectI area)
    {
        // Reads the picture back from disk, so it must have been saved first. The subset shares
        // pixels with the decoded bitmap, which is therefore declared first and disposed last.
        using var bitmap = SkiaSharp.SKBitmap.Decode(Path.Combine(folder, from));
        using var part = new SkiaSharp.SKBitmap();
        bitmap.ExtractSubset(part, area);
        using var image = SkiaSharp.SKImage.FromBitmap(part);
        using var png = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, to), png.ToArray());
    }

    private static void Save(World world, string folder, string name) =>
        DrawListRasterizer.WritePng(world, Path.Combine(folder, name));
}
