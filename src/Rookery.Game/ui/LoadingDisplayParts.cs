using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Scenes;

namespace Rookery.Game.Ui;

/// <summary>Builds a loading display in the lower right corner, over everything else.</summary>
internal static class LoadingDisplayParts
{
    public const float PenguinWidth = 96f;
    public const int FontSize = 52;
    public const float PlateHeight = 150f;

    /// <summary>The display's origin: near the lower right corner of the design area, right of the text.</summary>
    public static readonly Vector2 Corner = new(UiSystem.DesignWidth / 2 - 24, -UiSystem.DesignHeight / 2 + 110);

    public static LoadingDisplay Build(SceneObject parent, World world)
    {
        var panel = SceneParts.Panel(parent, world, "LoadingDisplay", DrawLayers.Loading, depth: 0);
        var o = panel.SceneObject;
        o.Transform.LocalPosition = new Vector3(Corner, 0);
        var display = o.AddComponent<LoadingDisplay>();

        var plate = SceneParts.Sprite(o, "Plate", SceneArt.CommonAtlas, SceneArt.LoadingPlate,
            new Vector2(400, PlateHeight), depth: 0, type: SpriteType.Sliced);
        plate.Pivot = new Vector2(1f, 0.5f);

        var penguinRoot = SceneParts.Node(o, world, "Penguin");
        penguinRoot.SetActive(false);

        var label = SceneParts.Label(o, "Message", key: null, FontSize, Palette.Snow, depth: 2);
        label.Pivot = new Vector2(0f, 0.5f);
        label.AlignX = LabelAlignX.Left;
        label.Effect = LabelEffect.Shadow;
        label.EffectColor = Palette.Ink;
        label.EffectDistance = new Vector2(0, 3);

        display.m_PenguinRoot = penguinRoot;
        display.m_PenguinWidth = PenguinWidth;
        display.m_MessageLabel = label;
        display.m_PenguinBase = world.Templates.Get(HarvestPenguinTemplates.LoadingPenguinPath);
        display.Plate = plate;
        return display;
    }
}
