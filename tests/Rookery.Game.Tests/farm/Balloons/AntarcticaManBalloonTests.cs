/*
 * Drives one AntarcticaManBalloon, made from its registered template, through showing, closing and
 * tapping its balloons. A hide takes time, so the tests close a balloon and then step the world
 * past the hide before they expect its object to be off. The flags follow different rules: the
 * how-to flag clears when its hide has ended, the message and stalemate flags as theirs starts.
 * The last tests cover the random choice of a pictograph and how it is displayed.
 */
using Rookery.Engine;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm.Balloons;
using Rookery.Game.Tests.Ui.Popups;

namespace Rookery.Game.Tests.Farm.Balloons;

public sealed class AntarcticaManBalloonTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no balloon state carries over. The templates
    /// are registered here because the constructor looks one up straight away.
    /// </summary>
    private readonly PopupWorld _world = new(w => BalloonTemplates.Register(w.Templates));
    private readonly AntarcticaManBalloon _guide;

    public AntarcticaManBalloonTests()
    {
        _guide = _world.World.Templates.Get(BalloonTemplates.TemplatePath).Instantiate<AntarcticaManBalloon>();
        _world.Step();
    }

    /// <summary>
    /// A balloon counts as up while its object is active, which includes the time its hide is still
    /// running.
    /// </summary>
    private static bool Up(BalloonController? balloon) => balloon!.SceneObject.ActiveSelf;

    [Fact]
    public void The_how_to_flag_holds_until_its_hide_has_finished_and_a_show_while_closing_is_ignored()
    {
        int taps = 0;
        _guide.ShowHowToBalloon(() => taps++);
        Assert.True(_guide.showedHowTo);
        Assert.True(Up(_guide.m_HowToBalloon));

        _guide.CloseHowToBalloon();
        _world.Step();
        Assert.True(_guide.showedHowTo);
        // Adding 100 tells the two actions apart: had this show replaced the first one's action,
        // the tap would give 100 and not 1.
        _guide.ShowHowToBalloon(() => taps += 100);
        // The tap kept is the first one's.
        _guide.m_HowToButton!.OnClick();
        Assert.Equal(1, taps);
        // The extra 0.05 seconds carries the steps safely beyond the end of the hide.
        _world.StepSeconds(BalloonTemplates.HideSeconds + 0.05);
        Assert.False(_guide.showedHowTo);
        Assert.False(Up(_guide.m_HowToBalloon));
    }

    [Fact]
    public void The_exclamation_closes_the_how_to_first()
    {
        _guide.ShowHowToBalloon(() => { });
        _guide.ShowExcramationBalloon(() => { });
        Assert.True(_guide.showedExcramation);
        // The exclamation's flag is set at once, but the how-to it pushed away needs this time to
        // finish its hide and drop its own flag.
        _world.StepSeconds(0.5);
        Assert.False(_guide.showedHowTo);
        Assert.False(Up(_guide.m_HowToBalloon));
        Assert.True(Up(_guide.m_ExcramationBalloon));
    }

    [Fact]
    public void A_message_while_one_is_up_changes_its_text_and_tap_without_popping_again()
    {
        var seen = new List<string>();
        _guide.ShowCommonMessageBalloon("first", () => seen.Add("first"));
        _world.StepSeconds(0.5);
        var pop = _guide.m_CommonMessageBalloon!.m_ShowTweens![0];
        // A factor of 1 means the pop has run to its end. If the second message started it again,
        // the factor would fall back or the tween would be enabled, and the two checks after that
        // show rule out both.
        Assert.Equal(1f, pop.TweenFactor);

        _guide.ShowCommonMessageBalloon("second", () => seen.Add("second"));
        Assert.Equal(1f, pop.TweenFactor);
        Assert.False(pop.Enabled);
        Assert.Equal("second", _guide.m_MessageText!.Text);
        _guide.m_CommonButton!.OnClick();
        Assert.Equal(["second"], seen);

        // A null action is allowed: the tap then does nothing, so the list stays as it was.
        _guide.SetCommonMessageTouchFunc(null);
        _guide.m_CommonButton.OnClick();
        Assert.Equal(["second"], seen);
    }

    [Fact]
    public void Message_and_stalemate_flags_clear_as_their_hide_starts()
    {
        _guide.ShowCommonMessageBalloon("words", null);
        _guide.ShowStalemateMessageBalloon("");
        // Showing the stalemate balloon closes the message. Its flag is already down here although
        // its object is still up and hiding.
        Assert.False(_guide.showedCommonMessage);
        Assert.True(_guide.showedStalemate);
        Assert.True(Up(_guide.m_CommonMessageBalloon));

        _guide.CloseAll();
        Assert.False(_guide.showedStalemate);
        _world.StepSeconds(0.5);
        Assert.False(Up(_guide.m_CommonMessageBalloon));
        Assert.False(Up(_guide.m_StalemateBalloon));
    }

    [Fact]
    public void A_tap_on_the_balloon_plays_the_tap_sound_and_runs_its_action()
    {
        int taps = 0;
        _guide.ShowExcramationBalloon(() => taps++);
        // Lets the pop-in finish first, because the tap is aimed at where the button stands on the
        // screen.
        _world.StepSeconds(0.5);
        TapMiddleOf(_guide.m_ExcramationButton!.SceneObject);
        Assert.Equal(1, taps);
        Assert.Equal(1, _world.TapSounds);
    }

    private void TapMiddleOf(SceneObject o)
    {
        var corners = o.GetComponent<UiWidget>()!.WorldCorners;
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre. It is converted to
        // screen pixels so that the tap goes through real input and not straight to OnClick.
        var middle = (corners[0] + corners[2]) / 2f;
        _world.Test.TapPixel(_world.World.Ui.UiToScreen(middle));
    }

    [Fact]
    public void A_balloon_shown_again_after_it_went_away_pops_in_from_the_start()
    {
        _guide.ShowStalemateMessageBalloon("");
        _world.StepSeconds(0.5);
        _guide.CloseStalemateMessageBalloon();
        _world.StepSeconds(0.5);
        _guide.ShowStalemateMessageBalloon("");
        var balloon = _guide.m_StalemateBalloon!;
        Assert.True(Up(balloon));
        // An enabled tween right after the show means the pop is running again. The alpha must
        // read 1 as well, or the returning balloon would be see-through.
        Assert.True(balloon.m_ShowTweens![0].Enabled);
        Assert.Equal(1f, balloon.SceneObject.GetComponent<UiWidget>()!.Alpha);
    }

    /// <summary>
    /// The index is the draw times the count, rounded down: 0.33 of 3 is 0.99 and gives 0, while
    /// 0.34 of 3 is 1.02 and gives 1. A draw just under 1 must stay on the last index, 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, 0)]
    [InlineData(0.33f, 3, 0)]
    [InlineData(0.34f, 3, 1)]
    [InlineData(0.67f, 3, 2)]
    [InlineData(0.9999999f, 3, 2)]
    [InlineData(0.5f, 1, 0)]
    [InlineData(0.999f, 1, 0)]
    public void The_pictograph_is_drawn_evenly_from_the_candidates(float draw, int count, int index) =>
        Assert.Equal(index, AntarcticaManBalloon.PictographIndex(draw, count));

    [Fact]
    public void Pictographs_come_from_the_keys_or_the_atlas_and_are_empty_without_one()
    {
        _guide.m_StalemateMessageUseLabel = true;
        _guide.m_PictographKeys = ["balloon_pictograph_1", "balloon_pictograph_2", "balloon_pictograph_3"];
        // Half of three keys is 1.5, which rounds down to index 1, the second key.
        _guide.m_Random = () => 0.5f;
        Assert.Equal(_world.World.Localization.Get("balloon_pictograph_2"), _guide.GetPictograph());
        _guide.m_PictographKeys = [];
        Assert.Equal("", _guide.GetPictograph());

        _guide.m_StalemateMessageUseLabel = false;
        _guide.m_PictographSpriteNames = ["pictograph_sweat", "pictograph_missing"];
        var sprite = _guide.m_StalemateMessageSprite!;
        // This atlas holds only one of the two names. A draw of 0.1 picks index 0, which is found,
        // and 0.9 picks index 1, which is missing and gives an empty text.
        sprite.Atlas = new Atlas("Balloon", new Texture("t", 64, 64, new byte[64 * 64 * 4]), [new AtlasSprite("pictograph_sweat", 0, 0, 40, 30)]);
        _guide.m_Random = () => 0.1f;
        Assert.Equal("pictograph_sweat", _guide.GetPictograph());
        _guide.m_Random = () => 0.9f;
        Assert.Equal("", _guide.GetPictograph());

        _guide.SetStalemateMessageText("pictograph_sweat");
        // The sprite takes its size from the atlas entry, 40 by 30, and in sprite mode the label
        // is switched off so that only one of the two shows.
        Assert.Equal(new System.Numerics.Vector2(40, 30), sprite.Size);
        Assert.True(sprite.SceneObject.ActiveSelf);
        Assert.False(_guide.m_StalemateMessageLabel!.SceneObject.ActiveSelf);
    }
}
