using Rookery.Assets.Atlases;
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
    public const float FrameHeight = 1500f;
    public const int SmallFontSize = 18;
    public const int FieldFontSize = 36;
    public static readonly Vector2 ButtonSize = new(260f, 80f);
    public static readonly Vector2 SmallButtonSize = new(100f, 64f);
    public static readonly Vector2 FieldSize = new(300f, 70f);
    public static readonly Vector2 DebugButtonSize = new(120f, 80f);
    public const float ColumnStep = 290f;
    public const float RowStep = 95f;
    public const float HarvestColumnStep = 105f;
    public const float HarvestRowStep = 72f;

    public static void Register(TemplateRegistry templates) =>
        templates.Register(PopupTemplates.PathOf<DebugPopup>(), BuildPopup);

    private static SceneObject BuildPopup(World world, SceneObject? parent)
    {
        var (popup, window, _) = PopupParts.Root<DebugPopup>(world, parent);
        PopupParts.Frame(world, window, FrameHeight);
        float top = FrameHeight / 2f - 90f;

        UiButton Button(string caption, float x, float y, Vector2 size, int fontSize)
        {
            // The captions are the developer's own words, not texts of the localisation table.
            var (button, label) = PopupParts.TextButton(world, window, caption, FrameHeight, x, size, ButtonTone.Neutral, key: null);
            button.Transform.LocalPosition = new Vector3(x, y, 0f);
            label.Text = caption;
            label.FontSize = fontSize;
            label.Size = size - new Vector2(12f, 16f);
            return button;
        }

        int slot = 0;
        UiButton Add(string caption)
        {
            float x = (slot % 3 - 1) * ColumnStep, y = top - slot / 3 * RowStep;
            slot++;
            return Button(caption, x, y, ButtonSize, PopupParts.ButtonFontSize / 2);
        }
        popup.m_ScoreAddButton = Add("Score +10000");
        popup.m_BreakAddButton = Add("Break x9");
        popup.m_ShuffleAddButton = Add("Shuffle x9");
        popup.m_GameOverButton = Add("Game over");
        popup.m_BGMSwitchButtons = PenguinFarmMain.BGMNameList.Select((_, i) => Add("BGM " + (i + 1))).ToArray();
        popup.m_CloseButton = Add("Close");

        float y = top - ((slot + 2) / 3) * RowStep;
        Caption(world, window, "Exp", -ColumnStep, y);
        popup.m_ExpSubButton = Button("-", -60f, y, SmallButtonSize, FieldFontSize);
        popup.m_ExpLabel = Caption(world, window, "ExpLabel", 40f, y);
        popup.m_ExpLabel.Size = SmallButtonSize;
        popup.m_ExpAddButton = Button("+", 140f, y, SmallButtonSize, FieldFontSize);

        y -= RowStep;
        Caption(world, window, "Day", -ColumnStep, y);
        popup.m_DayInputField = Field(world, window, "DayInput", y);
        y -= RowStep;
        Caption(world, window, "Max exp turn", -ColumnStep, y);
        popup.m_MaxExpIncreaseTurnInputField = Field(world, window, "MaxExpIncreaseTurnInput", y);

        y -= RowStep;
        var harvest = new List<UiButton>(DebugPopup.HarvestSpecies * DebugPopup.HarvestLevels);
        for (int t = 0; t < DebugPopup.HarvestSpecies; t++)
        {
            for (int l = 1; l <= DebugPopup.HarvestLevels; l++)
            {
                float x = (l - 1 - (DebugPopup.HarvestLevels - 1) / 2f) * HarvestColumnStep;
                harvest.Add(Button(DebugPopup.HarvestCaption((SeedType)t, l), x, y - t * HarvestRowStep, SmallButtonSize, SmallFontSize));
            }
        }
        popup.m_HarvestButtons = harvest.ToArray();
        return popup.SceneObject;
    }

    private static UiLabel Caption(World world, SceneObject window, string text, float x, float y)
    {
        var o = new SceneObject(world, text, window);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        var label = o.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = FieldFontSize;
        label.Size = ButtonSize;
        label.Color = PopupParts.MessageColor;
        label.Depth = PopupParts.Depth.Text;
        return label;
    }

    /// <summary>A typed field: a button sprite behind a label the input writes to.</summary>
    private static UiTextInput Field(World world, SceneObject window, string name, float y)
    {
        var o = new SceneObject(world, name, window);
        o.Transform.LocalPosition = new Vector3(50f, y, 0f);
        var back = o.AddComponent<UiSprite>();
        back.Atlas = PopupSprites.Atlas(world);
        back.SpriteName = PopupSprites.Button(ButtonTone.Neutral);
        back.Type = SpriteType.Sliced;
        back.Size = FieldSize;
        back.Depth = PopupParts.Depth.Button;
        o.AddComponent<UiHitArea>();
        var text = new SceneObject(world, "Text", o).AddComponent<UiLabel>();
        text.FontSize = FieldFontSize;
        text.Size = FieldSize - new Vector2(20f, 10f);
        text.Color = PopupParts.LightText;
        text.Depth = PopupParts.Depth.ButtonText;
        var input = o.AddComponent<UiTextInput>();
        input.Label = text;
        input.MaxLength = 9;
        return input;
    }

    /// <summary>
    /// The error console and the log line at the bottom of the screen, once per run: the console
    /// object survives scene changes.
    /// </summary>
    public static DebugConsole BuildLogOverlay(World world)
    {
        if (world.FindObjectOfType<DebugConsole>() is { } existing) return existing;
        var o = new SceneObject(world, "DebugConsole");
        o.Layer = DrawLayers.Loading + 1;
        o.AddComponent<UiPanel>();
        var visible = world.Ui.VisibleSize;
        var console = new SceneObject(world, "LogConsole", o);
        console.Transform.LocalPosition = new Vector3(0f, visible.Y / 4f, 0f);
        var consoleLabel = console.AddComponent<UiLabel>();
        consoleLabel.Size = new Vector2(visible.X - 20f, visible.Y / 3f);
        consoleLabel.FontSize = 24;
        consoleLabel.Color = new Color(1f, 0.2f, 0.2f, 1f);
        consoleLabel.AlignX = LabelAlignX.Left;
        consoleLabel.AlignY = LabelAlignY.Top;
        consoleLabel.Overflow = LabelOverflow.ClampContent;
        var view = new SceneObject(world, "LogView", o);
        view.Transform.LocalPosition = new Vector3(0f, -visible.Y / 2f + 23f, 0f);
        var viewLabel = view.AddComponent<UiLabel>();
        viewLabel.Size = new Vector2(visible.X - 10f, 18f);
        viewLabel.FontSize = 16;
        viewLabel.Color = new Color(1f, 0.2f, 0.2f, 1f);
        viewLabel.AlignX = LabelAlignX.Left;
        viewLabel.Overflow = LabelOverflow.ClampContent;
        view.AddComponent<LogView>().m_Label = viewLabel;
        var component = o.AddComponent<DebugConsole>();
        component.m_LogConsole = consoleLabel;
        return component;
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
        BuildLogOverlay(world);
        return tool;
    }
}
#endif
