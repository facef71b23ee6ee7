/*
 * Drives the break, shuffle and shuffle-ok buttons: counting uses, swapping click handlers,
 * showing the arrow and cancel pictures, and offering a video for one more use. The tests call the
 * widgets' methods and invoke their click lists directly, then step frames where an effect is
 * delayed. FakeChance stands in for the advertising side; it counts the popups opened and keeps
 * the reward so that a test can grant it later.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Farm.Displays;

namespace Rookery.Game.Tests.Farm.Displays;

public sealed class ItemButtonTests
{
    private readonly DisplaysWorld _world = new();

    public enum Op
    {
        Add,
        Sub,
        Set,
        Write,
    }

    /// <summary>
    /// A negative amount is treated by operation: subtracting -2 from 3 gives 5, adding -1 to 0
    /// stays at 0, and setting or writing a negative number keeps the old count. Adding 1 to
    /// int.MaxValue stays there instead of wrapping to a negative count.
    /// </summary>
    [Theory]
    [InlineData(1, Op.Sub, 2, 1)]
    [InlineData(1, Op.Sub, 1, 0)]
    [InlineData(3, Op.Sub, -2, 5)]
    [InlineData(0, Op.Add, -1, 0)]
    [InlineData(2, Op.Add, -1, 1)]
    [InlineData(0, Op.Add, 1, 1)]
    [InlineData(2, Op.Set, -1, 2)]
    [InlineData(2, Op.Set, 0, 0)]
    [InlineData(2, Op.Write, -3, 2)]
    [InlineData(int.MaxValue, Op.Add, 1, int.MaxValue)]
    public void Uses_never_go_below_zero(int start, Op op, int times, int expected)
    {
        var button = _world.Break;
        button.SetUsableTimes(start);
        switch (op)
        {
            case Op.Add: button.AddUsableTimes(times); break;
            case Op.Sub: button.SubUsableTimes(times); break;
            case Op.Set: button.SetUsableTimes(times); break;
            case Op.Write: button.usableTimes = times; break;
        }
        Assert.Equal(expected, button.usableTimes);
        // The usable state must follow the count in every case, so a button at 0 is never usable.
        Assert.Equal(expected > 0, button.usable);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), button.m_UsableTimesLabel!.text);
    }

    [Fact]
    public void A_new_handler_arrives_at_the_end_of_the_frame_and_the_last_swap_wins()
    {
        var clicks = _world.Break.m_UIButton!.OnClickList;
        var heard = new List<string>();
        _world.Break.SetOnClick(() => heard.Add("first"));
        _world.Step();
        clicks.Invoke();
        Assert.Equal(["first"], heard);

        // The tap that swaps the handler must not reach the new one.
        _world.Break.SetOnClick(() => heard.Add("cancel"));
        // SetOnClick empties the list at once and adds the new handler only when the frame is
        // stepped, so the click below is heard by nobody.
        Assert.Equal(0, clicks.Count);
        clicks.Invoke();
        // This second swap in the same frame replaces the one still waiting: "cancel" is never
        // heard, and after the step the list holds one handler, not two.
        _world.Break.SetOnClick(() => heard.Add("again"));
        _world.Step();
        clicks.Invoke();
        Assert.Equal(["first", "again"], heard);
        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void The_arrow_shows_from_the_start_of_its_bob()
    {
        var arrow = _world.Shuffle.m_ArrowSprite!;
        var bob = arrow.GetComponent<TweenPosition>()!;
        _world.Shuffle.ShowArrow(true);
        Assert.True(arrow.ActiveSelf);
        Assert.True(bob.Enabled);
        // Ten frames carry the bob away from its start; otherwise the rewind checked below could
        // not be told from a tween that never ran.
        _world.Step(10);
        Assert.NotEqual(0f, bob.TweenFactor);

        // Hiding and showing again must rewind the tween and also put the arrow back at From at
        // once, without waiting for a frame.
        _world.Shuffle.ShowArrow(false);
        _world.Shuffle.ShowArrow(true);
        Assert.Equal(0f, bob.TweenFactor);
        Assert.Equal(bob.From, arrow.Transform.LocalPosition);

        _world.Shuffle.ShowCancel(true);
        Assert.True(_world.Shuffle.m_CancelSprite!.ActiveSelf);
    }

    [Fact]
    public void The_ok_button_bounces_in_over_its_back_and_hides_with_it()
    {
        var ok = _world.ShuffleOk;
        Assert.False(ok.m_Back!.ActiveSelf);
        ok.Show();
        Assert.True(ok.m_Back.ActiveSelf);
        Assert.True(ok.m_ButtonScale!.SceneObject.ActiveSelf);
        Assert.Equal(TweenMethod.BounceIn, ok.m_ButtonScale.Method);
        Assert.True(ok.m_ButtonScale.Enabled);
        Assert.NotNull(ok.button);
        // After 64 frames the bounce must have ended at a scale of exactly one, with no remainder
        // left from the tween.
        _world.Step(64);
        Assert.Equal(System.Numerics.Vector3.One, ok.m_ButtonScale.Transform.LocalScale);

        ok.Hide();
        Assert.False(ok.m_Back.ActiveSelf);
        Assert.False(ok.m_ButtonScale.SceneObject.ActiveSelf);
    }

    private sealed class FakeChance : IShuffleVideoChance
    {
        public bool ready = true;
        public int opened;
        public Action? reward;
        public SceneObject? popup;

        public bool IsReadyRewardedVideo() => ready;

        public bool alreadyShowedAdsPenguin { get; set; }

        public SceneObject OpenChancePopup(ShuffleButton shuffle, Action onRewarded)
        {
            opened++;
            // The reward is stored, not run, so the test decides when the video ends. It adds the
            // use before it calls onRewarded, so the button's callback already sees the new count.
            reward = () =>
            {
                shuffle.AddUsableTimes(1);
                onRewarded();
            };
            popup = new SceneObject(shuffle.World, "AdvertisementChancePopup");
            return popup;
        }
    }

    [Fact]
    public void The_plus_badge_offers_one_video_help_per_game()
    {
        var shuffle = _world.Shuffle;
        var chance = new FakeChance();
        shuffle.videoChance = chance;
        _world.Step();

        // The badge needs both no uses left and a ready video. Here one use remains; next the uses
        // are 0 but the video is not ready; only the third try meets both.
        shuffle.SetUsableTimes(1);
        shuffle.ShowPlus();
        Assert.False(shuffle.m_PlusSprite!.SceneObject.ActiveSelf);

        shuffle.SetUsableTimes(0);
        chance.ready = false;
        shuffle.ShowPlus();
        Assert.False(shuffle.m_PlusSprite.SceneObject.ActiveSelf);

        chance.ready = true;
        shuffle.ShowPlus();
        Assert.True(shuffle.m_PlusSprite.SceneObject.ActiveSelf);
        Assert.True(shuffle.m_ArrowSprite!.ActiveSelf);

        // A second tap while the popup is open opens no second one.
        shuffle.m_PlusSprite.OnClickList.Invoke();
        shuffle.m_PlusSprite.OnClickList.Invoke();
        Assert.Equal(1, chance.opened);

        chance.reward!();
        Assert.Equal(1, shuffle.usableTimes);
        // The fake never sets this flag itself, so finding it true shows that the shuffle button
        // did so when the reward arrived.
        Assert.True(chance.alreadyShowedAdsPenguin);
        Assert.False(shuffle.m_PlusSprite.SceneObject.ActiveSelf);

        // With the popup gone and a frame stepped, an open popup can no longer be what stops a
        // second offer.
        chance.popup!.Destroy();
        _world.Step();
        shuffle.ShowAdvertisementPoup();
        Assert.Equal(1, chance.opened);
    }

    [Fact]
    public void Without_an_advertising_side_no_video_is_ever_offered()
    {
        // videoChance is left unset here, so both calls have to cope with its absence and leave no
        // popup behind.
        var shuffle = _world.Shuffle;
        shuffle.SetUsableTimes(0);
        shuffle.ShowPlus();
        shuffle.ShowAdvertisementPoup();
        Assert.False(shuffle.m_PlusSprite!.SceneObject.ActiveSelf);
        Assert.Null(shuffle.m_Popup);
    }
}
