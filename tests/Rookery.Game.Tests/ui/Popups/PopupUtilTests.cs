/*
 * Checks how PopupUtil creates, stacks, counts and closes popups. PopupUtil is static and is given
 * no world, so the PopupWorld field must be built before a test calls it; xUnit makes a new one
 * for each test. The depth tests read the panels back with PanelDepths, since a new popup is
 * raised above what is already there.
 */
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Tests.Ui.Popups.PopupFixtures;

namespace Rookery.Game.Tests.Ui.Popups;

public sealed class PopupUtilTests
{
    private readonly PopupWorld _pw = new(Register);

    [Fact]
    public void The_first_popup_is_raised_by_3_and_the_next_above_the_highest_panel_by_3_more()
    {
        var first = PopupUtil.CreatePopup<PanelsPopup>();
        Assert.Equal([3, 4, 5], PanelDepths(first));

        // The highest panel so far is at 5, so the template's 0, 1, 2 are raised by 5 + 3 = 8.
        var second = PopupUtil.CreatePopup<PanelsPopup>();
        Assert.Equal([8, 9, 10], PanelDepths(second));
    }

    /// <summary>
    /// The offset is max(0, highest depth) + 3: for 2, 5, 1 it is 5 + 3 = 8, while -9 and -1 count
    /// as 0 and give 3.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 3)]
    [InlineData(new[] { 0 }, 3)]
    [InlineData(new[] { 5 }, 8)]
    [InlineData(new[] { 2, 5, 1 }, 8)]
    [InlineData(new[] { -4 }, 3)]
    [InlineData(new[] { -9, -1 }, 3)]
    [InlineData(new[] { -9, 12 }, 15)]
    public void A_new_popup_keeps_its_panel_order_and_starts_3_above_the_highest_non_negative_depth(int[] existing, int offset)
    {
        foreach (int depth in existing)
        {
            // Automatic depth is off so that the placed popups do not raise one another; the panel
            // then gets exactly the depth of the test case.
            var placed = PopupUtil.CreatePopup<PlainPopup>(autoDepthUpdate: false);
            placed.GetComponent<UiPanel>()!.Depth = depth;
        }

        var popup = PopupUtil.CreatePopup<PanelsPopup>();

        Assert.Equal([offset, offset + 1, offset + 2], PanelDepths(popup));
    }

    [Fact]
    public void Without_automatic_depth_the_template_depths_stay()
    {
        PopupUtil.CreatePopup<PanelsPopup>();
        var popup = PopupUtil.CreatePopup<PanelsPopup>(autoDepthUpdate: false);
        Assert.Equal([0, 1, 2], PanelDepths(popup));
    }

    [Fact]
    public void Popups_go_under_one_persistent_layer_drawn_on_the_popup_layer()
    {
        var a = PopupUtil.CreatePopup<PlainPopup>();
        var b = PopupUtil.CreatePopup<PanelsPopup>();

        var layer = _pw.World.Find("PopupUIRoot");
        Assert.NotNull(layer);
        Assert.Same(_pw.World.PersistentScene, layer.Scene);
        Assert.Same(a.SceneObject.Parent, b.SceneObject.Parent);
        Assert.Same(layer, a.SceneObject.Parent!.Parent);
        Assert.All(b.SceneObject.GetComponentsInChildren<UiPanel>(includeInactive: true), p => Assert.Equal(DrawLayers.Popup, p.SceneObject.Layer));
        Assert.Equal(2, PopupUtil.popupCount);
    }

    [Fact]
    public void Closing_popups_count_until_they_are_destroyed_and_close_all_closes_every_active_one()
    {
        var a = PopupUtil.CreatePopup<GrowingPopup>();
        var b = PopupUtil.CreatePopup<GrowingPopup>();
        a.Show();
        b.Show();
        _pw.StepSeconds(0.25);

        PopupUtil.CloseAllPopup();
        // Both closes have only begun, so the popups still exist and are still counted; the count
        // falls to 0 once the animations end and the objects are destroyed.
        Assert.True(a.isClosing && b.isClosing);
        Assert.Equal(2, PopupUtil.popupCount);

        _pw.StepSeconds(0.25);
        Assert.Equal(0, PopupUtil.popupCount);
    }

    [Fact]
    public void A_popup_class_without_a_template_is_an_error_naming_the_path()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => PopupUtil.CreatePopup<NoTemplatePopup>());
        Assert.Contains("Prefab/UI/Popup/NoTemplatePopup", e.Message);
    }

    public sealed class NoTemplatePopup : PopupBase;
}
