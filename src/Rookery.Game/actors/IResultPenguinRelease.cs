namespace Rookery.Game.Actors;

/// <summary>The chosen result situation, which owns pooled penguin figures until the next game.</summary>
public interface IResultPenguinRelease
{
    /// <summary>Returns every figure the situation took to the pool.</summary>
    void PenguinRelease();
}
