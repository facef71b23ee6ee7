using System.Globalization;
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;

namespace Rookery.Game.SceneBuilders;

/// <summary>
/// STAND-IN for a tile's pictures until the real tile visuals arrive: after each frame's moves it shows
/// the tile as it stands — a ground plate in its species' colour, a seed, an egg or a penguin on it, and
/// its level (a rock's turns left) as a small number. Seeds and eggs shrink while only penguins count.
/// </summary>
public sealed class StandinTileView : Component
{
    public const float ShrunkScale = 0.6f;

    public PenguinField? m_Field;
    public UiSprite? m_Ground;
    public UiSprite? m_Character;
    public UiLabel? m_Level;

    /// <summary>The character's full size on a tile of scale 1.</summary>
    public Vector2 m_CharacterSize;

    protected override void LateUpdate()
    {
        if (m_Field == null || m_Field.IsDestroyed) return;
        FieldTile tile;
        try
        {
            tile = m_Field.tile;
        }
        catch (InvalidOperationException)
        {
            return; // not bound to the board yet
        }
        Show(tile.m_SeedType, tile.m_Level, tile.m_RoughTurn, tile.m_SpriteController.isCharacterHidden, tile.m_SpriteController.shrunk == true);
    }

    public void Show(SeedType type, int level, int roughTurn, bool hidden, bool shrunk)
    {
        if (m_Ground != null) m_Ground.SpriteName = StandinTileSprites.Ground(type);
        string? character = hidden ? null : StandinTileSprites.Character(type, level);
        if (m_Character != null)
        {
            m_Character.Enabled = character != null;
            if (character != null) m_Character.SpriteName = character;
            float scale = shrunk && level <= PenguinField.BorderLevel ? ShrunkScale : 1f;
            m_Character.Size = m_CharacterSize * scale * SizeOf(level);
        }
        if (m_Level != null) m_Level.Text = LevelText(type, level, roughTurn);
    }

    /// <summary>Penguins grow a little with each rank.</summary>
    public static float SizeOf(int level) => level <= PenguinField.BorderLevel ? 1f : 0.82f + 0.03f * (level - PenguinField.BorderLevel);

    /// <summary>The number in the corner: the level, a penguin's rank, or the turns before a rock recovers.</summary>
    public static string LevelText(SeedType type, int level, int roughTurn) => type == SeedType.Rough
        ? (roughTurn >= 0 ? roughTurn.ToString(CultureInfo.InvariantCulture) : "")
        : level > PenguinField.BorderLevel ? "★" + (level - PenguinField.BorderLevel).ToString(CultureInfo.InvariantCulture)
        : level.ToString(CultureInfo.InvariantCulture);
}
