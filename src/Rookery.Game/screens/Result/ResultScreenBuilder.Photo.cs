/*
 * Builds a still version of the score board for photos: the score on a wide plate, three small
 * cells below it, and the record and rank-up marks. BuildPhotoBoard reuses the on-screen board's
 * label helper, icon size and ribbon constants, so changing those alters both boards. Cell makes
 * each small figure and returns its number label, which is stored in the SSScoreBoard along with
 * the other parts. The content starts switched off and has to be activated before it can be seen.
 */
using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Scenes;
using Rookery.Game.Screens.Capture.Participants;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Screens.Result;

// The score board of photos: the figures of the game at a glance, with room around it for the
// situation and the penguins. The board on screen, with its rolling counters, stays out of photos.
public static partial class ResultScreenBuilder
{
    public static readonly Vector2 PhotoBoardAt = new(0f, 330f);
    public static readonly Vector2 PhotoBoardSize = new(860f, 420f);
    /// <summary>
    /// Heights inside the card, whose half height is 210. The 170 high score plate spans 175 to 5
    /// and the cells -25 to -175, leaving 30 between them.
    /// </summary>
    public const float PhotoScoreY = 90f;
    public const float PhotoRowY = -100f;
    /// <summary>
    /// Columns 280 apart with cells 250 wide leave gaps of 30, and the outer cells end at 405,
    /// inside the card's half width of 430.
    /// </summary>
    public static readonly float[] PhotoColumnsX = [-280f, 0f, 280f];
    public static readonly Vector2 PhotoCellSize = new(250f, 150f);
    public const float PhotoCellIconY = 36f;
    public const float PhotoCellNumberY = -30f;
    public const int PhotoNumberFontSize = 56;
    public static readonly Vector2 PhotoRecordAt = new(290f, 170f);
    public static readonly Vector2 PhotoRankUpAt = new(340f, -30f);

    private static SSScoreBoard BuildPhotoBoard(World world, SceneObject root, UICustomFont font)
    {
        // The component sits on a holder node, with the visible card as its child, so the card can
        // be switched off while the holder stays active.
        var board = SceneParts.Node(root, world, "PhotoBoard").AddComponent<SSScoreBoard>();
        var content = SceneParts.Sprite(board.SceneObject, "Content", ResultScreenArt.Atlas, ResultScreenArt.Board, PhotoBoardSize, BoardDepth,
            PhotoBoardAt, SpriteType.Sliced).SceneObject;

        SceneParts.Sprite(content, "ScorePlate", ResultScreenArt.Atlas, ResultScreenArt.RowWarm, new Vector2(780f, 170f), BoardDepth + 1,
            new Vector2(0f, PhotoScoreY), SpriteType.Sliced);
        SceneParts.Sprite(content, "ScoreIcon", ResultScreenArt.Atlas, ResultScreenArt.IconScore, IconSize, BoardDepth + 2,
            new Vector2(-320f, PhotoScoreY));
        // A bare font label without a counter, since a photo needs only the final number.
        var score = FontLabel(world, content, "Score", font, UICustomFontLabel.Align.MiddleCenter, new Vector2(30f, PhotoScoreY), 1f);

        var harvest = Cell(content, 0, ResultScreenArt.IconHarvest);
        var best = Cell(content, 1, ResultScreenArt.IconBest);
        var rank = Cell(content, 2, ResultScreenArt.IconRank);

        // Unlike the ribbon on screen, this one is opaque from the start and has no tweens or
        // following node; it keeps one place whatever the score's length.
        var record = SceneParts.Sprite(content, "NewRecord", ResultScreenArt.Atlas, ResultScreenArt.NewRecord, RecordRibbonSize, BoardDepth + 10,
            PhotoRecordAt);
        record.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RecordRibbonTilt * MathF.PI / 180f);
        var words = SceneParts.Label(record.SceneObject, "Caption", "result_new_record", RecordFontSize, BannerOutline, BoardDepth + 11, new Vector2(0f, 2f));
        words.Effect = LabelEffect.Outline8;
        words.EffectColor = Snow;
        words.EffectDistance = new Vector2(2f, 2f);
        var rankUp = SceneParts.Sprite(content, "RankUp", ResultScreenArt.Atlas, ResultScreenArt.RankUp, RankUpSize, BoardDepth + 10, PhotoRankUpAt);
        SceneParts.Label(rankUp.SceneObject, "Caption", "result_rank_up", RankUpFontSize, Snow, BoardDepth + 11, RankUpCaptionAt);

        board.m_Content = content;
        board.m_ScoreLabel = score;
        // The labels are handed over by column: 0 is the harvest, 1 the best score and 2 the rank.
        board.m_CropYield = harvest;
        board.m_HighScore = best;
        board.m_RankLabel = rank;
        // The marks are passed as objects, not labels, so each can be shown or hidden together
        // with its caption.
        board.m_NewRecord = record.SceneObject;
        board.m_RankUp = rankUp.SceneObject;
        // Switches off only the content, and only after the parts are built and wired.
        content.SetActive(false);
        return board;
    }

    /// <summary>One of the three small figures under the score: its icon over its number.</summary>
    private static UiLabel Cell(SceneObject content, int column, string icon)
    {
        // The column indexes PhotoColumnsX, so it must be 0 to 2; anything else throws.
        var at = new Vector2(PhotoColumnsX[column], PhotoRowY);
        var plate = SceneParts.Sprite(content, "Cell" + column, ResultScreenArt.Atlas, ResultScreenArt.Row, PhotoCellSize, BoardDepth + 1, at,
            SpriteType.Sliced).SceneObject;
        SceneParts.Sprite(plate, "Icon", ResultScreenArt.Atlas, icon, IconSize, BoardDepth + 2, new Vector2(0f, PhotoCellIconY));
        // Created without a text key, because the caller stores the returned label to receive its
        // figure later.
        var number = SceneParts.Label(plate, "Number", null, PhotoNumberFontSize, Glacier, BoardDepth + 3, new Vector2(0f, PhotoCellNumberY));
        number.Effect = LabelEffect.Outline8;
        number.EffectColor = Snow;
        number.EffectDistance = new Vector2(3f, 3f);
        return number;
    }
}
