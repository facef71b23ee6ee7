/*
 * Runs the title's opening in the whole game and checks it through its animation events, the state
 * of the cast, the music and the cover that blocks the buttons. TitleWorld records the events with
 * their times; the tests step the game until an event or a state appears and then look at what has
 * changed. They follow the opening to its end, cut it short with a tap, check the logo's language,
 * and return from the main scene to see the opening replayed.
 */
using System.Numerics;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Screens.Title;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Screens.Title;

public sealed class TitleOpeningTests
{
    private const float Frame = 1 / 64f;

    private static bool Shown(TitlePenguinController chick) => chick.m_SSRoot!.IsVisible;

    [Fact]
    public void The_opening_wakes_the_cast_in_order_drops_the_logo_then_starts_the_music_and_lifts_the_cover()
    {
        using var title = new TitleWorld();
        var game = title.Game.Start();
        // Stops at the first recorded event, before a chick has had its own, so they must all
        // still be hidden.
        game.StepUntil(() => title.Events.Count > 0);
        var animator = title.Animator;
        Assert.All(animator.m_Penguins, p => Assert.False(Shown(p)));

        game.StepUntil(() => animator.IsFinish);
        float t0 = title.TimeOf(nameof(TitleAnimator.BeginStart));
        var order = title.Events.Select(e => e.Name).ToList();
        // The whole list is compared, so a missing, repeated or extra event fails just as a wrong
        // order does.
        Assert.Equal(
        [
            "BeginStart", "Egg_Awake",
            "Penguin_0_Awake", "PlaySE_Penguin", "Penguin_1_Awake", "PlaySE_Penguin",
            "Penguin_2_Awake", "PlaySE_Penguin", "Penguin_3_Awake", "PlaySE_Penguin",
            "PlaySE_FallTitle", "Penguin_Standing", "Finish",
        ], order);
        (string Name, float At)[] times =
        [
            ("Egg_Awake", TitleSceneOpening.EggAwakeAt), ("Penguin_0_Awake", TitleSceneOpening.PenguinAwakeAt[0]),
            ("Penguin_3_Awake", TitleSceneOpening.PenguinAwakeAt[3]), ("PlaySE_FallTitle", TitleSceneOpening.LogoLandsAt),
            ("Penguin_Standing", TitleSceneOpening.PenguinStandingAt), ("Finish", TitleSceneOpening.FinishAt),
        ];
        // Times count from BeginStart, so the time spent reaching the opening plays no part. An
        // event may come up to two frames (1/32 s) late, but not early.
        foreach (var (name, at) in times) Assert.InRange(title.TimeOf(name) - t0, at, at + 2 * Frame);

        // The cast woke as told: every chick stands, the egg wobbles, the birds are launching.
        Assert.All(animator.m_Penguins, p => Assert.Equal(TitlePenguinController.State.Standing, p.m_State));
        Assert.True(animator.m_Egg!.m_Routine is { IsDone: false });
        Assert.True(animator.m_Bard!.m_OnUpdate);
        // Compared to one decimal place because the animation has moved the logo here; after a
        // skip the exact value is expected.
        Assert.Equal(TitleScene.LogoAt.Y, animator.SceneObject.Find(TitleScene.Paths.Logo)!.Transform.LocalPosition.Y, 1);

        // The music starts when the opening ends, once; the cover goes 0.5 s later.
        Assert.False(title.TitleMusicPlaying());
        // The music is still silent in the step that sets IsFinish and must start in the next one,
        // hence this single step between the two checks.
        game.Step();
        Assert.True(title.TitleMusicPlaying());
        Assert.True(title.Blocker.ActiveSelf);
        float ended = game.World.Time.Time;
        game.StepUntil(() => !title.Blocker.ActiveSelf);
        // The clock was read one step after the opening ended, so the wait measured from there may
        // fall a frame short of 0.5 s.
        Assert.InRange(game.World.Time.Time - ended, 0.5f - Frame, 0.5f + 2 * Frame);
        Assert.Equal(1, title.TitleMusicPlays());
    }

    [Fact]
    public void Each_chick_is_hidden_until_its_own_event()
    {
        using var title = new TitleWorld();
        var game = title.Game.Start();
        game.StepUntil(() => title.Events.Count > 0);
        var chicks = title.Animator.m_Penguins;
        for (int i = 0; i < chicks.Length; i++)
        {
            game.StepUntil(() => title.Events.Any(e => e.Name == $"Penguin_{i}_Awake"));
            // Looks at all the chicks after every event: with i = 1, chicks 0 and 1 must show and
            // the later ones must still be hidden.
            for (int j = 0; j < chicks.Length; j++) Assert.Equal(j <= i, Shown(chicks[j]));
        }
    }

    [Fact]
    public void A_skip_jumps_to_the_finished_title_and_a_later_tap_on_the_cover_does_nothing()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitleOpening();
        var animator = title.Animator;
        Assert.False(animator.IsFinish);

        game.Tap(Vector2.Zero);
        Assert.True(animator.IsFinish);
        Assert.All(animator.m_Penguins, p => Assert.Equal(TitlePenguinController.State.Standing, p.m_State));
        Assert.All(animator.m_Penguins, p => Assert.True(Shown(p)));
        Assert.True(animator.m_Bard!.m_OnUpdate);
        var opening = animator.SceneObject;
        Assert.Equal(TitleScene.LogoAt.Y, opening.Find(TitleScene.Paths.Logo)!.Transform.LocalPosition.Y);
        Assert.Equal(1f, opening.Find(TitleScene.Paths.Buttons)!.GetComponent<UiWidget>()!.Alpha);
        // A skip sets the end state directly and the timeline does not reach its last event, so
        // IsFinish is true although no Finish was recorded.
        Assert.DoesNotContain(title.Events, e => e.Name == nameof(TitleAnimator.Finish));
        Assert.True(title.TitleMusicPlaying());

        // The cover stays for 0.5 s, but its button is unwired: another tap skips nothing and restarts no music.
        Assert.True(title.Blocker.ActiveSelf);
        game.Tap(Vector2.Zero);
        game.StepUntil(() => !title.Blocker.ActiveSelf);
        Assert.Equal(1, title.TitleMusicPlays());
    }

    [Theory]
    [InlineData("Japanese", "LogoJapanese", "LogoEnglish")]
    [InlineData("English", "LogoEnglish", "LogoJapanese")]
    public void The_logo_is_the_players_languages(string language, string shown, string hidden)
    {
        using var title = new TitleWorld(language);
        title.Game.AtTitle();
        var logo = title.Animator.SceneObject.Find(TitleScene.Paths.Logo)!;
        Assert.True(logo.Find(shown)!.ActiveSelf);
        Assert.False(logo.Find(hidden)!.ActiveSelf);
    }

    [Fact]
    public void Coming_back_from_the_game_plays_the_opening_again_without_the_front_fade_new_first_clouds_or_more_birds()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        var animator = title.Animator;
        Assert.True(animator.m_FrontFadeObject!.ActiveSelf);
        var lanes = animator.m_Cloud!.m_Controller;
        // Clouds and birds are counted before leaving the title, because filling the sky a second
        // time on the return would raise these numbers.
        int clouds = lanes.Sum(l => l.m_list.Count);
        int birds = animator.m_Bard!.SceneObject.Children.Count;

        game.Tap(TitleScene.StartButtonAt);
        game.StepUntil(() => game.World.Find("Main Root") != null && !UiFader.isFading);
        Assert.False(title.TitleMusicPlaying());
        // Drops the first opening's events, so that the wait and the checks below see only the
        // replay.
        title.Events.Clear();
        game.Tap(MainScene.HomeButtonAt);
        game.Step(30); // the question opens
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        game.StepUntil(() => title.Events.Count > 0);

        Assert.Equal("BeginStart", title.Events[0].Name);
        Assert.False(animator.m_FrontFadeObject.ActiveSelf);
        // This reference was taken before the game was entered, so the check also shows that the
        // same animator was reset and used again.
        Assert.False(animator.IsFinish);
        Assert.True(title.Blocker.ActiveSelf);
        Assert.All(animator.m_Penguins, p => Assert.Equal(TitlePenguinController.State.Standby, p.m_State));
        Assert.Equal(clouds, lanes.Sum(l => l.m_list.Count));
        Assert.Equal(birds, animator.m_Bard.SceneObject.Children.Count);
        Assert.False(title.TitleMusicPlaying());

        game.StepUntil(() => !title.Blocker.ActiveSelf);
        Assert.True(title.TitleMusicPlaying());
        // Nothing taps the cover this time, so the replay must run through to its own Finish
        // event, unlike a skipped opening.
        Assert.Contains(title.Events, e => e.Name == nameof(TitleAnimator.Finish));
    }
}
