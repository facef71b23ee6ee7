namespace Rookery.Game.Farm;

/// <summary>How many tries of 100 swaps a shuffle made, and the class of the board it kept.</summary>
public readonly record struct ShuffleOutcome(int tries, int stalemate);
