#if DEBUG
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Ui.Debug;

/// <summary>The farm screen's debug button: it opens the cheat popup on the running game.</summary>
public sealed class MainGameDebugTool : Component
{
    public UiButton? m_DebugButton { get; set; }
    public PenguinFarmMain? main { get; set; }

    protected override void Start() => m_DebugButton?.OnClickList.Add(OnClickDebugButton);

    public void OnClickDebugButton()
    {
        var popup = PopupUtil.CreatePopup<DebugPopup>();
        popup.main = main;
        popup.Show();
    }
}
#endif
