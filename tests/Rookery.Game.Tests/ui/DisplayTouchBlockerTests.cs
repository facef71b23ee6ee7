/*
 * Tests the full-screen touch blocker through the singleton that the Common scene provides. Show
 * and Hide start two things with different timing: blocking switches at once, while the dimmed
 * panel fades over 32 frames, half a second at 64 frames a second. Meanwhile the message gains a
 * dot every 0.65 seconds, which DotSequence records frame by frame. Each test gets its own
 * GameWorld, because the test framework constructs the class anew for every test.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Tests.Scenes;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Ui;

public sealed class DisplayTouchBlockerTests : IDisposable
{
    private readonly GameWorld _game = new();

    /// <summary>
    /// The scene must be started before Blocker is read, and the step lets it run one frame so that
    /// the tests begin from its settled state.
    /// </summary>
    public DisplayTouchBlockerTests()
    {
        _game.Start(SceneIndex.Common);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private static DisplayTouchBlocker Blocker => DisplayTouchBlocker.Instance;
    private static UiLabel Label => Blocker.m_messageLabel!;
    private static float RootAlpha => Blocker.m_blockerRoot!.GetComponent<UiPanel>()!.Alpha;
    private static bool Blocking => Blocker.m_blockCollider!.ActiveInHierarchy;

    [Fact]
    public void Starts_invisible_and_lets_touches_through()
    {
        Assert.Equal(0f, RootAlpha);
        Assert.False(Blocking);
    }

    [Fact]
    public void Show_counts_three_suffixes_round_after_the_bare_message()
    {
        Blocker.Show("Preparing");
        // A wait of 0.65 s is 41.6 frames, so each dot comes on the 42nd frame after the last.
        // After three dots the count returns to one, at frame 168, not to the bare message.
        var seen = DotSequence.Record(_game, Label, 180);
        Assert.Equal(
        [
            (0, "Preparing"), (42, "Preparing."), (84, "Preparing.."), (126, "Preparing..."), (168, "Preparing."),
        ], seen);
    }

    [Fact]
    public void Show_then_hide_within_065_seconds_never_shows_a_dot()
    {
        Blocker.Show("Preparing");
        // 40 frames stop just short of the first dot at 42; the 200 that follow would reveal a
        // count still running after Hide.
        _game.Step(40);
        Blocker.Hide();
        var seen = DotSequence.Record(_game, Label, 200);
        Assert.Equal([(0, "Preparing")], seen);
    }

    [Fact]
    public void Show_blocks_at_once_and_fades_in_hide_unblocks_at_once_and_fades_out()
    {
        Blocker.Show("Preparing");
        Assert.True(Blocking);
        // The fade begins at 0.01, not at 0, already in the call to Show.
        Assert.Equal(0.01f, RootAlpha);
        _game.Step(32);
        Assert.Equal(1f, RootAlpha);

        Blocker.Hide();
        Assert.False(Blocking);
        _game.Step(16);
        // 16 of the 32 frames is half the fade; the range leaves room for the exact curve and
        // frame.
        Assert.InRange(RootAlpha, 0.4f, 0.6f);
        _game.Step(16);
        Assert.Equal(0f, RootAlpha);
    }

    [Fact]
    public void While_shown_no_touch_reaches_what_lies_behind_even_as_it_starts_to_fade_in()
    {
        int clicks = 0;
        var panel = new SceneObject(_game.World, "Behind");
        panel.AddComponent<UiPanel>().Depth = 50;
        var target = new SceneObject(_game.World, "Button", panel);
        target.AddComponent<UiWidget>().Size = new Vector2(400, 400);
        target.AddComponent<UiHitArea>();
        target.AddComponent<UiButton>().OnClickList.Add(() => clicks++);

        Blocker.Show("Preparing");
        _game.Tap(Vector2.Zero);
        Assert.Equal(0, clicks);
        Blocker.Hide();
        // The same tap must now count, which also proves that the button was reachable and that
        // the zero above came from the blocker.
        _game.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Change_base_message_keeps_the_count_going_with_the_new_text()
    {
        Blocker.Show("Preparing");
        _game.Step(42);
        Assert.Equal("Preparing.", Label.Text);
        Blocker.ChangeBaseMessage("Please wait");
        _game.Step(42);
        // The second wait ends at frame 84, so the new text appears with two dots: changing the
        // message does not restart the count.
        Assert.Equal("Please wait..", Label.Text);
    }

    [Fact]
    public void The_card_stands_solid_over_the_fading_dim_with_its_words_centred()
    {
        Blocker.Show("Getting ready");
        _game.Step(2);
        var card = Blocker.m_cardRoot!.GetComponentInChildren<UiSprite>()!;
        // After two frames the dim is still faint while the card and words are already opaque, so
        // they do not take on the root's alpha while it fades in.
        Assert.True(RootAlpha < 0.5f);
        Assert.True(card.FinalAlpha > 0.99f && Label.FinalAlpha > 0.99f, $"card {card.FinalAlpha}, words {Label.FinalAlpha}");

        Assert.Equal("Getting ready", Label.Text);
        float left = Label.Transform.Position.X;
        // Letting the label size itself freely makes Width the width of the words, so that left
        // plus half of it is their centre. The left edge is read beforehand, from the layout under
        // test.
        Label.Overflow = LabelOverflow.ResizeFreely;
        Label.Text = "Getting ready";
        Assert.Equal(card.Transform.Position.X, left + Label.Width / 2f, 1);

        Blocker.Hide();
        _game.Step(32);
        Assert.Equal(0f, card.FinalAlpha);
    }
}
