using System.Globalization;
using CommonLib;
using Rookery.Engine;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Framework;
using Rookery.Game.Actors;

// STAND-INS for the main game's neighbours that are still being written elsewhere: the result screen.
// Each keeps the names and operations the main game calls and records what it was asked, so the
// game runs and can be checked headlessly. Delete each one when its real class lands.
namespace Rookery.Game.Farm.Standins;

/// <summary>
/// Stand-in for the result screen: it keeps the figures of the finished game, clears the board after
/// 1.5 seconds as the finish animation would, and offers retry, which starts the next game.
/// </summary>
public sealed class ResultController : Component
{
    public const float ShowFinishDelay = 1.5f;

    /// <summary>The figures of one finished game.</summary>
    public readonly struct ResultValues
    {
        public ResultValues(int score, int oldBestScore, int bestScore, bool newRecord, int prevExp, int exp, int rank, bool rankUp, int harvestScore)
        {
            this.score = score;
            this.oldBestScore = oldBestScore;
            this.bestScore = bestScore;
            this.newRecord = newRecord;
            this.prevExp = prevExp;
            this.exp = exp;
            this.rank = rank;
            this.rankUp = rankUp;
            this.harvestScore = harvestScore;
        }

        public int score { get; }
        public int oldBestScore { get; }
        public int bestScore { get; }
        public bool newRecord { get; }
        public int prevExp { get; }
        public int exp { get; }
        public int rank { get; }
        public bool rankUp { get; }
        public int harvestScore { get; }
    }

    public PenguinFarmMain? m_PenguinFarmMain { get; set; }

    /// <summary>Shown while the result is up.</summary>
    public SceneObject? m_Root { get; set; }

    public UiLabel? m_ScoreLabel { get; set; }

    private RoutineHandle? m_FinishRoutine;

    public List<ResultValues> shownResults { get; } = new();
    public bool isShown { get; private set; }
    public bool isFirst { get; private set; }
    public int initCount { get; private set; }

    public void Init()
    {
        initCount++;
        StopFinish();
        isShown = false;
        m_Root?.SetActive(false);
    }

    public void SetFirst(bool first) => isFirst = first;

    public void Show(ResultValues result, Action callback)
    {
        shownResults.Add(result);
        isShown = true;
        m_Root?.SetActive(true);
        if (m_ScoreLabel != null) m_ScoreLabel.Text = result.score.ToString("#,0", CultureInfo.InvariantCulture);
        StopFinish();
        m_FinishRoutine = StandAloneRoutine.StartRoutineWaitForSeconds(ShowFinishDelay, callback);
    }

    public void Hide(Action callback)
    {
        // A retry before the finish must not clear the next game's board.
        StopFinish();
        isShown = false;
        m_Root?.SetActive(false);
        callback();
    }

    private void StopFinish()
    {
        m_FinishRoutine?.Stop();
        m_FinishRoutine = null;
    }

    /// <summary>The retry button: the next game starts.</summary>
    public void OnClickRetryButton()
    {
        if (m_PenguinFarmMain is { } game) Hide(game.StartGame);
    }
}
