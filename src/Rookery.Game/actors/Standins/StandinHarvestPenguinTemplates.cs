using System.Numerics;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Framework;

namespace Rookery.Game.Actors.Standins;

/// <summary>
/// STAND-IN until the harvested-penguin actors land: registers the 48 penguin templates
/// ("Prefab/HarvestPenguin/Adeliae_01" … "Gentoo_08") with a <see cref="StandinHarvestPenguin"/>
/// each, drawn with the first atlas's penguin, growing with its level.
/// </summary>
public static class StandinHarvestPenguinTemplates
{
    public const string PictureAtlas = "Smoke";
    public const string PictureSprite = "penguin";

    /// <summary>Picture height of a level-1 penguin and what each further level adds, in UI units.</summary>
    public const float BaseHeight = 64f;
    public const float HeightPerLevel = 8f;

    public static void Register(World world)
    {
        foreach (var (type, level) in HarvestPenguinMoveTable.AllKeys())
        {
            string name = HarvestPenguinManager.TemplateNameFormat.FormatParams(type, level);
            if (world.Templates.Contains(HarvestPenguinManager.TemplateFolder + name)) continue;
            var moveType = HarvestPenguinMoveTable.MoveTypeOf(type, level);
            world.Templates.Register(HarvestPenguinManager.TemplateFolder + name, (w, parent) =>
            {
                var root = new SceneObject(w, name, parent);
                var penguin = root.AddComponent<StandinHarvestPenguin>();
                penguin.m_Type = type;
                penguin.m_Level = level;
                penguin.moveType = moveType;
                penguin.m_MoveSpeed = moveType == HarvestPenguinMoveType.Fly ? 140f : 50f + 5f * level;

                var picture = new SceneObject(w, "picture", root).AddComponent<UiSprite>();
                picture.Atlas = FindAtlas(w);
                picture.SpriteName = PictureSprite;
                float height = BaseHeight + HeightPerLevel * (level - 1);
                picture.Size = new Vector2(height * 200f / 220f, height);
                picture.Pivot = new Vector2(0.5f, 0f);
                picture.Color = StandinHarvestPenguin.TintOf(type);
                picture.Depth = 20;
                return root;
            });
        }
    }

    private static Atlas? FindAtlas(World world) =>
        world.Art != null && world.Art.TryGetAtlas(PictureAtlas, out var atlas) ? atlas : null;
}
