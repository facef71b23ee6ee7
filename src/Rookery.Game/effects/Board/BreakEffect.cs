using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Farm;

namespace Rookery.Game.Effects.Board;

/// <summary>A broken tile: a copy of its ground shrinks and fades while the pieces fly, with a crack.</summary>
public sealed class BreakEffect : Component, IBreakEffect
{
    public const string BreakSound = "S391-102";

    public SpriteAnimationPlayer? m_Effect { get; set; }
    public UiSprite? m_LandSprite { get; set; }
    public UiSprite? m_LandOverlapSprite { get; set; }
    public TweenScale? m_Scale { get; set; }
    public TweenAlpha? m_Alpha { get; set; }

    /// <summary>Shatters <paramref name="data"/>'s ground at <paramref name="target"/>, its cell's lower left corner.</summary>
    public void Show(Vector3 target, FieldTile data)
    {
        var land = data.m_SpriteController.GetLandSprite();
        CopyPicture(land?.GetLandSprite(), m_LandSprite);
        // Only a penguin's ground has its snow; a copy reused from one must not keep it.
        bool overlap = data.m_Level > PenguinField.BorderLevel;
        if (overlap) CopyPicture(land?.GetLandOverlapSprite(), m_LandOverlapSprite);
        if (m_LandOverlapSprite != null) m_LandOverlapSprite.Enabled = overlap;

        SceneObject.SetActive(true);
        Transform.LocalPosition = target + new Vector3(EffectPlay.CellCentre, EffectPlay.CellCentre, 0f);
        if (m_Effect != null) EffectPlay.Once(m_Effect, 0, () => MainEffectManager.Release(this));
        else MainEffectManager.Release(this);
        Restart(m_Scale);
        Restart(m_Alpha);
        Sounds()?.PlaySe(BreakSound);
    }

    private static void CopyPicture(UiSprite? from, UiSprite? to)
    {
        if (from == null || to == null) return;
        to.Atlas = from.Atlas;
        to.SpriteName = from.SpriteName;
    }

    private static void Restart(UiTweener? tween)
    {
        if (tween == null) return;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    private static IFarmSounds? Sounds() => MainEffectManager.ExistingInstance?.sounds;
}
