/*
 * Checks three scroll helpers: the controller that gives a drag to one of two views, the pager
 * that steps through pages, and the button that centres a view on a target. ScrollView builds the
 * view and its pages, and Pager adds centring and paging on top. Pages lie 400 units apart, so a
 * horizontal view centred on page n has its content at x = -400 × n. Components start during a
 * step, so the scene is built first and stepped before it is used.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Tests.Ui.Widgets;

public sealed class ScrollControlTests
{
    private readonly UiStage _stage = new();

    /// <summary>A 400 × 400 view over a content of pages 400 apart along its axis (each a 400 × 400 sprite).</summary>
    private (UiScrollView View, SceneObject Content) ScrollView(string name, ScrollMovement movement, int pages, SceneObject? parent = null)
    {
        var o = _stage.Make(name, parent);
        var panel = o.AddComponent<UiPanel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(400, 400);
        var view = o.AddComponent<UiScrollView>();
        view.Movement = movement;
        var content = _stage.Make(name + " content", o);
        view.Content = content;
        for (int i = 0; i < pages; i++)
        {
            // Horizontal pages run to the right and vertical ones downwards, which is why the y
            // offset is negative.
            var page = _stage.Make(name + " page" + i, content, movement == ScrollMovement.Horizontal ? 400 * i : 0, movement == ScrollMovement.Vertical ? -400 * i : 0);
            page.AddComponent<UiSprite>().Size = new Vector2(400, 400);
        }
        return (view, content);
    }

    private void Settle(UiScrollView view)
    {
        // Stops after 600 frames even if the view is still moving; the position check that follows
        // then fails.
        for (int i = 0; i < 600 && view.IsMoving; i++) _stage.Step();
    }

    [Fact]
    public void The_first_drag_of_a_press_picks_one_scroll_view_until_release()
    {
        var (across, acrossContent) = ScrollView("across", ScrollMovement.Horizontal, 3);
        var (down, downContent) = ScrollView("down", ScrollMovement.Vertical, 3);
        var area = _stage.Touchable("area", 400, 400);
        // Puts the area in front of the pages so that it receives the press.
        area.GetComponent<UiSprite>()!.Depth = 10;
        var controller = area.AddComponent<DoubleScrollController>();
        controller.scroll_view_horizontal = across;
        controller.scroll_view_portrait = down;
        area.AddComponent<UiDragScrollView>().ScrollView = across;
        area.AddComponent<UiDragScrollView>().ScrollView = down;
        _stage.Step();

        _stage.Press(Vector2.Zero);
        // The movement is 150 across and 40 down the other axis, so the horizontal view is chosen
        // and the other is switched off until the release.
        _stage.DragTo(Vector2.Zero, new Vector2(-150, 40), 5);
        Assert.True(controller.is_dir_set);
        Assert.True(across.Enabled);
        Assert.False(down.Enabled);
        Assert.Equal(-150f, acrossContent.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, downContent.Transform.LocalPosition.Y);

        _stage.Release();
        Assert.True(across.Enabled && down.Enabled);
        Assert.False(controller.is_dir_set);
    }

    [Theory]
    [InlineData(3f, -3f, false)]
    [InlineData(4f, -3f, true)]
    [InlineData(0f, 5f, false)]
    public void Equal_movement_picks_the_vertical_view(float x, float y, bool horizontal)
    {
        var (across, _) = ScrollView("across", ScrollMovement.Horizontal, 1);
        var (down, _) = ScrollView("down", ScrollMovement.Vertical, 1);
        var controller = _stage.Make("area").AddComponent<DoubleScrollController>();
        controller.scroll_view_horizontal = across;
        controller.scroll_view_portrait = down;

        controller.OnDrag(new Vector2(x, y));
        // A second drag with the axes swapped must not change the choice: after (4, -3) comes (3,
        // 4), which on its own would pick the vertical view.
        controller.OnDrag(new Vector2(-y, x));

        Assert.Equal(horizontal, across.Enabled);
        Assert.Equal(!horizontal, down.Enabled);
    }

    private (ScrollViewPageing Paging, UiCenterOnChild Centre) Pager(int pages)
    {
        var (view, content) = ScrollView("pages", ScrollMovement.Horizontal, pages);
        var centre = content.AddComponent<UiCenterOnChild>();
        // The paging test reads the content's position straight after a click without stepping, so
        // centring must not take any frames.
        centre.SpringStrength = 0;
        var paging = _stage.Make("pager").AddComponent<ScrollViewPageing>();
        paging.m_CenterOnChild = centre;
        _stage.Step();
        return (paging, centre);
    }

    [Theory]
    [InlineData("back back", new[] { "pages page2", "pages page1" })]
    [InlineData("forward forward forward", new[] { "pages page1", "pages page2", "pages page0" })]
    public void Paging_wraps_round_both_ends(string clicks, string[] shown)
    {
        var (paging, centre) = Pager(3);
        Assert.Equal("pages page0", centre.CenteredObject?.Name);

        var seen = new List<string?>();
        foreach (var click in clicks.Split(' '))
        {
            if (click == "back") paging.OnClickBackButton();
            else paging.OnClickFowardButton();
            seen.Add(centre.CenteredObject?.Name);
        }
        Assert.Equal(shown, seen);
        // The last character of the last name is the page number, so "pages page1" gives -400.
        // This holds for single-digit pages only.
        float expectedX = -400f * int.Parse(shown[^1][^1..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expectedX, centre.SceneObject.Transform.LocalPosition.X);
    }

    [Fact]
    public void Paging_with_no_pages_does_nothing()
    {
        var (paging, centre) = Pager(0);
        // With a page count of 0 there is nothing to wrap round, so the index has to stay at 0 in
        // both directions.
        paging.OnClickFowardButton();
        paging.OnClickBackButton();
        paging.OnClickBackButton();
        Assert.Equal(0, paging.index);
        Assert.Null(centre.CenteredObject);
        Assert.Empty(paging.contents);
    }

    [Fact]
    public void A_click_centres_on_the_target_and_the_target_can_be_replaced()
    {
        var (view, content) = ScrollView("book", ScrollMovement.Horizontal, 4);
        var centre = content.AddComponent<UiCenterOnChild>();
        // At (300, 500) the button lies outside the 400 × 400 view, so the tap cannot land on a
        // page.
        var button = _stage.Touchable("icon", 80, 80, x: 300, y: 500).AddComponent<UiButton>();
        var onClick = button.SceneObject.AddComponent<OnClickCenterOnTarget>();
        onClick.m_Button = button;
        onClick.m_CenterOnChild = centre;
        onClick.m_Target = content.Children[2].Transform;
        _stage.Step();

        _stage.Tap(new Vector2(300, 500));
        // The spring keeps its default strength here, so the view needs frames to reach page 2 at
        // -400 × 2 = -800.
        Settle(view);
        Assert.Equal(-800f, content.Transform.LocalPosition.X, 3);

        // The new target applies to the next click, without setting up the button again.
        onClick.SetTarget(content.Children[3].Transform);
        _stage.Tap(new Vector2(300, 500));
        Settle(view);
        Assert.Equal(-1200f, content.Transform.LocalPosition.X, 3);
    }
}
