/*
 * Checks the drag bar that writes its choice straight into the saved egg settings, with no
 * confirming step. The test stores a start that is not open, lets the bar begin with a frame, and
 * then ends a drag on another stop. Six fake icons record whether the bar marked them as part of
 * the chosen window.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Tests.Ui.Popups;

namespace Rookery.Game.Tests.Farm.EggSelect;

public sealed class EggSelectDragBarTests
{
    private sealed class Icon : IEggWindowIcon
    {
        public bool? Selected { get; private set; }

        public void UpdateSelectedIndex(bool selected) => Selected = selected;
    }

    [Fact]
    public void The_book_bar_chooses_at_once_only_open_windows_and_marks_their_icons()
    {
        var world = new PopupWorld();
        var eggs = Rookery.Game.Persistence.SaveDataManager.Instance!.configData.GetEggSelectSetting();
        eggs.ReleaseMacaroniEgg();
        // With only macaroni released the highest open start is 1, so the bar must mend this 2 to
        // 1 and mark icons 1 to 4.
        eggs.SetSelectIndex(2);
        var icons = Enumerable.Range(0, 6).Select(_ => new Icon()).ToList();
        var bar = new SceneObject(world.World, "Bar").AddComponent<EggSelectDragBar>();
        bar.m_Icons = [.. icons];
        world.Step();

        Assert.Equal(1, eggs.eggSelectedIndex);
        Assert.Equal([false, true, true, true, true, false], icons.Select(i => i.Selected!.Value));

        bar.OnDragEnd(0);
        Assert.Equal(0, eggs.eggSelectedIndex);
        Assert.Equal([true, true, true, true, false, false], icons.Select(i => i.Selected!.Value));
    }
}
