/*
 * Builds the scene objects of the test panel and wires them to an ExampleAdNetworkManager. Build
 * adds that component first, binds the buttons to its methods, then hands it the two labels and
 * the log panel it writes to and toggles. It returns the component, through which a caller reaches
 * the whole panel.
 */
using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Scenes;

namespace Norvale.Ads.Example;

/// <summary>Lays out the sample panel: a column of buttons, the notification log beside them, and the wrapper's log over it all.</summary>
public static class ExampleAdNetworkPanel
{
    private const float ButtonX = -300f;
    private const float FirstButtonY = 700f;
    /// <summary>
    /// Buttons are 150 high, so a step of 190 leaves a gap of 40.
    /// </summary>
    private const float ButtonStep = 190f;
    private static readonly Vector2 ButtonSize = new(420f, 150f);
    private const int LogFontSize = 30;
    private static readonly Color LogColor = Palette.Ink;

    public static ExampleAdNetworkManager Build(World world, SceneObject? parent = null)
    {
        var panel = SceneParts.Panel(parent, world, "ExampleAdNetworkManager", 0, 0);
        var root = panel.SceneObject;
        // Must exist before the button list, whose click actions are bound to this instance.
        var example = root.AddComponent<ExampleAdNetworkManager>();

        (string Caption, Action Click)[] buttons =
        [
            ("Connect", example.OnAdNetworkConnect),
            ("Request Video", example.OnRequestRewardedVideo),
            ("Play Video", example.OnPlayRewardedVideo),
            ("Request Interstitial", example.OnRequestInterstitial),
            ("Show Interstitial", example.OnShowInterstitial),
            ("Manager Log", example.OnToggleManagerLog),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            // The object's name is the caption without spaces, so "Request Video" becomes
            // RequestVideoButton. The six buttons run from y = 700 down to 700 - 5 * 190 = -250.
            var button = SceneParts.Button(root, buttons[i].Caption.Replace(" ", string.Empty, StringComparison.Ordinal) + "Button", null,
                ButtonSize, new Vector2(ButtonX, FirstButtonY - i * ButtonStep), 1, buttons[i].Click);
            // Relies on the button having a label among its children; without one this throws.
            button.SceneObject.GetComponentInChildren<UiLabel>()!.Text = buttons[i].Caption;
        }

        example.logLabel = LogLabel(root, "Log", new Vector2(250f, 0f), new Vector2(520f, 1700f), 2);

        var managerLog = SceneParts.Panel(root, world, "ManagerLog", 0, 5);
        var back = SceneParts.Sprite(managerLog.SceneObject, "Back", SceneArt.CommonAtlas, SceneArt.BlockerCard, new Vector2(1000f, 1800f), 0);
        back.SceneObject.AddComponent<UiHitArea>();
        // Built active here; the component hides it in its Start.
        example.managerLogPanel = managerLog.SceneObject;
        // The text area is 60 smaller each way than the back, which leaves a margin.
        example.managerLogLabel = LogLabel(managerLog.SceneObject, "Text", Vector2.Zero, new Vector2(940f, 1740f), 1);
        // Uses the same toggle as the "Manager Log" button, so the flag and the panel stay in
        // step.
        var close = SceneParts.Button(managerLog.SceneObject, "CloseButton", null, new Vector2(300f, 120f), new Vector2(0f, -820f), 2, example.OnToggleManagerLog);
        close.SceneObject.GetComponentInChildren<UiLabel>()!.Text = "Close";
        return example;
    }

    private static UiLabel LogLabel(SceneObject parent, string name, Vector2 at, Vector2 size, int depth)
    {
        var label = SceneParts.Label(parent, name, null, LogFontSize, LogColor, depth, at);
        // A fixed size with clamped content keeps a long log inside its box, starting at the top
        // left.
        label.Overflow = LabelOverflow.ClampContent;
        label.Size = size;
        label.AlignX = LabelAlignX.Left;
        label.AlignY = LabelAlignY.Top;
        return label;
    }
}
