using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Farm.Visuals;

/// <summary>
/// A tile's ground: the picture of its species, egg or penguin joined to its matching neighbours,
/// and the snow overlay over a penguin's ground (pulsing while the tile's group would make an egg).
/// </summary>
public sealed class LandSprite : Component, IDepthChangeListener
{
    public const int BaseDepth = 2;
    public const string Land0AtlasName = "Land_0";
    public const string Land1AtlasName = "Land_1";
    public const string Land2AtlasName = "Land_2";

    public const float EggReachAlphaFrom = 0f;
    public const float EggReachAlphaTo = 0.8f;
    public const float EggReachDuration = 0.8f;

    private bool m_IsEggReach;

    /// <summary>The ground (template link).</summary>
    public UiSprite? m_LandSprite { get; set; }

    /// <summary>The snow overlay over the ground (template link; its atlas is set in the template).</summary>
    public UiSprite? m_LandSpriteOverlap { get; set; }

    public SeedType m_SeedType { get; private set; }
    public int m_Level { get; private set; }

    /// <summary>The pulse attached to the overlay while the egg-reach highlight is on.</summary>
    public TweenAlpha? alpha { get; private set; }

    /// <summary>The board sets it on every tile of a group whose collect would make an egg.</summary>
    public bool isEggReach
    {
        get => m_IsEggReach;
        set
        {
            m_IsEggReach = value;
            SetEggReachEffect(value);
        }
    }

    /// <summary>"Land_2" for penguins; "Land_1" for eggs and the later species, wildcards and rocks; "Land_0" for the first four species' seeds.</summary>
    public static string GetLandAtlasName(SeedType type, int level)
    {
        if (type != SeedType.Rough && level >= 6) return Land2AtlasName;
        if (level == PenguinField.BorderLevel || (int)type > (int)SeedType.King) return Land1AtlasName;
        return Land0AtlasName;
    }

    public void Supply(SeedType type, int level) => Set(type, level, PenguinField.FieldConnect.None);

    public void LevelUp(int level) => Set(m_SeedType, level, PenguinField.FieldConnect.None);

    public void UpdateConnect(PenguinField.FieldConnect connect) => Set(m_SeedType, m_Level, connect);

    /// <summary>The ground becomes a rock's at its next redraw.</summary>
    public void ConvertRough() => m_SeedType = SeedType.Rough;

    public UiSprite? GetLandSprite() => m_LandSprite;

    public UiSprite? GetLandOverlapSprite() => m_LandSpriteOverlap;

    /// <summary>Draws the ground and its overlay for a species and level with these connections (which are not kept).</summary>
    public void Set(SeedType type, int level, PenguinField.FieldConnect connect)
    {
        m_SeedType = type;
        m_Level = level;
        if (m_LandSprite != null)
        {
            string atlasName = GetLandAtlasName(type, level);
            if (m_LandSprite.Atlas == null || m_LandSprite.Atlas.Name != atlasName) m_LandSprite.Atlas = FindAtlas(atlasName);
            m_LandSprite.SpriteName = SpriteNameBuilder.GetLandSpriteName(type, level, connect);
        }
        if (m_LandSpriteOverlap != null)
        {
            m_LandSpriteOverlap.Enabled = (type != SeedType.Rough && level > PenguinField.BorderLevel) || m_IsEggReach;
            m_LandSpriteOverlap.SpriteName = SpriteNameBuilder.GetSnowSpriteName(level, connect);
        }
    }

    /// <summary>Turns the overlay's pulse on (from 0 to 0.8 and back, 0.8 s each way) or off (overlay opaque).</summary>
    public void SetEggReachEffect(bool isReach)
    {
        var overlay = m_LandSpriteOverlap;
        if (overlay == null) return;
        overlay.Enabled = isReach || (m_Level >= 6 && m_SeedType != SeedType.Rough);
        if (alpha != null)
        {
            // Stopped first: a destroyed tween would still step until the end of this frame.
            alpha.Enabled = false;
            World.Destroy(alpha);
            alpha = null;
        }
        if (!isReach)
        {
            overlay.Alpha = 1f;
            return;
        }
        var pulse = overlay.SceneObject.AddComponent<TweenAlpha>();
        pulse.Style = TweenStyle.PingPong;
        pulse.IgnoreTimeScale = false;
        pulse.Restart(EggReachAlphaFrom, EggReachAlphaTo, EggReachDuration);
        alpha = pulse;
    }

    public void OnDepthChange(int depth)
    {
        if (m_LandSprite != null) m_LandSprite.Depth = depth + BaseDepth;
        if (m_LandSpriteOverlap != null) m_LandSpriteOverlap.Depth = depth + BaseDepth + 1;
    }

    private static Atlas? FindAtlas(string name) => AtlasManager.GetAtlas(name);
}
