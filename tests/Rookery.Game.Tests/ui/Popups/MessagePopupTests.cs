/*
 * Covers four small popups: how they close, which taps they take or hold back, and whether their
 * texts and sprites exist. A test makes its popup through Opened, or through Create when the kind
 * comes from test data, in which case it must call Show and wait by itself. It then taps a named
 * part or the dim area and steps again so that closing can finish. Tap sounds are counted by the
 * test's own PopupWorld, so an expected number covers every tap made in that test.
 */
using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Content.Art;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Buttons;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Ui.Popups;

public sealed class MessagePopupTests
{
    /// <summary>
    /// Used for opening and for closing alike: it has to outlast either one, because tests expect
    /// the popup to be destroyed after a single wait of this length.
    /// </summary>
    private const double OpenSeconds = 0.25;
    private readonly PopupWorld _pw = new();

    private T Opened<T>() where T : PopupBase
    {
        var popup = PopupUtil.CreatePopup<T>();
        popup.Show();
        _pw.StepSeconds(OpenSeconds);
        return popup;
    }

    /// <summary>A tap near the screen's lower left corner: on the dim layer, well away from the window.</summary>
    private void TapOutside()
    {
        _pw.Test.TapPixel(new Vector2(40, 1880));
    }

    [Fact]
    public void Two_taps_on_the_close_button_play_one_tap_sound_and_destroy_once()
    {
        var popup = Opened<OneButtonMessagePopup>();
        int closed = 0;
        popup.onCloseFinished.Add(() => closed++);
        var close = PopupWorld.Part(popup, "CloseButton");

        _pw.Tap(close);
        // Comes before the closing has been given its time, and must neither sound again nor run
        // the close callbacks a second time.
        _pw.Tap(close);
        _pw.StepSeconds(OpenSeconds);

        Assert.Equal(1, _pw.TapSounds);
        Assert.Equal(1, closed);
        Assert.True(popup.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// The sound count follows closeSE alone; having an action or not makes no difference to it.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    public void The_common_button_runs_its_action_then_closes_with_or_without_the_sound(bool closeSE, bool withAction, int sounds)
    {
        var popup = Opened<OneButtonMessagePopup>();
        var events = new List<string>();
        // Records isClosing at the moment of the click, which proves that the action runs before
        // closing begins and not merely before it ends.
        if (withAction) popup.onClick = () => events.Add($"clicked, closing={popup.isClosing}");
        popup.closeSE = closeSE;
        popup.onCloseFinished.Add(() => events.Add("closed"));

        _pw.Tap(PopupWorld.Part(popup, "CommonButton"));
        _pw.StepSeconds(OpenSeconds);

        Assert.Equal(withAction ? ["clicked, closing=False", "closed"] : ["closed"], events);
        Assert.Equal(sounds, _pw.TapSounds);
        Assert.True(popup.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_quit_popup_OK_ends_the_application_without_closing_the_popup()
    {
        var popup = Opened<GameQuitPopup>();
        _pw.Tap(PopupWorld.Part(popup, "OkButton"));
        // Twenty steps of 1/64 s are about 0.31 s, longer than a close takes, so a popup still
        // alive afterwards was never told to close.
        _pw.Step(20);

        Assert.True(_pw.Platform.QuitRequested);
        Assert.True(_pw.World.QuitRequested);
        Assert.False(popup.isClosing);
        Assert.False(popup.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Each row names a popup and the part to tap, where "outside" is no part but selects a tap on
    /// the dim layer. UnimplementedPopup has no such row, because a tap beside it does not close
    /// it.
    /// </summary>
    public static TheoryData<string, string> ClosingParts => new()
    {
        { nameof(GameQuitPopup), "CancelButton" },
        { nameof(GameQuitPopup), "outside" },
        { nameof(MessagePopup), "OkButton" },
        { nameof(MessagePopup), "outside" },
        { nameof(OneButtonMessagePopup), "outside" },
        { nameof(UnimplementedPopup), "CloseButton" },
    };

    [Theory]
    [MemberData(nameof(ClosingParts))]
    public void Closing_buttons_and_taps_around_the_window_close_with_one_tap_sound(string popupName, string part)
    {
        var popup = Create(popupName);
        popup.Show();
        _pw.StepSeconds(OpenSeconds);

        if (part == "outside") TapOutside();
        else _pw.Tap(PopupWorld.Part(popup, part));
        _pw.StepSeconds(OpenSeconds);

        Assert.True(popup.SceneObject.IsDestroyed);
        Assert.Equal(1, _pw.TapSounds);
    }

    /// <summary>
    /// The first two rows tap inside a window, and the third taps beside a popup that does not
    /// close that way. In each case the popup must stay open and still swallow the tap.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameQuitPopup), "Frame")]
    [InlineData(nameof(MessagePopup), "Message")]
    [InlineData(nameof(UnimplementedPopup), "outside")]
    public void Taps_on_the_window_or_around_a_popup_without_an_all_area_button_reach_nothing_below(string popupName, string part)
    {
        var below = new Rookery.Engine.Scene.SceneObject(_pw.World, "Below");
        below.AddComponent<UiPanel>();
        // Large enough to lie under both the window and the area around it, so a tap let through
        // by the popup would be counted.
        below.AddComponent<UiSprite>().Size = new Vector2(4000, 4000);
        below.AddComponent<UiHitArea>();
        var belowButton = below.AddComponent<UiButton>();
        int belowClicks = 0;
        belowButton.OnClickList.Add(() => belowClicks++);
        var popup = Create(popupName);
        popup.Show();
        _pw.StepSeconds(OpenSeconds);

        if (part == "outside") TapOutside();
        else _pw.Tap(PopupWorld.Part(popup, part));
        _pw.StepSeconds(OpenSeconds);

        Assert.False(popup.isClosing);
        Assert.Equal(0, belowClicks);
    }

    [Fact]
    public void Texts_and_button_labels_are_read_and_written_through_the_popups()
    {
        // Neither popup is shown here: the labels exist from creation, so texts can be set before
        // Show.
        var message = PopupUtil.CreatePopup<MessagePopup>();
        message.text = "hello";
        Assert.Equal("hello", message.m_MessageLabel!.Text);

        var one = PopupUtil.CreatePopup<OneButtonMessagePopup>();
        Assert.Equal("OK", one.buttonText);
        one.message = "back to the title?";
        one.buttonText = "Yes";
        Assert.Equal("back to the title?", one.m_Message!.Text);
        Assert.Equal("Yes", one.m_CommonButtonLabel!.Text);
    }

    [Fact]
    public void Every_text_key_of_the_popups_has_both_languages_and_every_sprite_is_in_the_popup_atlas()
    {
        var texts = GameTexts.ReadAll();
        ArtCatalog.CreateRegistry().TryGet(PopupSprites.AtlasName, out var atlas);
        var spriteNames = atlas.Sprites.Select(s => s.Name).ToHashSet();
        foreach (string name in new[] { nameof(MessagePopup), nameof(OneButtonMessagePopup), nameof(GameQuitPopup), nameof(UnimplementedPopup) })
        {
            var popup = Create(name);
            // Labels without a key yield null, which OfType drops, so only keyed labels need
            // translations. The check for an empty list keeps the loop from passing without having
            // tested anything.
            var keys = popup.SceneObject.GetComponentsInChildren<UiLabel>(includeInactive: true).Select(l => l.Key).OfType<string>().ToList();
            Assert.NotEmpty(keys);
            foreach (string key in keys)
            {
                Assert.True(texts["Japanese"].ContainsKey(key), $"{name}: no Japanese text for '{key}'");
                Assert.True(texts["English"].ContainsKey(key), $"{name}: no English text for '{key}'");
            }
            foreach (var sprite in popup.SceneObject.GetComponentsInChildren<UiSprite>(includeInactive: true))
                Assert.Contains(sprite.SpriteName!, spriteNames);
            // The pressed sprite is only a name held by the button, so the loop over sprite
            // components does not reach it.
            foreach (var button in popup.SceneObject.GetComponentsInChildren<ScaledUIButton>(includeInactive: true))
                Assert.Contains(button.PressedSprite!, spriteNames);
        }
        // The first argument is the superset: each name in PopupSprites.All must be in the atlas,
        // while the atlas may hold more.
        Assert.Subset(spriteNames, PopupSprites.All.ToHashSet());
    }

    /// <summary>
    /// Turns the name in a theory row into the generic call, which needs its type at compile time.
    /// A popup added to the rows needs an arm here, or the test throws.
    /// </summary>
    private static PopupBase Create(string name) => name switch
    {
        nameof(MessagePopup) => PopupUtil.CreatePopup<MessagePopup>(),
        nameof(OneButtonMessagePopup) => PopupUtil.CreatePopup<OneButtonMessagePopup>(),
        nameof(GameQuitPopup) => PopupUtil.CreatePopup<GameQuitPopup>(),
        nameof(UnimplementedPopup) => PopupUtil.CreatePopup<UnimplementedPopup>(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };
}
