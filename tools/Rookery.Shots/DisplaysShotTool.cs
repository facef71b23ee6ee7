/*
 * Draws two PNGs of the farm's displays from one shared art library, once as in ordinary play and
 * once as while an item is being chosen. For either picture, Shot builds a fresh 540 by 960 world,
 * creates the displays through FarmDisplaysBuilder, puts them in the wanted state, adds penguins,
 * runs some frames and rasterizes the world. The choosing flag alone decides which buttons show a
 * cancel, an arrow or the OK button.
 */
using System.Numerics;
using Rookery.Content.Art;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Displays;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws the counters, item buttons and a few harvested penguins with the real art into
/// PNG files to look at.
/// </summary>
public sealed class DisplaysShotTool
{
    public void DrawDisplays(string folder)
    {
        Directory.CreateDirectory(folder);
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        Shot(art, folder, "playing", score: 1_234_567, day: 42, choosing: false);
        Shot(art, folder, "choosing", score: 2_000_000_000, day: 100_000_000, choosing: true);
    }

    private static void Shot(ArtLibrary art, string folder, string name, int score, int day, bool choosing)
    {
        // A world of its own for each picture keeps the second from inheriting scores, arrows or
        // penguins from the first.
        var world = new World(new WorldServices { Art = art });
        world.SetScreenSize(540, 960);
        var ui = new SceneObject(world, "MainUi");
        ui.AddComponent<UiPanel>();
        var fonts = FarmDisplaysBuilder.CreateFonts(world, ui);
        var scoreDisplay = FarmDisplaysBuilder.CreateScoreDisplay(world, ui, new Vector3(120f, 830f, 0f), fonts.score, 10);
        var days = FarmDisplaysBuilder.CreateDaysDisplay(world, ui, new Vector3(-360f, 830f, 0f), fonts.day, 10);
        var breakButton = FarmDisplaysBuilder.CreateBreakButton(world, ui, new Vector3(-380f, -420f, 0f), fonts.item, 10);
        var shuffle = FarmDisplaysBuilder.CreateShuffleButton(world, ui, new Vector3(380f, -420f, 0f), fonts.item, 10);
        var ok = FarmDisplaysBuilder.CreateShuffleOkButton(world, ui, new Vector3(0f, -420f, 0f), 30);
        var roster = HarvestPenguinRosterBuilder.Create(world, ui);

        scoreDisplay.SetScore(score);
        days.SetDay(day);
        // With choosing set, both buttons are told zero uses, as if the last one were being spent;
        // otherwise the break button gets 1 and the shuffle button 2.
        breakButton.SetUsableTimes(choosing ? 0 : 1);
        shuffle.SetUsableTimes(choosing ? 0 : 2);
        if (choosing)
        {
            breakButton.ShowCancel(true);
            shuffle.m_PlusSprite!.SceneObject.SetActive(true);
            shuffle.ShowArrow(true);
            ok.Show();
        }
        else
        {
            breakButton.ShowArrow(true);
        }
        roster.ShowBonusPenguin(SeedType.Adeliae);
        foreach (var (type, level) in new[] { (SeedType.Emperor, 3), (SeedType.Gentoo, 6), (SeedType.King, 8), (SeedType.Adeliae, 7), (SeedType.Macaroni, 2) })
            HarvestPenguinManager.Show(type, level);
        // Steps 90 frames after all state is set, so the picture shows the displays and penguins
        // under way and not as first created.
        new TestWorld(world).Step(90);
        DrawListRasterizer.WritePng(world, Path.Combine(folder, name + ".png"));
    }
}
