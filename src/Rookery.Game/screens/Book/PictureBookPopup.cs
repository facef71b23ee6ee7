using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Book;

/// <summary>
/// The picture book: six pages of nine entries, the completion count and percentage, and (except from
/// the in-game menu) the egg bar. Opening it releases the late eggs the player has earned. Callers
/// create it and call <see cref="Show"/> at once.
/// </summary>
public sealed class PictureBookPopup : PopupBase
{
    public const string MacaroniFlagKey = EggRelease.MacaroniFlagKey;
    public const string GentooFlagKey = EggRelease.GentooFlagKey;

    public PictureBookScrollView? m_ScrollView;
    public UiLabel? m_Complete_1;
    public UiLabel? m_Complete_2;
    public UiButton? m_CloseButton;
    public SceneObject? m_EggSelectHelpLabel;
    public List<SceneObject> m_EggSelctObject = new();

    private bool m_canSelect = true;

    /// <summary>Whether the egg bar is offered; the in-game menu turns it off before showing the book.</summary>
    public bool canSelect
    {
        get => m_canSelect;
        set
        {
            if (value == m_canSelect) return;
            m_canSelect = value;
            foreach (var o in m_EggSelctObject) o.SetActive(value);
        }
    }

    public override void Show()
    {
        CreateScrollView();
        int discovered = SaveDataManager.Instance?.userData.HarvestPenguinSeedCount() ?? 0;
        if (m_Complete_1 != null) m_Complete_1.Text = BookCompletion.CountText(discovered);
        if (m_Complete_2 != null) m_Complete_2.Text = BookCompletion.PercentText(discovered);
        base.Show();
    }

    public void CreateScrollView() => m_ScrollView?.CreateScrollView();

    protected override void Start()
    {
        m_CloseButton?.OnClickList.Add(Close);
        // Listeners added here run before the popup is destroyed, so every penguin is home by then.
        onCloseFinished.Add(ReleasePenguins);
        var save = SaveDataManager.Instance;
        if (save != null) EggRelease.ReleaseEarnedEggs(save);
        var eggs = save?.configData.GetEggSelectSetting();
        bool anyLate = eggs != null && (eggs.macaroniEggRelease || eggs.gentooEggRelease);
        m_EggSelectHelpLabel?.SetActive(anyLate && canSelect);
    }

    public override void Close()
    {
        // No page is begun while closing: its penguins would come after the book has given them back.
        if (!isClosing) m_ScrollView?.StopBuilding();
        base.Close();
    }

    public override void CloseNoSE()
    {
        if (!isClosing) m_ScrollView?.StopBuilding();
        base.CloseNoSE();
    }

    private void ReleasePenguins() => m_ScrollView?.ReleaseAll();

    protected override void OnDestroy() => ReleasePenguins();
}
