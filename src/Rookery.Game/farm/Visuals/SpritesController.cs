using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Persistence;

namespace Rookery.Game.Farm.Visuals;

/// <summary>
/// A tile's pictures: its ground, its seed, egg or penguin, a rock's countdown and a seed's exp sign.
/// The tile reports what happens to it; this chooses the pictures and animations, and follows the
/// two display settings (exp signs on seeds, pictures at half size) unless the harvest-only
/// highlight has shrunk the picture.
/// </summary>
public sealed class SpritesController : Component, ITilePictures
{
    public const float ToggleTime = 0.5f;

    /// <summary>The picture scale under the small-penguin setting.</summary>
    public static readonly Vector3 SmallPenguinSize = new(0.5f, 0.5f, 0.5f);

    private ConfigData.GameSetting? _settings;
    private bool _subscribed;

    public LandSprite? m_LansSprite { get; set; }
    public PenguinSprite? m_PenguinSprite { get; set; }
    public RoughTurnLabel? m_RoughTurnLabel { get; set; }
    public ExpSign? m_ExpSign { get; set; }
    public SeedType m_Type { get; private set; }
    public int m_Level { get; private set; }

    public bool isSizeFormating { get; set; }

    /// <summary>The display settings followed; the saved configuration's unless set (tests, tools).</summary>
    public ConfigData.GameSetting? gameSetting
    {
        get => _settings ??= SaveDataManager.Instance is { IsInitialized: true } save ? save.configData.GetGameSetting() : null;
        set => _settings = value;
    }

    public bool isEggReach
    {
        get => m_LansSprite?.isEggReach ?? false;
        set
        {
            if (m_LansSprite != null) m_LansSprite.isEggReach = value;
        }
    }

    private bool showExpSign => gameSetting?.showExpSign ?? true;

    protected override void Start()
    {
        isSizeFormating = false;
        var setting = gameSetting;
        if (setting == null) return;
        setting.showExpSignListener.AddListener(ToggleExpShow);
        setting.smallPenguinListener.AddListener(TogglePenguinSize);
        _subscribed = true;
    }

    // Tiles go with their board at every new game; a listener left behind would reach a destroyed tile.
    protected override void OnDestroy()
    {
        if (!_subscribed || _settings == null) return;
        _settings.showExpSignListener.RemoveListener(ToggleExpShow);
        _settings.smallPenguinListener.RemoveListener(TogglePenguinSize);
        _subscribed = false;
    }

    public void Supply(SeedType type, int level, PenguinField.Color color)
    {
        m_Type = type;
        m_Level = level;
        if (type == SeedType.Rough || level > 4 || !showExpSign) m_ExpSign?.Hide(0f);
        else m_ExpSign?.Show(0f);
        m_LansSprite?.Supply(type, level);
        m_PenguinSprite?.Supply(type, level, color);
    }

    /// <summary>Taken into a merge: the ground loses its joins; a tile absorbed into another hides its character.</summary>
    public void Collect(bool isImvisibleChar)
    {
        m_LansSprite?.UpdateConnect(PenguinField.FieldConnect.None);
        if (!isImvisibleChar) return;
        m_ExpSign?.Hide(0f);
        m_PenguinSprite?.Show(false);
    }

    public void UpdateConnect(PenguinField.FieldConnect connect) => m_LansSprite?.UpdateConnect(connect);

    public void Levelup(int level, int exp)
    {
        m_Level = level;
        if (level > 4) m_ExpSign?.Hide(0f);
        m_LansSprite?.LevelUp(level);
        m_PenguinSprite?.LevelUp(level);
    }

    public void AddExp(int level, int exp)
    {
        m_Level = level;
        m_PenguinSprite?.AddExp(level);
    }

    public void SetExp(SeedType type, int exp) => m_ExpSign?.SetExp(type, exp);

    public void ConvertRough()
    {
        m_LansSprite?.ConvertRough();
        m_PenguinSprite?.SpriteReset();
    }

    public void UpdateRoughTurn(int turn)
    {
        m_PenguinSprite?.Show(turn <= 0);
        m_RoughTurnLabel?.UpdateTurn(turn);
    }

    public void FieldBreak() => m_PenguinSprite?.FieldBreak();

    public void SpriteReset() => m_PenguinSprite?.SpriteReset();

    public LandSprite? GetLandSprite() => m_LansSprite;

    public void ToggleExpShow(bool toggle)
    {
        if (isSizeFormating) return;
        if (toggle && m_Level < PenguinField.BorderLevel) m_ExpSign?.Show(ToggleTime);
        else m_ExpSign?.Hide(ToggleTime);
    }

    public void TogglePenguinSize(bool toggle)
    {
        if (isSizeFormating) return;
        m_PenguinSprite?.SetScale(toggle ? SmallPenguinSize : Vector3.One, ToggleTime);
        SetAnimationCurve(AnimationCurveManager.ToggleSize);
    }

    public void ResizePenguinSize(bool toggle)
    {
        if (isSizeFormating) return;
        m_PenguinSprite?.SetScale(toggle ? Vector3.Zero : Vector3.One, ToggleTime);
        SetAnimationCurve(AnimationCurveManager.ToggleSize);
    }

    public void FirstAppear(Vector3 scale, float time) => m_PenguinSprite?.SetScale(scale, time);

    public void SetAnimationCurve(AnimationCurve? curve)
    {
        if (m_PenguinSprite != null) m_PenguinSprite.animCurve = curve;
    }

    /// <summary>The curve of that name from the curve registry; a curve the registry lacks leaves the tween unshaped.</summary>
    public void SetAnimationCurve(string curveName) => SetAnimationCurve(AnimationCurveManager.Instance.GetAnimationCurve(curveName));

    /// <summary>Nothing calls it; the tile sets <see cref="isSizeFormating"/> itself.</summary>
    public void ChangeSizeFormating(bool format) => isSizeFormating = format;
}
