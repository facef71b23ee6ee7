using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Effects.Board;

/// <summary>A growth effect played once at a tile.</summary>
public interface IGrowthEffect
{
    /// <summary>Plays at the tile whose transform is <paramref name="target"/>; <paramref name="color"/> is its chick colour.</summary>
    void Show(Transform target, PenguinField.Color color);
}
