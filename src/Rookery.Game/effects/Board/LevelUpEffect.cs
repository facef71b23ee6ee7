using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Framework;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// The floating label over a growing tile: the days a seed has grown, or the rank of a new penguin.
/// One instance in the main scene; it follows its tile, stays, then fades.
/// </summary>
public sealed class LevelUpEffect : Component
{
    public const string EggTextFormat = "{0}days";
    public const string PenguinTextFormat = "Lv{0}";
    public const float YPositionOffset = 15f;

    /// <summary>The label stands this far from its tile's lower left corner.</summary>
    public static readonly Vector3 TargetOffset = new(100f, 215f, 0f);

    /// <summary>The experience of an egg: below it a seed counts days, above it a penguin shows its rank.</summary>
    public const int EggExp = 16;

    private static readonly WorldLocal<LevelUpEffect?> s_instance = new();

    public UiLabel? m_LevelText { get; set; }
    public float m_DisplayTime { get; set; } = 0.6f;
    public float m_FadeTime { get; set; } = 0.3f;
    public Transform? m_TargetTransform { get; private set; }
    public float m_StartTime { get; private set; } = -1f;

    public static LevelUpEffect? Instance => s_instance.Value is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        s_instance[World] = this;
        if (m_LevelText != null) m_LevelText.Alpha = 0f;
        Enabled = false;
    }

    /// <summary>Shows the label on the scene's instance over <paramref name="target"/>; nothing without one.</summary>
    public static void Show(Transform target, int exp, int level, int depth) => Instance?.ShowLabel(target, exp, level, depth);

    /// <summary>The text for a tile's exp at a level: days for a seed, the rank for a penguin, none for a full egg at the top of the seed levels.</summary>
    public static string? TextOf(int exp, int level)
    {
        if (exp < EggExp) return EggTextFormat.FormatParams(exp);
        if (exp > EggExp) return PenguinTextFormat.FormatParams(level - PenguinField.BorderLevel);
        int need = MainGameSettings.TileSetting.NeedLevelupExp[Math.Clamp(level, 0, MainGameSettings.TileSetting.NeedLevelupExp.Length - 1)];
        return need < EggExp ? EggTextFormat.FormatParams(need) : null;
    }

    private void ShowLabel(Transform target, int exp, int level, int depth)
    {
        m_TargetTransform = target;
        var text = TextOf(exp, level);
        if (m_LevelText == null) return;
        if (text == null)
        {
            m_LevelText.Text = "";
            return;
        }
        m_LevelText.Text = text;
        m_LevelText.Depth = depth;
        Follow();
        m_StartTime = World.Time.Time;
        m_LevelText.Alpha = 1f;
        Enabled = true;
    }

    protected override void Update()
    {
        if (m_LevelText == null) return;
        Follow();
        float shown = World.Time.Time - m_StartTime;
        if (shown < m_DisplayTime) return;
        float fade = m_FadeTime > 0f ? (shown - m_DisplayTime) / m_FadeTime : 1f;
        if (fade < 1f)
        {
            m_LevelText.Alpha = 1f - fade;
            return;
        }
        m_LevelText.Alpha = 0f;
        Enabled = false;
        m_StartTime = -1f;
    }

    private void Follow()
    {
        if (m_TargetTransform != null && m_LevelText != null)
            m_LevelText.Transform.LocalPosition = m_TargetTransform.LocalPosition + TargetOffset;
    }
}
