/*
 * Starts the game at its title, opens the egg selection and checks the layout against the clip
 * rectangle of the view. At each of the three slider stops every visible sprite of an egg, its
 * lock included, must lie wholly inside or wholly outside the view's left and right edges.
 */
using Rookery.Engine.Ui;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Farm.EggSelect;

/// <summary>The booted title's egg selection: what its view shows of the strip of eggs.</summary>
public sealed class EggSelectViewTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void At_every_stop_each_egg_and_its_lock_show_whole_or_not_at_all(float slider)
    {
        using var game = new GameWorld().AtTitle();
        var popup = PopupUtil.CreatePopup<EggSelectPopup>();
        popup.Show();
        game.Step(30);
        // The slider is set directly, with no drag or glide, and one frame lets the strip follow
        // before anything is measured.
        popup.m_DragHandle!.m_Slider!.value = slider;
        game.Step();

        var view = popup.SceneObject.Find("Eggs")!.GetComponent<UiPanel>()!.WorldClipRect;
        int whole = 0;
        foreach (var egg in popup.m_EggSprites)
        {
            var parts = egg!.SceneObject.GetComponentsInChildren<UiSprite>().Where(s => s.SceneObject.ActiveInHierarchy);
            foreach (var part in parts)
            {
                // Corners 0 and 2 are opposite, so their X values give the left and right edges.
                var c = part.WorldCorners;
                float left = c[0].X, right = c[2].X;
                // A sprite that just touches an edge passes on either side; one that crosses it by
                // any amount fails.
                bool inside = left >= view.X && right <= view.XMax;
                bool outside = right <= view.X || left >= view.XMax;
                Assert.True(inside || outside, $"{part.SceneObject.Name} of {egg.SceneObject.Name} spans {left:0}..{right:0}, cut by the view {view.X:0}..{view.XMax:0}");
                // Only the egg's own sprite is counted, so a visible lock does not count as
                // another egg.
                if (inside && part == egg) whole++;
            }
        }
        // The four chosen eggs and at least one neighbour, so the strip reads as a strip.
        Assert.InRange(whole, 5, 6);
    }
}
