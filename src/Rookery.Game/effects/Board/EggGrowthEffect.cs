using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Game.Farm;
using Rookery.Game.Framework;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// A tile that became an egg: its chick hops into the egg (one of three ways) and feathers fly, in
/// the chick's colour. The effect goes back to its pool when both animations have ended.
/// </summary>
public sealed class EggGrowthEffect : Component, IGrowthEffect
{
    public const string ChickenAnimationNameFormat = "chikin{0}_{1:00}";
    public const string FetherAnimationNameFormat = "fether{0}";
    public const string BrownSuffix = "_b";
    public const int ChickenVariants = 3;

    /// <summary>Drawn a little in front of the tile's own pictures.</summary>
    public const float Z = -10f;

    public SpriteAnimationPlayer? m_ChickenEffect { get; set; }
    public SpriteAnimationPlayer? m_FetherEffect { get; set; }

    /// <summary>Animation ends seen in the current show.</summary>
    public int counter { get; private set; }

    /// <summary>The engine's uniform random source for the chick's variant.</summary>
    internal Random random { get; set; } = Random.Shared;

    /// <summary>The colour suffix: none for a white chick, "_b" for a brown one.</summary>
    public static string SuffixOf(PenguinField.Color color) => color == PenguinField.Color.Brown ? BrownSuffix : "";

    public static string ChickenAnimationName(PenguinField.Color color, int variant) =>
        ChickenAnimationNameFormat.FormatParams(SuffixOf(color), variant);

    public static string FetherAnimationName(PenguinField.Color color) => FetherAnimationNameFormat.FormatParams(SuffixOf(color));

    public void Show(Transform target, PenguinField.Color color)
    {
        counter = 0;
        Transform.LocalPosition = target.LocalPosition + new Vector3(EffectPlay.CellCentre, EffectPlay.CellCentre, Z);
        int variant = random.Next(1, ChickenVariants + 1);
        Play(m_ChickenEffect, ChickenAnimationName(color, variant));
        Play(m_FetherEffect, FetherAnimationName(color));
    }

    private void Play(SpriteAnimationPlayer? player, string name)
    {
        if (player == null) OnEnd();
        else EffectPlay.Once(player, name, OnEnd);
    }

    private void OnEnd()
    {
        if (counter > 0) MainEffectManager.Release(this);
        counter++;
    }
}
