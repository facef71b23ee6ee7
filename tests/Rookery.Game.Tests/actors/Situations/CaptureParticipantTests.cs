/*
 * Checks what takes part in a screenshot: the result stage, obstacles, the position changer, the
 * score board and the walkers' formation. Capture plays the part of the camera: it sends
 * PreCapture to the active handlers, runs the test's checks as if the picture were being taken,
 * and then sends PostCapture to the objects it reached. The constructor prepares a stage with one
 * chosen situation, which writes its calls to _log. The tests change m_State to show which game
 * states a participant reacts to.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Framework;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Screens.Capture.Participants;
using Rookery.Game.Tests.Actors;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Actors.Situations;

public sealed class CaptureParticipantTests
{
    private readonly World _world = new();
    private readonly List<string> _log = new();
    /// <summary>
    /// Read through lambdas, so a test can change it after the constructor has run and the
    /// participants see the new state at once.
    /// </summary>
    private PenguinFarmMain.MainState m_State = ResultWait;
    private readonly ResultPenguinScreenShotSituation _stage;
    private readonly SceneObject m_Penguins;
    private readonly FakeSituation _chosen;

    public CaptureParticipantTests()
    {
        m_Penguins = new SceneObject(_world, "Penguins");
        _stage = new SceneObject(_world, "Stage").AddComponent<ResultPenguinScreenShotSituation>();
        _stage.gameState = () => m_State;
        _stage.isFirstBoot = () => false;
        _stage.m_PenguinsParent = m_Penguins;
        _chosen = new SceneObject(_world, "chosen", _stage.SceneObject).AddComponent<FakeSituation>();
        (_chosen.m_Priority, _chosen.term, _chosen.log) = (100, true, _log);
        // Chooses the situation that the stage will show. It has to run after the fake one is set
        // up, and it leaves the entry chosen.term in the log.
        _stage.CheckTerm(new HarvestPenguinCounter());
    }

    // As a capture does: every active participant prepares, and the objects reached restore afterwards.
    private static void Capture(Action between)
    {
        // The list of reached objects is kept because an obstacle turns itself off in PreCapture,
        // and a second call to the active handlers would miss it. An object that was inactive from
        // the start is not in the list, so it is not switched on afterwards.
        var reached = ExecuteEventsUtil.ExecuteAll<IScreenShotEventHandler>(h => h.PreCapture());
        between();
        foreach (var o in reached) o.GetComponent<IScreenShotEventHandler>()?.PostCapture();
    }

    [Fact]
    public void In_result_wait_the_situation_is_in_the_picture_only_and_the_walkers_leave_it()
    {
        Capture(() =>
        {
            // The situation has been shown but not yet hidden while the picture is taken. Its hide
            // entry appears only once PostCapture has run.
            Assert.Equal(["chosen.term", "chosen.show"], _log);
            Assert.False(m_Penguins.ActiveSelf);
        });
        Assert.Equal("chosen.hide", _log[^1]);
        Assert.True(m_Penguins.ActiveSelf);

        // A situation that keeps the walkers leaves them be.
        _chosen.hides = false;
        Capture(() => Assert.True(m_Penguins.ActiveSelf));
    }

    [Theory]
    [InlineData(GameOver)]
    [InlineData(InputWait)]
    public void Outside_result_wait_the_stage_does_nothing(PenguinFarmMain.MainState state)
    {
        m_State = state;
        // The constructor's CheckTerm has already written to the log, so it is emptied to leave
        // only what the capture adds.
        _log.Clear();
        Capture(() => Assert.True(m_Penguins.ActiveSelf));
        Assert.Empty(_log);
    }

    [Fact]
    public void Obstacles_leave_the_picture_and_come_back_but_one_already_hidden_stays_hidden()
    {
        var obstacle = new SceneObject(_world, "ad").AddComponent<CaptureObsstacle>();
        var hidden = new SceneObject(_world, "hidden").AddComponent<CaptureObsstacle>();
        hidden.SceneObject.SetActive(false);
        // The lambda below captures this variable, so setting it to true later changes the
        // obstacle's answer for the second capture.
        bool condition = false;
        var conditional = new SceneObject(_world, "menu").AddComponent<ConditionalCaptureObstacle>();
        conditional.checkCondition = () => condition;
        // No condition is set, and such an obstacle stays in the picture.
        var unset = new SceneObject(_world, "unset").AddComponent<ConditionalCaptureObstacle>();

        Capture(() =>
        {
            Assert.False(obstacle.SceneObject.ActiveSelf);
            Assert.True(conditional.SceneObject.ActiveSelf);
            Assert.True(unset.SceneObject.ActiveSelf);
        });
        condition = true;
        Capture(() => Assert.False(conditional.SceneObject.ActiveSelf));
        // One check after both captures shows that everything hidden for a picture came back,
        // including the obstacle that was hidden twice.
        Assert.True(obstacle.SceneObject.ActiveSelf && conditional.SceneObject.ActiveSelf && unset.SceneObject.ActiveSelf);
        // It was inactive before the first capture, so neither PreCapture nor PostCapture reached
        // it.
        Assert.False(hidden.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The changer moves in the two states after play has ended and stays put while the game waits
    /// for input.
    /// </summary>
    [Theory]
    [InlineData(GameOver, true)]
    [InlineData(ResultWait, true)]
    [InlineData(InputWait, false)]
    public void Position_changer_moves_for_pictures_after_the_game(PenguinFarmMain.MainState state, bool moves)
    {
        m_State = state;
        var changer = new SceneObject(_world, "logo").AddComponent<PositionChanger>();
        changer.gameState = () => m_State;
        changer.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        changer.m_LocalPosition = new Vector3(0f, 700f, 0f);
        Capture(() => Assert.Equal(moves ? changer.m_LocalPosition : new Vector3(1f, 2f, 0f), changer.Transform.LocalPosition));
        // Holds for all three states: a changer that moved goes back to where it was, and one that
        // stayed is left alone.
        Assert.Equal(new Vector3(1f, 2f, 0f), changer.Transform.LocalPosition);
    }

    [Fact]
    public void Score_board_and_formation_switch_for_the_picture()
    {
        var board = new SceneObject(_world, "board").AddComponent<SSScoreBoard>();
        board.m_Content = new SceneObject(_world, "content", board.SceneObject);
        // The content starts hidden while its board stays active, as the board must be active to
        // be reached by the capture.
        board.m_Content.SetActive(false);
        var formation = new SceneObject(_world, "formation").AddComponent<ResultPenguinFormation>();
        var walker = new SceneObject(_world, "walker").AddComponent<RecordingPenguin>();
        // The formation acts on the walkers handed to it here, so they have to be set before the
        // capture.
        formation.SetHarvestPenguin([walker]);

        Capture(() =>
        {
            // The two switch in opposite directions: the score content appears for the picture,
            // the walker disappears, and both return afterwards.
            Assert.True(board.m_Content.ActiveSelf);
            Assert.False(walker.SceneObject.ActiveSelf);
        });
        Assert.False(board.m_Content.ActiveSelf);
        Assert.True(walker.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The roster knows its result situation only as IResultPenguinRelease, so the call goes
    /// through that interface. The stage passes it on to the situation that CheckTerm chose in the
    /// constructor.
    /// </summary>
    [Fact]
    public void Release_reaches_the_chosen_situation_through_the_roster_hook()
    {
        ((IResultPenguinRelease)_stage).PenguinRelease();
        Assert.Equal("chosen.release", _log[^1]);
    }
}
