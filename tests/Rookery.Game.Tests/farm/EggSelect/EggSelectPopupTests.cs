/*
 * Drives the egg selection popup from opening to closing, with real templates in a PopupWorld and
 * the choice kept in the shared save data. Open prepares the releases and the stored start before
 * it creates the popup, and DragAndRelease moves the handle and waits for its glide. The popup
 * holds a tentative index while the handle moves; only ApplyIndex writes it to the settings. The
 * tests compare that index with the saved one, and check the eggs' colour and alpha, the locks and
 * the info text.
 */
using Rookery.Engine;
using Rookery.Game.Farm;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Farm.EggSelect;

public sealed class EggSelectPopupTests
{
    private readonly PopupWorld _world = new(w => EggSelectTemplates.Register(w.Templates));

    private ConfigData.EggSelectSetting Eggs => SaveDataManager.Instance!.configData.GetEggSelectSetting();

    private EggSelectPopup Open(bool macaroni, bool gentoo, int stored = 0)
    {
        if (macaroni) Eggs.ReleaseMacaroniEgg();
        if (gentoo) Eggs.ReleaseGentooEgg();
        // Releases and stored start are set before the popup exists, because it takes its first
        // index from them.
        Eggs.SetSelectIndex(stored);
        var popup = PopupUtil.CreatePopup<EggSelectPopup>();
        popup.Show();
        _world.StepSeconds(0.3);
        return popup;
    }

    private static float[] Alphas(EggSelectPopup popup) => popup.m_EggSprites.Select(s => s!.Alpha).ToArray();

    /// <summary>
    /// A locked species is drawn as a black shape, so a colour of zero in all three channels stands
    /// for locked here.
    /// </summary>
    private static bool Black(EggSelectPopup popup, SeedType species)
    {
        var c = popup.m_EggSprites[(int)species]!.Color;
        return c.R == 0f && c.G == 0f && c.B == 0f;
    }

    /// <summary>A drag let go at <paramref name="x"/>, then the glide to its stop.</summary>
    private int DragAndRelease(EggSelectPopup popup, float x)
    {
        var handle = popup.m_DragHandle!;
        handle.DragTo(x);
        // Letting go starts the glide to a stop. A second is enough for it, and the check on
        // isFixMove makes sure it has ended before the index is read.
        handle.OnPress(false);
        _world.StepSeconds(1);
        Assert.False(handle.isFixMove);
        return popup.index;
    }

    [Fact]
    public void With_no_late_egg_the_handle_stays_at_the_first_window()
    {
        var popup = Open(false, false);
        Assert.Equal(-84.7f, popup.m_DragHandle!.m_NowPosition);
        // The handle is pulled to the far end, but no window beyond the first is open, so it
        // glides all the way back.
        Assert.Equal(0, DragAndRelease(popup, -389.5f));
        Assert.Equal(-84.7f, popup.m_DragHandle.m_NowPosition);
        Assert.True(Black(popup, SeedType.Macaroni));
        Assert.True(Black(popup, SeedType.Gentoo));
        Assert.True(popup.m_MacaroniLockSprite!.SceneObject.ActiveSelf);
        Assert.True(popup.m_GentooLockSprite!.SceneObject.ActiveSelf);
        Assert.Equal([1f, 1f, 1f, 1f, 0.5f, 0.5f], Alphas(popup));
    }

    [Fact]
    public void With_both_released_the_last_window_is_reached_and_applied()
    {
        var popup = Open(true, true);
        Assert.Equal(2, DragAndRelease(popup, -389.5f));
        Assert.Equal(-389.5f, popup.m_DragHandle!.m_NowPosition);
        Assert.Equal([0.5f, 0.5f, 1f, 1f, 1f, 1f], Alphas(popup));
        // Moving the handle has not touched the saved choice yet.
        Assert.Equal(0, Eggs.eggSelectedIndex);

        // Applying twice must give the same result as once, and neither call closes the popup.
        popup.ApplyIndex();
        popup.ApplyIndex();
        Assert.Equal(2, Eggs.eggSelectedIndex);
        Assert.Equal([SeedType.Hige, SeedType.King, SeedType.Macaroni, SeedType.Gentoo], Eggs.GetSelectedSeeds());
        Assert.Equal(popup.ApplyText, popup.m_InfoText!.Text);
        Assert.False(popup.isClosing);
    }

    [Fact]
    public void With_only_gentoo_released_the_window_cannot_bring_in_the_locked_macaroni()
    {
        // The stored start 1 would include the locked macaroni, so the popup opens at 0 instead.
        var popup = Open(false, true, stored: 1);
        Assert.Equal(0, popup.index);
        Assert.Equal(0, DragAndRelease(popup, -237.6f));
        Assert.True(Black(popup, SeedType.Macaroni));
        Assert.False(Black(popup, SeedType.Gentoo));
        Assert.False(popup.m_GentooLockSprite!.SceneObject.ActiveSelf);
        popup.ApplyIndex();
        Assert.Equal(0, Eggs.eggSelectedIndex);
    }

    /// <summary>
    /// The stops lie at -84.7, -237.6 and -389.5. Halfway between the first two is -161.15, where
    /// the earlier stop wins; -320 is past the second midpoint of -313.55 and goes on to the last.
    /// </summary>
    [Theory]
    [InlineData(-160f, 0)]
    [InlineData(-161.15f, 0)]
    [InlineData(-200f, 1)]
    [InlineData(-320f, 2)]
    public void A_release_glides_to_the_nearest_stop_the_first_of_equal_ones(float x, int index)
    {
        var popup = Open(true, true);
        Assert.Equal(index, DragAndRelease(popup, x));
        Assert.Equal(BarDragHandle.HandleIndexPositions[index], popup.m_DragHandle!.m_NowPosition);
    }

    [Fact]
    public void Closing_without_ok_keeps_the_previous_window()
    {
        var popup = Open(true, false, stored: 1);
        // The popup's own index has moved to 0, but closing drops it and the saved 1 remains.
        Assert.Equal(0, DragAndRelease(popup, -84.7f));
        popup.Close();
        _world.StepSeconds(0.5);
        Assert.Equal(1, Eggs.eggSelectedIndex);
    }

    [Fact]
    public void A_tap_on_a_locked_egg_tells_how_it_is_released()
    {
        var popup = Open(true, false);
        popup.m_GentooButton!.OnClick();
        Assert.Equal(_world.World.Localization.Get(EggSelectTexts.GentooLock), popup.m_InfoText!.Text);
        // Calling the index callback, as a moving handle does, replaces the lock hint with the
        // default text.
        popup.m_DragHandle!.setIndexcallBack!(1);
        Assert.Equal(popup.DefaultText, popup.m_InfoText.Text);

        // A released egg's tap says nothing.
        popup.m_MacaroniButton!.OnClick();
        Assert.Equal(popup.DefaultText, popup.m_InfoText.Text);
    }

    [Fact]
    public void Dragging_the_knob_through_the_input_moves_the_strip_with_it()
    {
        var popup = Open(true, true);
        var knob = popup.m_DragHandle!.SceneObject;
        var strip = popup.SceneObject.Find("Strip")!;
        _world.Press(knob);
        var start = _world.PixelOf(knob);
        for (int i = 1; i <= 10; i++)
        {
            // Each target is measured from the first pixel, so the ten moves add up to 160 pixels
            // to the left and not more.
            _world.Input.MoveTo(start + new System.Numerics.Vector2(-16f * i, 0f));
            _world.Step();
        }
        _world.Release();
        _world.StepSeconds(1);

        Assert.Equal(1, popup.index);
        // The knob must rest on its stop, not where the pointer was released; one decimal place
        // allows for rounding.
        Assert.Equal(BarDragHandle.HandleIndexPositions[1], knob.Transform.LocalPosition.X, 1);
        // The stops are not quite evenly spaced; the strip lands within a unit of one egg along.
        Assert.InRange(strip.Transform.LocalPosition.X, -EggSelectTemplates.EggSpacing - 1f, -EggSelectTemplates.EggSpacing + 1f);
    }
}
