using System.Collections;
using System.Globalization;
using System.Numerics;
using Rookery.Engine.Particles;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// The board of the finished game's figures. Opening it slides it in, rolls up the score and then
/// the harvest, flashes the score, carries a beaten best score over with a flying copy (the record
/// mark and a sparkle follow), fades the rank in and lifts the board to its resting place. It can be
/// skipped to that end state at any moment, and reports itself finished except while opening.
/// </summary>
public sealed class ResultScoreBoard : Component
{
    public const string NumberFormat = "#,0";
    public const string RankPrefix = "Lv.";

    public TweenPosition? m_BoardTP;

    /// <summary>Heights of the board: out of view, open, resting.</summary>
    public float[] m_BoardPosition = [1400f, 0f, 354f];

    public SceneObject? m_BestScoreRoot;
    public LabelWapper? m_BestScoreLabel;
    public ResultHighScoreUpdater? m_HighScoreUpdater;
    public ParticleSystem? m_BestScoreEffect;
    public List<UiTweener> m_NewRecordTweens = new();

    public SceneObject? m_ScoreRoot;
    public ScoreBoradCounter? m_ScoreCounter;
    public UICustomFontLabel? m_ScoreFlashLabel;
    public List<UiTweener> m_ScoreFlashTweens = new();

    public SceneObject? m_harvestRoot;
    public ScoreBoradCounter? m_harvestScoreCounter;

    public SceneObject? m_Rankup;
    public TweenAlpha? m_RankRootTA;
    public UiLabel? m_RankLabel;

    /// <summary>Seconds per digit for 1, 2, 3 and 4 or more digits.</summary>
    public float[] m_CountSpeeds = [1.0f, 0.5f, 0.3f, 0.2f];

    /// <summary>The pauses between the opening's steps, in order; a missing one counts as 0.</summary>
    public float[] m_StepWaitDuration = [0.3f, 0.3f, 0.4f, 0.3f, 0.5f];

    public ResultController.ResultValues m_Result;
    public Action? callback;

    private RoutineHandle? m_Routine;

    /// <summary>True after a reset, false while opening, true again once opened or skipped.</summary>
    public bool IsFinish { get; private set; } = true;

    protected override void Start() => Init();

    public void Init()
    {
        callback = null;
        m_Result = default;

        m_ScoreRoot?.SetActive(true);
        m_ScoreCounter?.ResetCount();
        foreach (var tween in m_ScoreFlashTweens) Rewind(tween);

        m_harvestRoot?.SetActive(true);
        m_harvestScoreCounter?.ResetCount();

        if (m_BestScoreLabel != null) m_BestScoreLabel.text = "0";
        m_BestScoreRoot?.SetActive(true);
        m_BestScoreEffect?.Stop(clear: true);
        foreach (var tween in m_NewRecordTweens) Rewind(tween);

        m_Rankup?.SetActive(false);
        if (m_RankRootTA != null) Rewind(m_RankRootTA);
        if (m_RankLabel != null) m_RankLabel.Text = "";

        m_Routine?.Stop();
        m_Routine = null;

        if (m_BoardTP is { } board)
        {
            board.From = BoardAt(0);
            board.To = BoardAt(1);
            Rewind(board);
            board.Transform.LocalPosition = BoardAt(0);
        }
        IsFinish = true;
    }

    /// <summary>Opens the board on <paramref name="result"/>; <paramref name="callback"/> runs once it has finished.</summary>
    public void Open(ResultController.ResultValues result, Action? callback)
    {
        m_Result = result;
        this.callback = callback ?? (() => { });
        if (m_ScoreFlashLabel != null) m_ScoreFlashLabel.text = Format(result.score);
        if (m_BestScoreLabel != null) m_BestScoreLabel.text = Format(result.oldBestScore);
        if (m_RankLabel != null) m_RankLabel.Text = RankPrefix + result.rank.ToString(CultureInfo.InvariantCulture);
        m_Routine?.Stop();
        m_Routine = StartRoutine(Opening());
    }

    /// <summary>Ends the opening at once in its final state and runs the callback.</summary>
    public void Skip()
    {
        m_Routine?.Stop();
        m_Routine = null;

        if (m_BoardTP is { } board)
        {
            board.Enabled = false;
            board.Transform.LocalPosition = BoardAt(2);
        }

        m_ScoreRoot?.SetActive(true);
        ShowAtOnce(m_ScoreCounter, m_Result.score);
        m_harvestRoot?.SetActive(true);
        ShowAtOnce(m_harvestScoreCounter, m_Result.harvestScore);

        m_BestScoreRoot?.SetActive(true);
        m_HighScoreUpdater?.Skip();
        if (m_BestScoreLabel != null) m_BestScoreLabel.text = Format(m_Result.bestScore);

        if (m_Result.newRecord)
        {
            foreach (var tween in m_NewRecordTweens)
            {
                tween.PlayForward();
                tween.TweenFactor = 1f;
            }
            m_BestScoreEffect?.Play();
        }

        if (m_RankRootTA is { } rank)
        {
            rank.TweenFactor = 1f;
            rank.PlayForward();
        }
        m_Rankup?.SetActive(m_Result.rankUp);

        IsFinish = true;
        callback?.Invoke();
    }

    /// <summary>Slides the board out of view, then runs <paramref name="callback"/>.</summary>
    public void Hide(Action? callback)
    {
        if (IsActiveAndEnabled) StartRoutine(Hiding(callback));
        else callback?.Invoke();
    }

    /// <summary>Seconds per digit for a number of that many decimal characters.</summary>
    public float GetCountSpeed(int value)
    {
        int n = value.ToString(CultureInfo.InvariantCulture).Length;
        return m_CountSpeeds[Math.Min(n, 4) - 1];
    }

    /// <summary>Pause <paramref name="step"/> of the opening; 0 where fewer pauses are set.</summary>
    public float StepWait(int step) => step >= 0 && step < m_StepWaitDuration.Length ? m_StepWaitDuration[step] : 0f;

    public static string Format(int value) => value.ToString(NumberFormat, CultureInfo.InvariantCulture);

    private IEnumerator Opening()
    {
        var result = m_Result;
        IsFinish = false;
        yield return null;

        m_ScoreRoot?.SetActive(false);
        m_harvestRoot?.SetActive(false);
        if (m_BoardTP is { } board)
        {
            board.PlayForward();
            while (board.Enabled) yield return null;
        }
        yield return Wait.Seconds(StepWait(0));

        m_ScoreRoot?.SetActive(true);
        yield return Count(m_ScoreCounter, result.score);
        yield return Wait.Seconds(StepWait(1));

        m_harvestRoot?.SetActive(true);
        yield return Count(m_harvestScoreCounter, result.harvestScore);
        foreach (var tween in m_ScoreFlashTweens) tween.PlayForward();
        yield return Wait.Seconds(StepWait(2));

        if (result.newRecord)
        {
            if (m_HighScoreUpdater != null && m_ScoreCounter != null)
            {
                bool arrived = false;
                var counter = m_ScoreCounter.SceneObject;
                m_HighScoreUpdater.Draw(counter.Clone(counter.Parent), () => arrived = true);
                while (!arrived) yield return null;
            }
            if (m_BestScoreLabel != null) m_BestScoreLabel.text = Format(result.bestScore);
            m_BestScoreEffect?.Play();
            foreach (var tween in m_NewRecordTweens) tween.PlayForward();
            while (AnyRunning(m_NewRecordTweens)) yield return null;
        }
        yield return Wait.Seconds(StepWait(3));

        m_RankRootTA?.PlayForward();
        m_Rankup?.SetActive(result.rankUp);
        yield return Wait.Seconds(StepWait(4));

        m_Routine = null;
        callback?.Invoke();
        IsFinish = true;
        if (m_BoardTP is { } rise)
        {
            rise.From = BoardAt(1);
            rise.To = BoardAt(2);
            rise.Enabled = false;
            rise.TweenFactor = 0f;
            rise.PlayForward();
        }
    }

    // Waits for the count without a frame when it ends at once (a zero).
    private IEnumerator Count(ScoreBoradCounter? counter, int value)
    {
        if (counter == null) yield break;
        bool counted = false;
        counter.StartCount(GetCountSpeed(value), value, () => counted = true);
        while (!counted) yield return null;
    }

    private IEnumerator Hiding(Action? callback)
    {
        if (m_BoardTP is { } board)
        {
            board.From = BoardAt(2);
            board.To = BoardAt(0);
            board.Enabled = false;
            board.TweenFactor = 0f;
            board.PlayForward();
            while (board.Enabled) yield return null;
        }
        callback?.Invoke();
    }

    private static void ShowAtOnce(ScoreBoradCounter? counter, int value)
    {
        if (counter == null) return;
        counter.ResetCount();
        counter.StartCount(0f, value, () => { });
        counter.StopCount();
        counter.Skip();
    }

    private static bool AnyRunning(List<UiTweener> tweens)
    {
        foreach (var tween in tweens)
            if (tween.Enabled) return true;
        return false;
    }

    /// <summary>Stopped at its beginning.</summary>
    internal static void Rewind(UiTweener tween)
    {
        tween.Enabled = false;
        tween.TweenFactor = 0f;
    }

    private Vector3 BoardAt(int index) => new(0f, index < m_BoardPosition.Length ? m_BoardPosition[index] : 0f, 0f);
}
