using System.Numerics;
using Rookery.Assets;
using Rookery.Engine;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Actors;

/// <summary>
/// Builds the roster for the main scene: its walk lines across the lower screen, the special line for
/// swimmers and fliers with a strip of water along the bottom for the swimmers, the penguin templates
/// and the bonus badge. Place it under the main UI panel at the screen's centre, so harvested tiles'
/// world positions land where the tiles were. Walkers draw in one slot, the back line first; the
/// water draws over them, and the swimmers and fliers over the water. The water lies beside the
/// roster, not in it: a photo that hides the penguins (by switching the roster off) keeps the sea.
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

    /// <summary>Where the walkers draw among the main screen's widgets.</summary>
    public const int PenguinDepth = 30;

    public const int WaterDepth = 31;
    public const int WaterLipDepth = 32;

    /// <summary>Where the swimmers and fliers draw: over the water and the walkers.</summary>
    public const int SpecialPenguinDepth = 33;

    public const int BonusPopDepth = 40;

    /// <summary>Height of the heart over its penguin's feet.</summary>
    public const float BonusPopOffset = 120f;

    /// <summary>The water's surface above the special line: a swimmer lies in it rather than on it.</summary>
    public const float WaterTop = 45f;

    /// <summary>How deep the water reaches below its surface, and how wide it is: past the edges of any window.</summary>
    public const float WaterDepthBelow = 700f;
    public const float WaterWidth = 4000f;
    public const float WaterLipHeight = 7f;

    /// <summary>A pale glint a little below the surface, so the water reads as water and not as a band of paint.</summary>
    public const float WaterGlintBelow = 18f;
    public const float WaterGlintHeight = 6f;

    public const string WaterAtlas = "Common";
    public const string WaterSprite = "fader_white";
    public static readonly Color WaterColor = Color.FromBytes(0x66, 0xBA, 0xE6);
    public static readonly Color WaterLipColor = Palette.Glacier;
    public static readonly Color WaterGlintColor = Palette.IcePale.WithAlpha(0xA0 / 255f);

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
            var special = Line(world, root, "SpecialLine", SpecialLineHeight, SpecialLineZ);
            special.AddComponent<SpriteAnimationDrawer>().Depth = SpecialPenguinDepth;
            roster.m_SpecialPenguinWalkLine = special.Transform;
            AddWater(world, Line(world, parent, "Water", SpecialLineHeight, SpecialLineZ));
            roster.m_HarvestPenguinTemplates = world.Templates.GetFolder(HarvestPenguinManager.TemplateFolder).ToArray();

            var heart = new SceneObject(world, "BonusPop", root).AddComponent<UiSprite>();
            if (world.Art != null && world.Art.TryGetAtlas(NumberFonts.AtlasName, out var atlas)) heart.Atlas = atlas;
            heart.SpriteName = "ui_heart";
            heart.MakePixelPerfect();
            heart.Depth = BonusPopDepth;
            roster.m_BonusPop = heart.SceneObject.AddComponent<BonusPop>();
            roster.m_BonusPop.m_ShowYOffset = BonusPopOffset;
            return roster;
        });
    }

    private static void AddWater(World world, SceneObject line)
    {
        Atlas? atlas = world.Art != null && world.Art.TryGetAtlas(WaterAtlas, out var a) ? a : null;
        UiSprite Strip(string name, float height, Color color, int depth, float below = 0f)
        {
            var strip = new SceneObject(world, name, line).AddComponent<UiSprite>();
            strip.Atlas = atlas;
            strip.SpriteName = WaterSprite;
            strip.Size = new Vector2(WaterWidth, height);
            strip.Pivot = new Vector2(0.5f, 1f);
            strip.Color = color;
            strip.Depth = depth;
            strip.Transform.LocalPosition = new Vector3(0f, WaterTop - below, 0f);
            return strip;
        }
        Strip("Water", WaterDepthBelow, WaterColor, WaterDepth);
        Strip("WaterLip", WaterLipHeight, WaterLipColor, WaterLipDepth);
        Strip("WaterGlint", WaterGlintHeight, WaterGlintColor, WaterLipDepth, WaterGlintBelow);
    }

    private static SceneObject Line(World world, SceneObject root, string name, float y, float z)
    {
        var line = new SceneObject(world, name, root);
        line.Transform.LocalPosition = new Vector3(0f, y, z);
        return line;
    }
}
