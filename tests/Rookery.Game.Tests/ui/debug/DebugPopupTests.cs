#if DEBUG
using Rookery.Game.Tests.Ads.Offers;
using Rookery.Game.Tests.SceneBuilders;
using Rookery.Game.Ui.Debug;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Ui.Debug;

[Collection("World")]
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
        Assert.Single(w.Game.Result().shownResults);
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

    [Theory]
    [InlineData(null, false)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    public void Debug_mode_is_off_unless_switched_on(string? value, bool on) =>
        Assert.Equal(on, DebugMode.IsOn(_ => value));
}
#endif
