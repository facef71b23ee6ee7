/*
 * Fills a score board with a game's result and shows its content only between PreCapture and
 * PostCapture. SetResultData has to run before the picture for the figures to be current. Each
 * part is optional, and one that is not set is skipped.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Screens.Result;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Screens.Capture.Participants;

/// <summary>A score board seen only in captured pictures; its figures read as the result screen's do.</summary>
public sealed class SSScoreBoard : Component, IScreenShotEventHandler
{
    public SceneObject? m_Content { get; set; }
    public SceneObject? m_NewRecord { get; set; }
    public UICustomFontLabel? m_ScoreLabel { get; set; }
    public UiLabel? m_CropYield { get; set; }
    public UiLabel? m_HighScore { get; set; }
    public SceneObject? m_RankUp { get; set; }
    public UiLabel? m_RankLabel { get; set; }

    /// <summary>
    /// Switches off the whole object, whereas the capture calls switch only m_Content.
    /// </summary>
    public void Init() => SceneObject.SetActive(false);

    public void SetResultData(ResultController.ResultValues value)
    {
        m_NewRecord?.SetActive(value.newRecord);
        if (m_ScoreLabel != null) m_ScoreLabel.text = ResultScoreBoard.Format(value.score);
        if (m_CropYield != null) m_CropYield.Text = ResultScoreBoard.Format(value.harvestScore);
        if (m_HighScore != null) m_HighScore.Text = ResultScoreBoard.Format(value.bestScore);
        m_RankUp?.SetActive(value.rankUp);
        // The prefix is fixed and not looked up as a text; only the number goes through the shared
        // format.
        if (m_RankLabel != null) m_RankLabel.Text = "Lv." + ResultScoreBoard.Format(value.rank);
    }

    public void PreCapture() => m_Content?.SetActive(true);

    public void PostCapture() => m_Content?.SetActive(false);
}
