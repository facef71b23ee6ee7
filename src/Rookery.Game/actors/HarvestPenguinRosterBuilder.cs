using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Rendering;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Actors;

/// <summary>
/// Builds the roster for the main scene: its walk lines across the lower screen, the special line for
/// swimmers and fliers, the penguin templates and the bonus badge. Place it under the main UI panel
/// at the screen's centre, so harvested tiles' world positions land where the tiles were.
/// </summary>
public static class HarvestPenguinRosterBuilder
{
    public const int MaxShowPenguin = 30;

    /// <summary>Heights of the walk lines, back to front.</summary>
    public static readonly float[] WalkLineHeights = [-610f, -690f, -770f];

    /// <summary>The water line; fliers climb 550 to 1250 above it.</summary>
    public const float SpecialLineHeight = -870f;

    /// <summary>
    /// The draw order of the lines, given as their z (a larger z draws further back): the back walk
    /// line first, the special line's swimmers and fliers last.
    /// </summary>
    public static float WalkLineZ(int line) => WalkLineHeights.Length - line;

    public const float SpecialLineZ = 0f;

    /// <summary>Where the penguins draw among the main screen's widgets.</summary>
    public const int PenguinDepth = 30;

    public const int BonusPopDepth = 40;

    public static HarvestPenguinManager Create(World world, SceneObject parent)
    {
        HarvestPenguinTemplates.Register(world);
        return world.Build(() =>
        {
            var root = new SceneObject(world, nameof(HarvestPenguinManager), parent);
            var roster = root.AddComponent<HarvestPenguinManager>();
            var drawer = root.AddComponent<SpriteAnimationDrawer>();
            drawer.Depth = PenguinDepth;
            roster.m_Content = drawer;
            roster.m_MaxShowPenguin = MaxShowPenguin;
            roster.m_PenguinWalkLines = WalkLineHeights
                .Select((y, i) => Line(world, root, "WalkLine" + i, y, WalkLineZ(i)).Transform)
                .ToArray();
            roster.m_SpecialPenguinWalkLine = Line(world, root, "SpecialLine", SpecialLineHeight, SpecialLineZ).Transform;
            roster.m_HarvestPenguinTemplates = world.Templates.GetFolder(HarvestPenguinManager.TemplateFolder).ToArray();

            var heart = new SceneObject(world, "BonusPop", root).AddComponent<UiSprite>();
            if (world.Art != null && world.Art.TryGetAtlas(NumberFonts.AtlasName, out var atlas)) heart.Atlas = atlas;
            heart.SpriteName = "ui_heart";
            heart.MakePixelPerfect();
            heart.Depth = BonusPopDepth;
            roster.m_BonusPop = heart.SceneObject.AddComponent<BonusPop>();
            return roster;
        });
    }

    private static SceneObject Line(World world, SceneObject root, string name, float y, float z)
    {
        var line = new SceneObject(world, name, root);
        line.Transform.LocalPosition = new Vector3(0f, y, z);
        return line;
    }
}
