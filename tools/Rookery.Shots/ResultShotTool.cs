/*
 * Plays the result screen forward and photographs it at moments found by watching its state, and
 * separately writes a saved game that leads to that screen. DrawResult makes one ResultWorld per
 * language and moves it only forward, so each wait starts where the last picture was taken and
 * their order cannot be changed freely. Waiting on conditions and not on fixed frame numbers lets
 * the pictures follow the sequence if its timing changes. LeaveAStuckGame shares no state with the
 * drawing.
 */
using Rookery.Assets.Atlases;
using Rookery.Content.Art;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Scenes;
using Rookery.Game.Tests.Farm;
using Rookery.Game.Tests.Screens.Result;
using Rookery.Game.Ui.Texts;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws the result screen with the real art at a few moments of its sequence, in both
/// languages, into PNG files to look at.
/// </summary>
public sealed class ResultShotTool
{
    public void DrawResult(string folder)
    {
        Directory.CreateDirectory(folder);
        // Passes the library the texts of all the tables flattened into one sequence, since the
        // same library then serves both languages.
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null, GameTexts.ReadAll().Values.SelectMany(t => t.Values));
        foreach (var (language, tag) in new[] { (Localization.Japanese, "ja"), (Localization.English, "en") })
        {
            var w = new ResultWorld(art, language, playsLeft: 2);
            w.World.SetScreenSize(540, 960);
            SceneParts.CoverSprite(w.Root, "Background", SceneArt.MainAtlas, SceneArt.MainBackground, depth: -10, keepAspect: true);
            // The penguins are shown before the result is, so they are already there when its
            // sequence begins.
            foreach (var (type, level) in new[] { (SeedType.Adeliae, 2), (SeedType.Emperor, 4), (SeedType.Gentoo, 1), (SeedType.King, 3), (SeedType.Macaroni, 5), (SeedType.Hige, 1), (SeedType.Adeliae, 6) })
                HarvestPenguinManager.Show(type, level);
            w.Step(60);
            w.Show(ResultWorld.Values(score: 123_456, oldBest: 98_765, harvest: 27, rank: 12, rankUp: true));
            w.StepUntil(() => w.Result.m_FinishAnimation!.IsSkipPossible);
            Shot(w, folder, $"result-banner-{tag}");
            // Waits for the harvest part to be hidden and then shown again. Without the first
            // wait, the second would end at once if the part is still active from the start.
            w.StepUntil(() => !w.Board.m_harvestRoot!.ActiveSelf, 3000);
            w.StepUntil(() => w.Board.m_harvestRoot!.ActiveSelf, 3000);
            w.Step(20);
            Shot(w, folder, $"result-counting-{tag}");
            // The label reaches the text of the score passed to Show above, 123456, which beats
            // the old best of 98765. Change the score and this text together, or the wait is never
            // met.
            w.StepUntil(() => w.Board.m_BestScoreLabel!.text == "123,456", 3000);
            w.Step(6);
            Shot(w, folder, $"result-record-{tag}");
            // Both conditions are needed: the controller must be waiting and the board must have
            // finished.
            w.StepUntil(() => w.State == Rookery.Game.Screens.Result.ResultController.ResultState.Wait && w.Board.IsFinish, 3000);
            w.Step(150);
            Shot(w, folder, $"result-fireworks-{tag}");
            // A moment just after a launch, when the ring is widest.
            var fireworks = (Rookery.Game.Screens.Result.ResultFireworksController2)w.Result.m_FireWorks!;
            // An object without a particle system counts as zero sparks, so it can never satisfy
            // the wait below.
            static int Sparks(Rookery.Engine.Scene.SceneObject o) => o.GetComponent<Rookery.Engine.Particles.ParticleSystem>()?.ParticleCount ?? 0;
            w.StepUntil(() => fireworks.m_FireWorksObjects.Any(o => o.ActiveSelf && Sparks(o) >= 60), 200);
            w.Step(10);
            Shot(w, folder, $"result-burst-{tag}");
        }
    }

    /// <summary>
    /// Not a check either: leaves a saved game with no move and no item left under the folder's
    /// "data", so the window started with --data-dir on that folder reaches the result a few seconds
    /// after the title's start.
    /// </summary>
    public void LeaveAStuckGame(string folder)
    {
        // A bare world without art is enough, as it only carries the save component.
        var world = new Rookery.Engine.Scene.World();
        var save = new Rookery.Engine.Scene.SceneObject(world, "Boot obj").AddComponent<Rookery.Game.Persistence.SaveDataManager>();
        // The store must be in place before Init is called.
        save.Store = Rookery.Engine.Storage.PreferencesStore.Open(Path.Combine(folder, "data"), Rookery.Game.Persistence.SaveDataManager.StoreName);
        save.Init();
        save.FinishedTutrial();
        save.userData.ResetPlayCount(3);
        save.userData.SetBestScore(900);
        // The two kinds alternate like a chessboard, so no tile has an equal neighbour beside,
        // above or below it.
        var tiles = BoardFixture.Parse("""
            A1 E1 A1 E1 A1
            E1 A1 E1 A1 E1
            A1 E1 A1 E1 A1
            E1 A1 E1 A1 E1
            A1 E1 A1 E1 A1
            """, out _);
        var selector = new Rookery.Game.Farm.UsedSeedSelector(4242, save.configData.GetEggSelectSetting().GetSelectedSeeds(), false);
        // The same day, 12, goes into the player data below; keep the two in step.
        selector.SetDay(12);
        save.PushContinueData(new Rookery.Game.Persistence.ContinueData(
            new Rookery.Game.Persistence.ContinuePlayerData(12345, 12, 0, 0, false),
            new Rookery.Game.Persistence.ContinueFieldData(tiles.Select(t => new Rookery.Game.Persistence.ContinueFieldData.FieldData(t)).ToArray(), selector),
            new Rookery.Game.Persistence.ContinueHarvestData()));
    }

    private static void Shot(ResultWorld w, string folder, string name) =>
        DrawListRasterizer.WritePng(w.World, Path.Combine(folder, name + ".png"));
}
