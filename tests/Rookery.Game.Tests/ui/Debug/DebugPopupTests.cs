#if DEBUG
using Rookery.Engine.App;
using Rookery.Engine.Input;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Tests.Ads.Offers;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Debug;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Ui.Debug;

public sealed class DebugPopupTests
{
    private static DebugPopup Open(OffersWorld w)
    {
        var popup = PopupUtil.CreatePopup<DebugPopup>();
        popup.main = w.Farm;
        popup.Show();
        w.Game.Step(30);
        return popup;
    }

    [Fact]
    public void The_game_over_button_ends_a_game_once_however_often_it_is_pressed()
    {
        using var w = new OffersWorld();
        var finished = w.Game.Save().userData;
        int before = finished.finishCount;

        Open(w).GameOver();
        w.Game.Step(30);
        Open(w).GameOver();
        w.Farm.GiveUp();
        w.Game.Step(30);

        Assert.Equal(before + 1, finished.finishCount);
        Assert.True(w.Game.Result().isShowing);
        Assert.Equal(1, w.Game.Save().tempraryData.successivePlay);
    }

    [Fact]
    public void Score_items_and_day_follow_the_buttons()
    {
        using var w = new OffersWorld();
        var popup = Open(w);
        popup.m_ScoreAddButton!.OnClickList.Invoke();
        popup.m_ScoreAddButton.OnClickList.Invoke();
        w.Farm.m_BreakButton!.SetUsableTimes(12);
        popup.m_BreakAddButton!.OnClickList.Invoke();
        int day = w.Farm.m_DaysDisplay!.days;
        popup.SetDay(-3);
        popup.SetDay("x");
        popup.SetDay(day + 5);

        Assert.Equal(2 * DebugPopup.ScoreStep, w.Farm.m_ScoreDisplay!.score);
        Assert.Equal(DebugPopup.ItemUses, w.Farm.m_BreakButton.usableTimes);
        Assert.Equal(day + 5, w.Farm.m_DaysDisplay.days);
    }

    [Fact]
    public void The_popup_has_a_working_button_for_each_of_its_controls_and_no_other()
    {
        using var w = new OffersWorld();
        var popup = Open(w);
        UiButton[] controls =
        [
            popup.m_ScoreAddButton!, popup.m_BreakAddButton!, popup.m_ShuffleAddButton!, popup.m_GameOverButton!,
            popup.m_CloseButton!, popup.m_ExpAddButton!, popup.m_ExpSubButton!, .. popup.m_HarvestButtons, .. popup.m_BGMSwitchButtons,
        ];

        // The shaded area behind the window is a button too, one that answers no tap.
        var working = popup.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true).Where(b => b.OnClickList.Count > 0).ToList();

        Assert.Equal(PenguinFarmMain.BGMNameList.Length, popup.m_BGMSwitchButtons.Length);
        Assert.All(controls, c => Assert.Contains(c, working));
        Assert.Empty(working.Except(controls).Select(b => b.SceneObject.Name));
    }

    [Theory]
    [InlineData(SeedType.Adeliae, 1)]
    [InlineData(SeedType.Hige, 4)]
    [InlineData(SeedType.Gentoo, 8)]
    public void A_harvest_button_shows_and_counts_one_penguin_of_its_species_and_rank(SeedType type, int level)
    {
        using var w = new OffersWorld();
        var popup = Open(w);
        var roster = HarvestPenguinManager.Instance;
        int shown = roster.shownPenguins.Count, counted = roster.harvestPenguinCounter.harvestCount;

        var button = popup.m_HarvestButtons[8 * (int)type + level - 1];
        button.OnClickList.Invoke();
        button.OnClickList.Invoke();
        w.Game.Step();

        Assert.Equal(48, popup.m_HarvestButtons.Length);
        Assert.Equal(type + "lv" + level, button.SceneObject.Name);
        var record = Assert.Single(roster.harvestPenguinCounter.harvestPenguins, r => r.type == type && r.level == level);
        Assert.Equal(2, record.count);
        Assert.Equal(counted + 2, roster.harvestPenguinCounter.harvestCount);
        Assert.Equal(shown + 2, roster.shownPenguins.Count);
    }

    [Fact]
    public void The_exp_number_starts_at_the_table_width_and_stays_within_1_to_15_changing_nothing_else()
    {
        using var w = new OffersWorld();
        var popup = Open(w);
        var selector = w.Farm.m_PenguinFarm!.board.seedSelector!;
        int width = selector.expTable[0].Length;
        Assert.Equal(width, popup.expMax);
        Assert.Equal(selector.maxExpIncreaseTurn.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.m_MaxExpIncreaseTurnInputField!.Text);

        for (int i = 0; i < 20; i++) popup.m_ExpAddButton!.OnClickList.Invoke();
        Assert.Equal(DebugPopup.ExpLimit, popup.expMax);
        Assert.Equal("15", popup.m_ExpLabel!.Text);
        for (int i = 0; i < 20; i++) popup.m_ExpSubButton!.OnClickList.Invoke();
        Assert.Equal(DebugPopup.ExpMin, popup.expMax);
        Assert.Equal(width, selector.expTable[0].Length);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("abc", null)]
    [InlineData("", null)]
    [InlineData("-4", null)]
    [InlineData("3.5", null)]
    [InlineData("1x", null)]
    public void A_typed_day_becomes_the_day_only_when_it_is_a_whole_number_not_negative(string typed, int? expected)
    {
        using var w = new OffersWorld();
        var popup = Open(w);
        var days = w.Farm.m_DaysDisplay!;
        int before = days.days;
        var field = popup.m_DayInputField!;
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), field.Text);

        field.Focus();
        field.Text = string.Empty;
        var input = (ScriptedInput)w.World.Input.Source;
        input.Type(typed);
        w.Game.Step();
        input.KeyDown(Key.Enter);
        w.Game.Step();
        input.KeyUp(Key.Enter);

        Assert.Equal(expected ?? before, days.days);
        Assert.Equal(days.days.ToString(System.Globalization.CultureInfo.InvariantCulture), field.Text);
    }

    [Fact]
    public void The_console_keeps_the_last_error_and_the_log_view_the_last_line()
    {
        using var w = new OffersWorld();
        var console = DebugTemplates.BuildLogOverlay(w.World);
        var view = w.World.FindObjectOfType<LogView>()!;
        view.LineCount = 2;
        w.Game.Step();

        Log.Error("first fault");
        Log.Error("second fault");
        Log.Warning("a warning");
        Log.Info("last line");
        w.Game.Step();

        Assert.Equal("second fault", console.text);
        Assert.Equal("a warning\nlast line", view.m_Label!.Text);
        Assert.Same(console, DebugTemplates.BuildLogOverlay(w.World));
    }

    [Fact]
    public void The_console_shows_the_games_own_errors()
    {
        using var w = new OffersWorld();
        var console = DebugTemplates.BuildLogOverlay(w.World);
        w.Game.Step();

        GameSceneManager.Instance!.RegistSceneManager(GameSceneManager.Scenes.Main, new Rookery.Engine.Scene.SceneObject(w.World, "Stray"));
        w.Game.Step();

        Assert.Equal("【Main】は登録できません", console.text);
        Assert.Equal("【Main】は登録できません", console.m_LogConsole!.Text);
    }

    private sealed class FaultyEveryFrame : Rookery.Engine.Scene.Component
    {
        public int Frames;

        protected override void Update()
        {
            Frames++;
            if (Frames == 2) Explode();
        }

        private static void Explode() => throw new InvalidOperationException("the penguin slipped");
    }

    [Fact]
    public void An_exception_in_an_update_is_caught_the_game_goes_on_and_the_console_shows_message_and_stack_trace()
    {
        using var w = new OffersWorld();
        var console = DebugTemplates.BuildLogOverlay(w.World);
        var faulty = w.World.Find("Main Root")!.AddComponent<FaultyEveryFrame>();
        int day = w.Farm.m_DaysDisplay!.days;

        w.Game.Step(3);
        var lines = console.text.Split('\n');
        Assert.StartsWith("InvalidOperationException: the penguin slipped (in FaultyEveryFrame.Update", lines[0]);
        Assert.Contains(nameof(FaultyEveryFrame), lines[1]);
        Assert.Contains("Explode", console.text);

        w.Game.Tap(MainSceneWorld.Cell(2, 2));
        w.Game.StepUntil(() => w.Farm.state == PenguinFarmMain.MainState.InputWait);
        Assert.True(faulty.Frames > 5);
        Assert.Equal(day + 1, w.Farm.m_DaysDisplay.days);
    }

    [Fact]
    public void Opening_the_popup_asks_the_localisation_table_for_nothing_it_lacks()
    {
        using var w = new OffersWorld();
        w.World.LogBuffer.Clear();
        Open(w);
        Assert.DoesNotContain(w.World.LogBuffer.Snapshot(), l => l.Text.Contains("Localization", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new[] { "a", "b", "c" }, 2, "b\nc")]
    [InlineData(new[] { "a" }, 3, "a")]
    [InlineData(new string[0], 1, "")]
    public void The_log_view_shows_the_newest_lines_oldest_first(string[] lines, int count, string shown) =>
        Assert.Equal(shown, LogView.LastLines(lines, count));

    [Theory]
    [InlineData(null, false)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    public void Debug_mode_is_off_unless_switched_on(string? value, bool on) =>
        Assert.Equal(on, DebugMode.IsOn(_ => value));
}
#endif
