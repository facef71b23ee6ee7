/*
 * Keeps what the farm rules tell a tile to show as plain properties, with no scene or art behind
 * them. Most calls overwrite one value, while breaks and resets are counted and level changes are
 * listed in order. A test runs the rules on a tile and then reads this object through the Pictures
 * extension.
 */
using System.Numerics;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Visuals;

namespace Rookery.Game.Tests.Farm.Visuals;

/// <summary>A tile's pictures for the rules alone: they keep the last value of every call, so a test can read what a tile showed.</summary>
public sealed class RecordingTilePictures : ITilePictures
{
    public SeedType type { get; private set; }
    public int level { get; private set; }
    public PenguinField.Color color { get; private set; }
    public int exp { get; private set; }
    public PenguinField.FieldConnect connect { get; private set; }
    /// <summary>
    /// Starts at -1, so a countdown of 0 that was sent differs from no call at all.
    /// </summary>
    public int roughTurn { get; private set; } = -1;
    public bool isCharacterHidden { get; private set; }
    public bool isEggReach { get; set; }
    public bool isSizeFormating { get; set; }
    /// <summary>
    /// Null until the first toggle, which tells "never called" from "switched off".
    /// </summary>
    public bool? expShown { get; private set; }
    public bool? smallSize { get; private set; }
    public bool? shrunk { get; private set; }
    public Vector3 appearScale { get; private set; }
    public string? animationCurve { get; private set; }
    public int breakCount { get; private set; }
    public int resetCount { get; private set; }
    public List<(string call, int level)> levelSteps { get; } = new();

    /// <summary>
    /// Shows the character again after a hiding Collect, but leaves exp, connect and the counters
    /// as they were.
    /// </summary>
    public void Supply(SeedType type, int level, PenguinField.Color color)
    {
        this.type = type;
        this.level = level;
        this.color = color;
        isCharacterHidden = false;
    }

    /// <summary>
    /// Passing false does not bring a hidden character back; that takes a new Supply.
    /// </summary>
    public void Collect(bool isImvisibleChar)
    {
        connect = PenguinField.FieldConnect.None;
        if (isImvisibleChar) isCharacterHidden = true;
    }

    public void UpdateConnect(PenguinField.FieldConnect connect) => this.connect = connect;

    /// <summary>
    /// The exp argument is not kept: the exp property changes through SetExp alone.
    /// </summary>
    public void Levelup(int level, int exp)
    {
        this.level = level;
        levelSteps.Add((nameof(Levelup), level));
    }

    public void AddExp(int level, int exp)
    {
        this.level = level;
        levelSteps.Add((nameof(AddExp), level));
    }

    public void SetExp(SeedType type, int exp) => this.exp = exp;

    public void ConvertRough() => type = SeedType.Rough;

    public void UpdateRoughTurn(int turn) => roughTurn = turn;

    public void FieldBreak() => breakCount++;

    public void SpriteReset() => resetCount++;

    public void ToggleExpShow(bool toggle) => expShown = toggle;

    public void TogglePenguinSize(bool toggle) => smallSize = toggle;

    /// <summary>
    /// Dropped while isSizeFormating is set, so shrunk keeps its earlier value.
    /// </summary>
    public void ResizePenguinSize(bool toggle)
    {
        if (!isSizeFormating) shrunk = toggle;
    }

    public void FirstAppear(Vector3 scale, float time) => appearScale = scale;

    public void SetAnimationCurve(string curveName) => animationCurve = curveName;

    public LandSprite? GetLandSprite() => null;
}

/// <summary>
/// Casts the tile's pictures to the recording type, so a tile built with other pictures throws
/// InvalidCastException.
/// </summary>
public static class RecordingTilePicturesExtension
{
    /// <summary>The recording pictures of a tile made by <see cref="BoardFixture.Tiles"/>.</summary>
    public static RecordingTilePictures Pictures(this FieldTile tile) => (RecordingTilePictures)tile.m_SpriteController;
}
