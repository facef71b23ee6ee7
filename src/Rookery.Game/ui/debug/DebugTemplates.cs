#if DEBUG
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Ui.Debug;

/// <summary>The cheat popup's template and the debug button; their captions are plain developer words, not texts.</summary>
public static class DebugTemplates
{
    public const float FrameHeight = 1300f;
    public static readonly Vector2 ButtonSize = new(360f, 110f);
    public static readonly Vector2 DebugButtonSize = new(120f, 80f);

    public static void Register(TemplateRegistry templates) =>
        templates.Register(PopupTemplates.PathOf<DebugPopup>(), BuildPopup);

    private static SceneObject BuildPopup(World world, SceneObject? parent)
    {
        var (popup, window, _) = PopupParts.Root<DebugPopup>(world, parent);
        PopupParts.Frame(world, window, FrameHeight);
        int slot = 0;
        UiButton Add(string caption)
        {
            float x = PopupParts.PairX(right: slot % 2 == 1), y = FrameHeight / 2f - 140f - slot / 2 * 135f;
            slot++;
            var (button, label) = PopupParts.TextButton(world, window, caption, FrameHeight, x, ButtonSize, ButtonTone.Neutral, caption);
            button.Transform.LocalPosition = new Vector3(x, y, 0f);
            label.Key = null;
            label.Text = caption;
            return button;
        }
        popup.m_ScoreAddButton = Add("Score +10000");
        popup.m_BreakAddButton = Add("Break x9");
        popup.m_ShuffleAddButton = Add("Shuffle x9");
        popup.m_GameOverButton = Add("Game over");
        popup.m_DayAddButton = Add("Day +1");
        popup.m_BGMSwitchButtons = PenguinFarmMain.BGMNameList.Select((_, i) => Add("BGM " + (i + 1))).ToArray();
        popup.m_CloseButton = Add("Close");
        return popup.SceneObject;
    }

    /// <summary>The small button at the farm screen's lower left that opens the popup.</summary>
    public static MainGameDebugTool BuildDebugButton(World world, SceneObject parent, PenguinFarmMain game, Vector2 at)
    {
        var o = new SceneObject(world, "DebugButton", parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var label = o.AddComponent<UiLabel>();
        label.Text = "DEBUG";
        label.FontSize = 30;
        label.Size = DebugButtonSize;
        label.Color = new Color(0.8f, 0.1f, 0.1f, 1f);
        var hit = o.AddComponent<UiHitArea>();
        hit.Size = DebugButtonSize;
        var button = o.AddComponent<UiButton>();
        var tool = o.AddComponent<MainGameDebugTool>();
        tool.m_DebugButton = button;
        tool.main = game;
        return tool;
    }
}
#endif
