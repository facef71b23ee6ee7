using System.Collections;
using Rookery.Engine.Scene;
using Rookery.Game.Actors;
using Rookery.Game.Actors.Situations;
using Rookery.Game.Farm;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;

namespace Rookery.Game.Screens.Capture.Participants;

/// <summary>
/// The result stage: holds the situations below it, chooses one at game over from the harvest tally,
/// and puts it into the picture only while a capture is taken as the result waits.
/// </summary>
public sealed class ResultPenguinScreenShotSituation : Component, IScreenShotEventHandler, IResultPenguinRelease
{
    private IResultScreenShotSituation[]? m_ResultSituation;

    /// <summary>Parent of the main screen's harvested penguins; off while a situation hides them.</summary>
    public SceneObject? m_PenguinsParent { get; set; }

    private IResultScreenShotSituation? _currentSituation;

    /// <summary>The chosen situation; until the first game over the lowest priority, which is the plain picture.</summary>
    public IResultScreenShotSituation? currentSituation
    {
        get
        {
            Situations();
            return _currentSituation;
        }
        private set => _currentSituation = value;
    }

    public Func<PenguinFarmMain.MainState?> gameState { get; set; } = MainGameState.Current;

    /// <summary>Read before the game over clears it: still true during the first game's result.</summary>
    public Func<bool> isFirstBoot { get; set; } = () => SaveDataManager.Instance?.IsFirstBoot() ?? false;

    /// <summary>The situations below the stage, in hierarchy order.</summary>
    public IReadOnlyList<IResultScreenShotSituation> situations => Situations();

    protected override void Start() => StartRoutine(WarmUp());

    /// <summary>Chooses the situation of the game just finished.</summary>
    public void CheckTerm(HarvestPenguinCounter counter)
    {
        var all = Situations();
        if (isFirstBoot() && all.Length > 1) currentSituation = all[1];
        currentSituation = SituationChooser.Choose(all, counter) ?? currentSituation;
    }

    public void SetHarvestPenguins(HarvestPenguinCounter counter) => currentSituation?.SetHarvestPenguin(counter);

    public void ScreenShotSituationShow() => currentSituation?.Show();

    public void ScreenShotSituationHide() => currentSituation?.Hide();

    public void PenguinRelease() => currentSituation?.Release();

    public void PreCapture()
    {
        if (!MainGameState.IsResultWait(gameState()) || currentSituation == null) return;
        currentSituation.Show();
        if (currentSituation.shouldhideWalkPenguin) m_PenguinsParent?.SetActive(false);
    }

    public void PostCapture()
    {
        if (!MainGameState.IsResultWait(gameState()) || currentSituation == null) return;
        currentSituation.Hide();
        if (m_PenguinsParent is { ActiveSelf: false }) m_PenguinsParent.SetActive(true);
    }

    // Gathered on first use, once the scene has built the situations below the stage.
    private IResultScreenShotSituation[] Situations()
    {
        if (m_ResultSituation != null) return m_ResultSituation;
        m_ResultSituation = SceneObject.GetComponentsInChildren<IResultScreenShotSituation>().ToArray();
        _currentSituation = m_ResultSituation.OrderBy(s => s.priority).FirstOrDefault();
        return m_ResultSituation;
    }

    // One frame of every decoration on the layer below, so their pictures are ready before the first capture.
    private IEnumerator WarmUp()
    {
        int layer = SceneObject.Layer;
        SceneObject.SetLayer(layer - 1, true);
        foreach (var s in Situations()) s.Show();
        yield return null;
        foreach (var s in Situations()) s.Hide();
        SceneObject.SetLayer(layer, true);
    }
}
