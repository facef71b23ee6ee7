/*
 * Checks the finger hint, the egg button and the lock sprite against the flags and egg settings in
 * the shared save. Apart from one test of pure swing arithmetic, each test first writes flags,
 * experience or releases, then builds the objects, steps the world and reads what they did. That
 * order matters, because the components take their decision from the save as it stands when they
 * are stepped. The hint and the button also leave marks in the save, so an earlier step can change
 * what a later object sees.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Menus;

namespace Rookery.Game.Tests.Ui.Menus;

public sealed class FingerAndLockTests
{
    private readonly PopupWorld _world = MenuWorld.Create();
    private readonly SceneObject _screen;

    public FingerAndLockTests()
    {
        _screen = new SceneObject(_world.World, "Title");
        _screen.AddComponent<UiPanel>();
    }

    private static CommonData Common => MenuWorld.Save.commonData;

    /// <summary>
    /// Gives a key three states: true raises it, false drops it, and null leaves it unwritten, so
    /// the rows can tell a dropped flag from one that was never there.
    /// </summary>
    private static void SetFlag(string key, bool? value)
    {
        if (value == true) Common.RaiseFlag(key);
        else if (value == false) Common.DropFlag(key);
    }

    /// <summary>
    /// One raised release is enough to show the hint, whether the other flag is dropped or missing.
    /// The last row has both raised, yet the seen flag outweighs them.
    /// </summary>
    [Theory]
    [InlineData(true, null, false, true)]
    [InlineData(null, true, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(null, null, false, false)]
    [InlineData(true, true, true, false)]
    public void The_hint_shows_once_for_a_release_not_yet_announced(bool? macaroni, bool? gentoo, bool hintSeen, bool shows)
    {
        SetFlag(EggRelease.MacaroniFlagKey, macaroni);
        SetFlag(EggRelease.GentooFlagKey, gentoo);
        if (hintSeen) Common.RaiseFlag(FingerTween.EggSelectFlagKey);

        var finger = MenuTemplates.BuildEggFingerHint(_world.World, _screen, Vector3.Zero);
        _world.Step();

        Assert.Equal(shows, !finger.SceneObject.IsDestroyed);
        // The key is present afterwards either because the test raised it or because the hint
        // showed and recorded itself. With neither, as in the row of three false values, it must
        // still be missing.
        Assert.Equal(shows || hintSeen, Common.ContainsFlag(FingerTween.EggSelectFlagKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hint_is_decided_after_the_titles_release_and_before_the_egg_button_announces_it(bool fingerFirst)
    {
        // No flag is raised by hand: the gentoo release has to follow from this experience by the
        // end of the step below.
        MenuWorld.Save.AddExp(3_000_000);
        FingerTween finger;
        EggSelectButton egg;
        // Both build orders must end the same, so the result cannot hang on which component was
        // added first.
        if (fingerFirst)
        {
            finger = MenuTemplates.BuildEggFingerHint(_world.World, _screen, Vector3.Zero);
            egg = EggSelectTemplates.BuildEggButton(_world.World, _screen, Vector3.Zero);
        }
        else
        {
            egg = EggSelectTemplates.BuildEggButton(_world.World, _screen, Vector3.Zero);
            finger = MenuTemplates.BuildEggFingerHint(_world.World, _screen, Vector3.Zero);
        }
        _world.Step();

        Assert.False(finger.SceneObject.IsDestroyed);
        Assert.Equal(EggSelectButton.AnnounceAnimation, egg.animationName);
        // The flag is already used up after the same step in which the finger survived, so the
        // finger must have read it before the button did. The release itself stays recorded in the
        // settings.
        Assert.False(Common.ValidFlag(EggRelease.GentooFlagKey));
        Assert.True(MenuWorld.Save.configData.GetEggSelectSetting().gentooEggRelease);
        Assert.True(egg.m_SSRoot!.IsPlaying);
    }

    [Fact]
    public void The_egg_button_dances_only_at_the_first_start_after_a_release_and_opens_the_selection()
    {
        Common.RaiseFlag(EggRelease.MacaroniFlagKey);
        var first = EggSelectTemplates.BuildEggButton(_world.World, _screen, Vector3.Zero);
        // This step has to come before the second button is built: it lets the first one use up
        // the macaroni flag, which leaves the second with the waiting clip.
        _world.Step();
        var second = EggSelectTemplates.BuildEggButton(_world.World, _screen, new Vector3(0f, 400f, 0f));
        _world.Step();
        Assert.Equal(EggSelectButton.AnnounceAnimation, first.animationName);
        Assert.Equal(EggSelectButton.WaitAnimation, second.animationName);

        _world.Tap(second.SceneObject);
        Assert.NotNull(_world.World.FindObjectOfType<EggSelectPopup>());
    }

    [Fact]
    public void The_finger_swings_one_second_out_and_one_back()
    {
        Assert.Equal(0f, FingerTween.PingPong(0f, 1f));
        Assert.Equal(0.25f, FingerTween.PingPong(0.25f, 1f));
        Assert.Equal(1f, FingerTween.PingPong(1f, 1f));
        // The value rises for one second and falls for the next: 1.5 is half a second into the way
        // back, giving 0.5, and 4.25 is two full cycles of 2 plus 0.25.
        Assert.Equal(0.5f, FingerTween.PingPong(1.5f, 1f));
        Assert.Equal(0f, FingerTween.PingPong(2f, 1f));
        Assert.Equal(0.25f, FingerTween.PingPong(4.25f, 1f), 4);
    }

    /// <summary>
    /// The Hige row releases both late eggs and still expects a lock, since a release clears only
    /// the locks of the two late species.
    /// </summary>
    [Theory]
    [InlineData(SeedType.Macaroni, true, false)]
    [InlineData(SeedType.Macaroni, false, true)]
    [InlineData(SeedType.Gentoo, true, false)]
    [InlineData(SeedType.Hige, true, true)]
    public void A_lock_goes_once_its_late_egg_is_released_and_other_species_keep_theirs(SeedType type, bool released, bool locked)
    {
        var eggs = MenuWorld.Save.configData.GetEggSelectSetting();
        if (released)
        {
            eggs.ReleaseMacaroniEgg();
            eggs.ReleaseGentooEgg();
        }
        var o = new SceneObject(_world.World, "Egg", _screen);
        var lockSprite = new SceneObject(_world.World, "Lock", o).AddComponent<UiSprite>();
        var component = o.AddComponent<LockSprite>();
        // Type and lock are filled in before the step, because the component needs both to decide
        // whether the lock stays active.
        component.m_Type = type;
        component.m_Lock = lockSprite;
        _world.Step();
        Assert.Equal(locked, lockSprite.SceneObject.ActiveSelf);
    }
}
