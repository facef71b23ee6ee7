using System.Numerics;

namespace Rookery.Game.Farm.Visuals;

/// <summary>
/// What a tile's rules tell its pictures (<see cref="SpritesController"/> in the scene). The rules
/// run without a scene too, so they talk to this.
/// </summary>
public interface ITilePictures
{
    /// <summary>This tile's group would make an egg: its ground pulses.</summary>
    bool isEggReach { get; set; }

    /// <summary>Set while the harvest-only highlight has shrunk the picture; the display settings wait meanwhile.</summary>
    bool isSizeFormating { get; set; }

    void Supply(SeedType type, int level, PenguinField.Color color);

    void Collect(bool isImvisibleChar);

    void UpdateConnect(PenguinField.FieldConnect connect);

    void Levelup(int level, int exp);

    void AddExp(int level, int exp);

    void SetExp(SeedType type, int exp);

    void ConvertRough();

    void UpdateRoughTurn(int turn);

    void FieldBreak();

    void SpriteReset();

    void ToggleExpShow(bool toggle);

    void TogglePenguinSize(bool toggle);

    void ResizePenguinSize(bool toggle);

    void FirstAppear(Vector3 scale, float time);

    /// <summary>Shapes the picture's scale tween by the curve of that name in the curve registry.</summary>
    void SetAnimationCurve(string curveName);

    /// <summary>The ground part, whose pictures the break effect copies; none without a scene.</summary>
    LandSprite? GetLandSprite();
}

/// <summary>Pictures that show nothing: a tile template without pictures, or the rules alone.</summary>
public sealed class NoTilePictures : ITilePictures
{
    public bool isEggReach { get; set; }
    public bool isSizeFormating { get; set; }

    public void Supply(SeedType type, int level, PenguinField.Color color) { }
    public void Collect(bool isImvisibleChar) { }
    public void UpdateConnect(PenguinField.FieldConnect connect) { }
    public void Levelup(int level, int exp) { }
    public void AddExp(int level, int exp) { }
    public void SetExp(SeedType type, int exp) { }
    public void ConvertRough() { }
    public void UpdateRoughTurn(int turn) { }
    public void FieldBreak() { }
    public void SpriteReset() { }
    public void ToggleExpShow(bool toggle) { }
    public void TogglePenguinSize(bool toggle) { }
    public void ResizePenguinSize(bool toggle) { }
    public void FirstAppear(Vector3 scale, float time) { }
    public void SetAnimationCurve(string curveName) { }
    public LandSprite? GetLandSprite() => null;
}
