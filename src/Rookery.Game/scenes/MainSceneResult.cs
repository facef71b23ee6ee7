/*
 * Builds the result screen as a panel of its own and leaves it hidden until a game ends. A
 * full-screen dim with a hit area lies at the bottom, then the card, the texts and the two
 * buttons. The ResultController receives the game, the panel and the score label, and the game
 * keeps the controller, so it can be reached while the panel is inactive.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Farm.Standins;

namespace Rookery.Game.SceneBuilders;

// STAND-IN result screen until the real one arrives: the score of the finished game, retry, and the way home.
public static partial class MainScene
{
    /// <summary>
    /// The card covers x −410 to 410 and y −180 to 540; the other positions are on the same panel,
    /// not relative to the card, so moving the card means moving them too.
    /// </summary>
    public static readonly Vector2 ResultCardAt = new(0, 180);
    public static readonly Vector2 ResultCardSize = new(820, 720);
    public static readonly Vector2 ResultTitleAt = new(0, 430);
    public static readonly Vector2 ResultScoreCaptionAt = new(0, 300);
    public static readonly Vector2 ResultScoreAt = new(0, 190);
    /// <summary>
    /// At 320 wide, the two buttons cover x −340 to −20 and 20 to 340, leaving a gap of 40.
    /// </summary>
    public static readonly Vector2 RetryButtonAt = new(-180, 0);
    public static readonly Vector2 ResultTitleButtonAt = new(180, 0);
    public static readonly Vector2 ResultButtonSize = new(320, 150);
    public const int ResultTitleFontSize = 80;
    public const int ResultScoreFontSize = 120;
    public const int ResultCaptionFontSize = 40;

    private static void BuildResult(SceneObject root, World world, PenguinFarmMain game)
    {
        var panel = SceneParts.Panel(root, world, "ResultScreen", DrawLayers.SceneUi, ResultPanelDepth).SceneObject;
        var dim = SceneParts.CoverSprite(panel, "Dim", SceneArt.CommonAtlas, SceneArt.FaderBlack, depth: 0, keepAspect: false);
        dim.Color = SceneArt.Dim;
        dim.AddComponent<UiHitArea>(); // the board rests under the result
        SceneParts.Sprite(panel, "Card", SceneArt.CommonAtlas, SceneArt.BlockerCard, ResultCardSize, depth: 1, ResultCardAt, SpriteType.Sliced);
        Caption(panel, "Title", "main_result_title", ResultTitleFontSize, ResultTitleAt, depth: 2);
        Caption(panel, "ScoreCaption", "main_result_score", ResultCaptionFontSize, ResultScoreCaptionAt, depth: 2);
        var score = Caption(panel, "Score", null, ResultScoreFontSize, ResultScoreAt, depth: 2);
        score.Color = SceneArt.Glacier;

        // The controller must exist before the retry button, whose click is bound to its method.
        var result = SceneParts.Node(panel, world, "ResultController").AddComponent<ResultController>();
        result.m_PenguinFarmMain = game;
        result.m_Root = panel;
        result.m_ScoreLabel = score;
        SceneParts.Button(panel, "RetryButton", "main_button_retry", ResultButtonSize, RetryButtonAt, depth: 3, result.OnClickRetryButton);
        var home = SceneParts.Button(panel, "TitleButton", "main_button_title", ResultButtonSize, ResultTitleButtonAt, depth: 3, onClick: null);
        home.AddComponent<HomeButton>().m_Confirm = false;
        game.m_ResultController = result;
        // Comes last, once the whole tree is built and wired; hiding the panel hides everything
        // under it, the controller's node included.
        panel.SetActive(false);
    }
}
