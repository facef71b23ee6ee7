using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Audio;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Book;
using Rookery.Game.Screens.Capture.Participants;
using Rookery.Game.Ui.Buttons;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// The result screen's sequencer. After a game it fades the music, shows the finish banner (the board
/// is cleared behind it), has the sign-board penguin blow its whistle, lines the harvested penguins up,
/// opens the score board, and then lets off fireworks, makes everyone jump, counts a play off and plays
/// the result music. A tap on the skip panel jumps ahead a stage; retry starts the next game through
/// the play lock once the board has finished.
/// </summary>
public sealed class ResultController : Component
{
    /// <summary>The figures of one finished game, as the game over builds them.</summary>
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

    public enum ResultState
    {
        Wait = 0,
        ShowFinishWait = 1,
        WhistleWait = 2,
        Whistle = 3,
        ScoreBoardWait1 = 4,
        ScoreBoardWait2 = 5,
        ScoreBoard = 6,
        JampingWait1 = 7,
        JampingWait2 = 8,
        Jamping = 9,
    }

    /// <summary>Seconds from the game over to the finish banner.</summary>
    public const float ShowFinishDelay = 1.5f;

    public const string ResultBgm = SoundNames.TitleMusic;

    public FinishAnimation? m_FinishAnimation;
    public ResultFireworksController? m_FireWorks;
    public ResultScoreBoard? m_ScoreBoard;

    /// <summary>The strip that photos of the result show in place of its controls; filled with each result.</summary>
    public SSScoreBoard? PhotoBoard;
    public DelayButton? m_DelayButton;
    public ResultShelterdUI? m_ShelteredUI;
    public MenuButton? m_MenuButton;
    public ResultRetryButton? m_ResultRetryButton;
    public ResultPlayCount? m_PlayCount;
    public SceneObject? m_SkipPanel;

    public ResultValues m_Result;

    /// <summary>Seconds the penguins take to line up.</summary>
    public float time;

    /// <summary>Seconds of the music's fade at the start.</summary>
    public float fadeTime = 3f;

    /// <summary>How long after the board opens a skip tap is ignored.</summary>
    public float m_SkipWaitDuration = 0.4f;

    public float m_SkipWaitDeltaTime;

    private RoutineHandle? m_Routine;
    private RoutineHandle? _showFinishRoutine;
    private bool _hiding;

    public ResultState resultState { get; private set; }

    /// <summary>The action given to <see cref="Show"/> (the board is cleared): run when the banner has left.</summary>
    public Action? callback { get; private set; }

    /// <summary>True from <see cref="Show"/> until the next game resets the screen.</summary>
    public bool isShowing { get; private set; }

    /// <summary>True from <see cref="Hide"/> until the next game resets the screen.</summary>
    public bool isHiding => _hiding;

    protected override void Start() => Init();

    /// <summary>Resets the screen for a new game: buttons invisible, no skip panel, board reset, the game's interface back.</summary>
    public void Init()
    {
        // Whatever the last result left pending belongs to that result, not to the game now starting.
        _showFinishRoutine?.Stop();
        _showFinishRoutine = null;
        CancelLineUpWait();
        m_FinishAnimation?.Skip();
        m_FireWorks?.Stop();
        resultState = ResultState.Wait;
        callback = null;
        isShowing = false;
        _hiding = false;

        m_DelayButton?.Hide(false);
        SetButtonsTouchable(false);
        m_SkipPanel?.SetActive(false);
        m_ScoreBoard?.Init();
        m_ShelteredUI?.Return();
    }

    /// <summary>The very first finished game shows the first-game variant of the delayed buttons.</summary>
    public void SetFirst(bool first) => m_DelayButton?.SetFirst(first);

    /// <summary>Starts the sequence for a finished game; <paramref name="callback"/> clears the board when the banner has gone.</summary>
    public void Show(ResultValues result, Action callback)
    {
        m_Result = result;
        PhotoBoard?.SetResultData(result);
        isShowing = true;
        _hiding = false;
        m_DelayButton?.Hide(true);
        SetButtonsTouchable(false);
        m_MenuButton?.PutAwaySignBoard();
        m_ShelteredUI?.Shelter();
        this.callback = callback;
        AudioManager.Instance.FadeOutBgm(fadeTime);
        _showFinishRoutine?.Stop();
        _showFinishRoutine = StandAloneRoutine.StartRoutineWaitForSeconds(ShowFinishDelay, ShowFinish);
        m_SkipWaitDeltaTime = 0f;
        m_PlayCount?.Init(RemainingPlayCount() + 1);
        resultState = ResultState.ShowFinishWait;
    }

    /// <summary>Takes the result down, then runs <paramref name="callback"/> (the next game's start). A second call while hiding does nothing.</summary>
    public void Hide(Action? callback)
    {
        if (_hiding) return;
        _hiding = true;
        SetButtonsTouchable(false);
        m_FireWorks?.Stop();
        m_DelayButton?.Hide(true);
        m_ShelteredUI?.Return();
        void Hidden()
        {
            callback?.Invoke();
            m_ScoreBoard?.Init();
            resultState = ResultState.Wait;
        }
        if (m_ScoreBoard != null) m_ScoreBoard.Hide(Hidden);
        else Hidden();
    }

    /// <summary>The skip panel's tap: jumps ahead one stage.</summary>
    public void Skip()
    {
        switch (resultState)
        {
            case ResultState.WhistleWait:
                if (m_FinishAnimation is { IsSkipPossible: false }) return;
                m_FinishAnimation?.Skip();
                callback?.Invoke();
                SkipLineUp();
                break;
            case ResultState.Whistle:
            case ResultState.ScoreBoardWait1:
                SkipLineUp();
                break;
            case ResultState.ScoreBoardWait2:
                CancelLineUpWait();
                resultState = ResultState.ScoreBoard;
                break;
            case ResultState.JampingWait2:
                TryScoreBoardFinish();
                break;
        }
    }

    /// <summary>True when the board has finished; otherwise it finishes it at once, turns the skip panel off and answers false.</summary>
    public bool TryScoreBoardFinish()
    {
        if (m_ScoreBoard == null || m_ScoreBoard.IsFinish) return true;
        m_ScoreBoard.Skip();
        m_SkipPanel?.SetActive(false);
        return false;
    }

    /// <summary>The ranking button: the best score goes to the leaderboard, which then opens.</summary>
    public void OnRanking() => Rookery.Game.Screens.Ranking.RankingOpener.Open(fromTitle: false);

    /// <summary>The picture-book button: the book opens over the result (its eggs apply to the next game).</summary>
    public void OnPictureBook() => PopupUtil.CreatePopup<PictureBookPopup>(true, true).Show();

    protected override void Update()
    {
        switch (resultState)
        {
            case ResultState.Whistle:
                resultState = ResultState.ScoreBoardWait1;
                BlowWhistle(WhistleEnded);
                break;
            case ResultState.ScoreBoard:
                resultState = ResultState.JampingWait1;
                if (m_ScoreBoard != null) m_ScoreBoard.Open(m_Result, BoardFinished);
                else BoardFinished();
                break;
            case ResultState.JampingWait1:
                m_SkipWaitDeltaTime += World.Time.DeltaTime;
                if (m_SkipWaitDeltaTime >= m_SkipWaitDuration || m_ScoreBoard is null or { IsFinish: true })
                    resultState = ResultState.JampingWait2;
                break;
            case ResultState.Jamping:
                Closing();
                break;
        }
    }

    private void ShowFinish()
    {
        _showFinishRoutine = null;
        m_SkipPanel?.SetActive(true);
        resultState = ResultState.WhistleWait;
        if (m_FinishAnimation != null) m_FinishAnimation.Play(BannerLeft);
        else BannerLeft();
    }

    private void BannerLeft()
    {
        callback?.Invoke();
        resultState = ResultState.Whistle;
    }

    private void WhistleEnded()
    {
        // A skip during the whistle has moved on already.
        if (resultState != ResultState.ScoreBoardWait1) return;
        resultState = ResultState.ScoreBoardWait2;
        HarvestPenguinManager.ExistingInstance?.UpformLinePenguin(time);
        m_Routine = StandAloneRoutine.StartRoutineWaitForSeconds(time, () =>
        {
            m_Routine = null;
            resultState = ResultState.ScoreBoard;
        });
    }

    private void SkipLineUp()
    {
        HarvestPenguinManager.ExistingInstance?.UpformLinePenguin(0f);
        resultState = ResultState.ScoreBoard;
    }

    private void BoardFinished() => resultState = ResultState.Jamping;

    private void Closing()
    {
        resultState = ResultState.Wait;
        m_SkipPanel?.SetActive(false);
        m_DelayButton?.Show();
        SetButtonsTouchable(true);
        m_PlayCount?.Play(null);
        m_FireWorks?.Play();
        HarvestPenguinManager.ExistingInstance?.JumpingUpAndDown();
        m_MenuButton?.Jumping();
        AudioManager.Instance.PlayBgm(ResultBgm);
    }

    private void BlowWhistle(Action ended)
    {
        if (m_MenuButton != null) m_MenuButton.BlowWhistle(ended);
        else ended();
    }

    private void CancelLineUpWait()
    {
        m_Routine?.Stop();
        m_Routine = null;
    }

    // Buttons faded out (or not yet in) take no taps: an unseen retry must not start a game mid-sequence.
    private void SetButtonsTouchable(bool touchable)
    {
        if (m_DelayButton == null) return;
        foreach (var hit in m_DelayButton.SceneObject.GetComponentsInChildren<UiHitArea>(includeInactive: true))
            hit.Enabled = touchable;
    }

    private static int RemainingPlayCount() =>
        SaveDataManager.Instance is { IsInitialized: true } save ? save.userData.remainingPlayCount : 0;
}
