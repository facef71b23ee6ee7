using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Scenes;

namespace Rookery.Game.Ui;

/// <summary>The fader's store message box: a card with a caption and one button, which opens and closes itself.</summary>
public static class StoreMessageParts
{
    public const string TemplatePath = "Prefab/UI/StoreMessage";
    public static readonly Vector2 CardSize = new(860, 520);
    public static readonly Vector2 ButtonSize = new(360, 150);
    public const int CaptionFontSize = 56;
    public const float CaptionWidth = 740f;

    /// <summary>Sorts above the fade sprite and its blocker on the fader's panel.</summary>
    public const int Depth = 10;

    public static Template RegisterTemplate(TemplateRegistry templates) =>
        templates.Register(TemplatePath, static (world, parent) =>
        {
            var card = SceneParts.Sprite(parent, world, "StoreMessage", SceneArt.CommonAtlas, SceneArt.BlockerCard, CardSize, Depth, type: SpriteType.Sliced);
            var o = card.SceneObject;
            o.AddComponent<StoreMessageAnimation>();

            var caption = SceneParts.Label(o, "Label_Caption", key: null, CaptionFontSize, Palette.Ink, Depth + 1, new Vector2(0, 80));
            caption.Overflow = LabelOverflow.ResizeHeight;
            caption.Width = CaptionWidth;

            var button = SceneParts.Button(o, "Button_Apply", captionKey: null, ButtonSize, new Vector2(0, -140), Depth + 2, onClick: null);
            button.SceneObject.GetComponentInChildren<UiLabel>()!.Text = "OK";
            return o;
        });
}
