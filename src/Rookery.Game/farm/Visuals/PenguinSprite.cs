using System.Globalization;
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Effects;

namespace Rookery.Game.Farm.Visuals;

/// <summary>
/// The seed, chick, egg or penguin standing on a tile: the pooled animation object of its species
/// and level, swapped on every change. Its object is the picture: it is scaled by the scale tween and
/// sorted by its z (lower rows in front).
/// </summary>
public sealed class PenguinSprite : Component, IDepthChangeListener
{
    public const string WaitAnimation = "wait";
    public const string LevelupAnimation = "levelup";

    /// <summary>Where the picture stands below the cell's centre.</summary>
    public const float PictureY = -33f;

    /// <summary>Depth d puts the picture at z = −1000 × d: lower rows nearer.</summary>
    public const float DepthZ = -1000f;

    public SSAnimationController? m_AnimationController { get; set; }
    public SeedType m_SeedType { get; private set; }
    public int m_Level { get; private set; }
    public PenguinField.Color m_Color { get; private set; } = PenguinField.Color.White;
    public TweenScale? m_ScaleTween { get; set; }

    /// <summary>The curve shaping the picture's scale tween.</summary>
    public AnimationCurve? animCurve
    {
        get => m_ScaleTween?.Curve;
        set
        {
            if (m_ScaleTween != null) m_ScaleTween.Curve = value;
        }
    }

    public void Show(bool show)
    {
        if (m_AnimationController == null) return;
        if (show) m_AnimationController.Show();
        else m_AnimationController.Hide();
    }

    /// <summary>Eggs and penguins idle on from "wait"; seeds and chicks pop in with "levelup_" and their colour, once.</summary>
    public void Supply(SeedType type, int level, PenguinField.Color color)
    {
        m_SeedType = type;
        m_Level = level;
        m_Color = color;
        if (level >= PenguinField.BorderLevel) Set(type, level, WaitAnimation, false);
        else Set(type, level, LevelupAnimation + "_" + ColorNumber(color), true);
    }

    /// <summary>A merge that changed the level: "levelup" (or "wait" at the same level), coloured below the eggs.</summary>
    public void LevelUp(int level)
    {
        string name = level == m_Level ? WaitAnimation : LevelupAnimation;
        m_Level = level;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, PictureY, p.Z);
        if (level <= 4) name += "_" + ColorNumber(m_Color);
        Set(m_SeedType, level, name, level < PenguinField.BorderLevel);
    }

    /// <summary>A merge without a level change: the object of the level is taken again, with no animation started.</summary>
    public void AddExp(int level)
    {
        m_Level = level;
        Set(m_SeedType, level, null, false);
    }

    public void Set(SeedType type, int level, string? playAnimName, bool oneshot) =>
        m_AnimationController?.Play(type, level, playAnimName, oneshot);

    public void SpriteReset() => m_AnimationController?.ReleasePenguin();

    public void FieldBreak()
    {
    }

    /// <summary>Tweens the picture to <paramref name="scale"/> over <paramref name="time"/> seconds, unless it is there already.</summary>
    public void SetScale(Vector3 scale, float time)
    {
        if (Transform.LocalScale == scale) return;
        var tween = m_ScaleTween;
        if (tween == null)
        {
            Transform.LocalScale = scale;
            return;
        }
        tween.Restart(Transform.LocalScale, scale, time);
    }

    public void OnDepthChange(int depth)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, DepthZ * depth);
    }

    private static string ColorNumber(PenguinField.Color color) => ((int)color).ToString(CultureInfo.InvariantCulture);
}
