/*
 * Tests the loading message with its walking penguin, reached through the fader of the Common
 * scene. Show lays out the label and penguin, makes the penguin if there is none yet and starts
 * the dots; Hide stops them, and the next Show begins again from the bare text. Timings are
 * counted in frames of 1/64 second. The last test builds a display of its own to give it an
 * unsuitable template.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Ui;

public sealed class LoadingDisplayTests : IDisposable
{
    private readonly GameWorld _game = new();

    public LoadingDisplayTests()
    {
        _game.Start(SceneIndex.Common);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private static LoadingDisplay Display => UiFader.ExistingInstance!.m_Loading!;
    private static UiLabel Label => Display.m_MessageLabel!;

    [Fact]
    public void Show_counts_four_suffixes_round_one_every_065_seconds()
    {
        Display.Show();
        // 180 frames cover four waits, ending at frame 168, which is enough to see the bare text
        // return after three dots.
        var seen = DotSequence.Record(_game, Label, 180);

        // 0.65 s is 41.6 frames of 1/64 s: each wait ends on the next whole frame and the next one counts from there.
        Assert.Equal(
        [
            (0, "Now loading"), (42, "Now loading."), (84, "Now loading.."), (126, "Now loading..."), (168, "Now loading"),
        ], seen);
    }

    [Fact]
    public void Show_then_hide_within_065_seconds_shows_no_dot_and_showing_again_starts_bare()
    {
        Display.Show();
        // 41 frames are about 0.641 s, the last whole frame before the first dot is due.
        var before = DotSequence.Record(_game, Label, 41);
        Display.Hide();
        Assert.Equal([(0, "Now loading")], before);
        Assert.False(Display.isShowLoading);

        Display.Show();
        // 50 frames pass the first dot at 42, so the bare text checked below can only come from a
        // reset.
        _game.Step(50);
        Display.Hide();
        Display.Show();
        Assert.Equal("Now loading", Label.Text);
    }

    [Fact]
    public void Layout_follows_the_widest_text_and_stays_put_while_the_dots_change()
    {
        Display.Show();
        float width = Label.Width;
        float x = Label.Transform.LocalPosition.X;
        var penguin = Display.m_PenguinRoot!;

        // Measures the longest text, the one with three dots, at its natural width, then restores
        // the overflow mode the display works with.
        Label.Overflow = LabelOverflow.ResizeFreely;
        Label.Text = "Now loading...";
        float widest = Label.Width;
        Label.Overflow = LabelOverflow.ResizeHeight;
        Assert.Equal(widest, width);
        // The label is placed by its left edge, so that the widest text ends at the fixed right
        // edge; shorter texts leave the space of the missing dots empty instead of shifting.
        Assert.Equal(LoadingDisplay.LabelRightEdge - widest, x);
        // The penguin is placed by its centre, hence half its width plus the gap to the left of
        // the text.
        Assert.Equal(x - 0.5f * Display.m_PenguinWidth - LoadingDisplay.PenguinGap, penguin.Transform.LocalPosition.X);

        // 130 frames go past the third dot at 126, so each length of the text has been shown
        // before position, width and the single line are checked.
        _game.Step(130);
        Assert.Equal(x, Label.Transform.LocalPosition.X);
        Assert.Equal(width, Label.Width);
        Assert.Equal(1, Label.LineCount);
    }

    [Fact]
    public void Change_base_message_uses_the_language_of_the_moment()
    {
        // The language is switched before the message key is handed over, and the label then shows
        // the translation, not the key.
        _game.World.Localization.Language = "Japanese";
        Display.ChangeBaseMessage(LoadingDisplay.Mes_BaseMessage);
        Display.Show();
        Assert.Equal("読み込み中", Label.Text);
    }

    [Fact]
    public void Show_makes_the_walking_penguin_once_and_walks_it()
    {
        Display.Show();
        Display.Hide();
        Display.Show();
        var penguins = Display.m_PenguinRoot!.GetComponentsInChildren<WalkPenguin>(includeInactive: true);
        // Two calls to Show must leave one penguin; inactive ones are searched too, so a hidden
        // duplicate would be found.
        var penguin = Assert.Single(penguins);
        Assert.Equal("walk", penguin.playingAnimation);
        // Nothing moves it: it walks on the spot.
        _game.Step(10);
        Assert.Equal(System.Numerics.Vector3.Zero, penguin.Transform.LocalPosition);
    }

    [Fact]
    public void Show_with_a_template_that_is_no_penguin_does_nothing_and_leaves_nothing_behind()
    {
        // The template yields a bare object without a WalkPenguin component, which is what the
        // display looks for.
        var notAPenguin = _game.World.Templates.Register("Test/NotAPenguin", (w, parent) => new SceneObject(w, "NotAPenguin", parent));
        var holder = new SceneObject(_game.World, "Holder");
        var root = new SceneObject(_game.World, "PenguinRoot", holder);
        var display = _game.World.Build(() =>
        {
            var d = holder.AddComponent<LoadingDisplay>();
            d.m_PenguinRoot = root;
            d.m_PenguinBase = notAPenguin;
            return d;
        });
        _game.Step(); // its start hides it
        Assert.False(holder.ActiveSelf);

        display.Show();
        _game.Step();
        // Show gives up before activating the holder, and the object made from the template must
        // be gone from the root after one frame.
        Assert.False(holder.ActiveSelf);
        Assert.Empty(root.Children);
    }
}
