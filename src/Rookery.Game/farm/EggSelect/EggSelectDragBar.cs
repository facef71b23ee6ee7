using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Farm.EggSelect;

/// <summary>A page icon that marks whether its species is in the chosen window (the picture book's icons).</summary>
public interface IEggWindowIcon
{
    void UpdateSelectedIndex(bool selected);
}

/// <summary>
/// The picture book's stepped egg bar: one stop per open window; letting it go at a stop chooses that
/// window at once (stored with the next save, no confirmation) and marks the chosen species' icons.
/// </summary>
public sealed class EggSelectDragBar : Component
{
    public const string MacaroniFlagKey = EggRelease.MacaroniFlagKey;
    public const string GentooFlagKey = EggRelease.GentooFlagKey;

    public ClampedUIDragObject? m_DragBar;
    public UiGrid? m_EggGrid;

    /// <summary>One per species, in species order.</summary>
    public List<IEggWindowIcon> m_Icons = new();

    private static ConfigData.EggSelectSetting Eggs =>
        SaveDataManager.Instance?.configData.GetEggSelectSetting()
        ?? throw new InvalidOperationException($"{nameof(EggSelectDragBar)} needs the save manager's records; start-up loads them first.");

    protected override void Start()
    {
        var eggs = Eggs;
        int index = EggWindow.Clamp(eggs, eggs.eggSelectedIndex);
        OnDragEnd(index);
        if (m_DragBar == null) return;
        // One stop per window the player may choose.
        m_DragBar.step = 1 + EggWindow.HighestStart(eggs);
        m_DragBar.SetPosition(index, true);
        m_DragBar.onDragEnd += OnDragEnd;
    }

    public void OnDragEnd(int index)
    {
        var eggs = Eggs;
        index = EggWindow.Clamp(eggs, index);
        eggs.SetSelectIndex(index);
        for (int j = 0; j < m_Icons.Count; j++) m_Icons[j].UpdateSelectedIndex(EggWindow.Contains(index, j));
    }
}
