/*
 * Checks that ParentPanelChanger moves its targets under another panel while enabled and puts them
 * back when disabled. The constructor sets up two panels at different positions, with a holder and
 * a target sprite under the first, so that a move between them would show if the position were not
 * corrected.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Buttons;

namespace Rookery.Game.Tests.Ui.Buttons;

public sealed class ParentPanelChangerTests
{
    private readonly World _world = new();
    private readonly UiPanel _own;
    private readonly UiPanel _other;
    private readonly SceneObject _target;
    private readonly SceneObject _holder;

    public ParentPanelChangerTests()
    {
        _own = Panel("Own", new Vector3(100, 0, 0));
        _other = Panel("Other", new Vector3(-50, 300, 0));
        _holder = new SceneObject(_world, "Holder", _own.SceneObject);
        _target = new SceneObject(_world, "Target", _holder);
        _target.Transform.LocalPosition = new Vector3(10, 20, 0);
        _target.AddComponent<UiSprite>();
    }

    private UiPanel Panel(string name, Vector3 position)
    {
        var o = new SceneObject(_world, name);
        o.Transform.LocalPosition = position;
        return o.AddComponent<UiPanel>();
    }

    [Fact]
    public void While_enabled_the_targets_draw_under_the_other_panel_in_the_same_place()
    {
        // As a template builder sets it up: the fields are in place when it wakes.
        var changer = _world.Build(() =>
        {
            // Build holds back the waking until the fields are set; a plain AddComponent would
            // wake the changer with nothing to move.
            var c = _holder.AddComponent<ParentPanelChanger>();
            c.m_NewParent = _other.Transform;
            c.m_Targets = [_target.Transform];
            return c;
        });

        Assert.Same(_other.SceneObject, _target.Parent);
        Assert.Same(_other, UiPanel.Find(_target));
        // The target stood at 100 + 10 = 110 in x and stays there. Under the panel at (-50, 300)
        // that takes a local position of (160, -280).
        Assert.Equal(new Vector3(110, 20, 0), _target.Transform.Position);

        changer.Enabled = false;
        Assert.Same(_holder, _target.Parent);
        Assert.Same(_own, UiPanel.Find(_target));
        // Back under the holder it has its first local position again, not the one it needed under
        // the other panel.
        Assert.Equal(new Vector3(10, 20, 0), _target.Transform.LocalPosition);
    }

    [Fact]
    public void Without_targets_or_a_new_parent_it_switches_itself_off()
    {
        // Added without Build, so it wakes at once with its fields unset and is already disabled
        // on the next line.
        var changer = _holder.AddComponent<ParentPanelChanger>();
        Assert.False(changer.Enabled);
        Assert.Same(_holder, _target.Parent);
    }
}
