/*
 * Plays the result sequence once per language and writes a picture at four moments of it. Each
 * pass builds its own ResultWorld on one shared art library, lays the background and penguins,
 * then shows a fixed set of values. The steps after that must stay in sequence, because each wait
 * starts from the state the previous one left.
 */
using Rookery.Content.Art;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.SceneBuilders;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Screens.Result;

/// <summary>
/// Not a check: draws the result screen with the real art at a few moments of its sequence, in both
/// languages, into PNG files to look at. Runs only when ROOKERY_RESULT_SHOTS names a folder, e.g.
/// ROOKERY_RESULT_SHOTS=/tmp/result dotnet test --filter ResultShotTool.
/// </summary>
[Collection("World")]
public sealed class ResultShotTool
{
    [Fact]
    public void DrawResult()
    {
        string? folder = Environment.GetEnvironmentVariable("ROOKERY_RESULT_SHOTS");
        // Without a folder the test ends here and passes, having drawn nothing.
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null, GameTexts.ReadAll().Values.SelectMany(t => t.Values));
        foreach (var (language, tag) in new[] { (Localization.Japanese, "ja"), (Localization.English, "en") })
        {
            var w = new ResultWorld(art, language, playsLeft: 2);
            w.World.SetScreenSize(540, 960);
            SceneParts.CoverSprite(w.Root, "Background", SceneArt.MainAtlas, SceneArt.MainBackground, depth: -10, keepAspect: true);
            foreach (var (type, level) in new[] { (SeedType.Adeliae, 2), (SeedType.Emperor, 4), (SeedType.Gentoo, 1), (SeedType.King, 3), (SeedType.Macaroni, 5), (SeedType.Hige, 1), (SeedType.Adeliae, 6) })
                HarvestPenguinManager.Show(type, level);
            w.Step(60);
            w.Show(ResultWorld.Values(score: 123_456, oldBest: 98_765, harvest: 27, rank: 12, rankUp: true));
            w.StepUntil(() => w.Result.m_FinishAnimation!.IsSkipPossible);
            Shot(w, folder, $"result-banner-{tag}");
            // Waits for the harvest root to go off before waiting for it to come on, since a root
            // that is still active would end the second wait at once.
            w.StepUntil(() => !w.Board.m_harvestRoot!.ActiveSelf, 3000);
            w.StepUntil(() => w.Board.m_harvestRoot!.ActiveSelf, 3000);
            w.Step(20);
            Shot(w, folder, $"result-counting-{tag}");
            // The score of 123,456 beats the old best of 98,765, so the best label reaching that
            // text marks the new record.
            w.StepUntil(() => w.Board.m_BestScoreLabel!.text == "123,456", 3000);
            w.Step(6);
            Shot(w, folder, $"result-record-{tag}");
            w.StepUntil(() => w.State == Rookery.Game.Screens.Result.ResultController.ResultState.Wait && w.Board.IsFinish, 3000);
            w.Step(150);
            Shot(w, folder, $"result-fireworks-{tag}");
        }
    }

    private static void Shot(ResultWorld w, string folder, string name) =>
        DrawListRasterizer.WritePng(w.World, Path.Combine(folder, name + ".png"));
}
