namespace Rookery.Game.Farm.Displays;

/// <summary>The break item: remove one tile of the player's choice.</summary>
public sealed class BreakButton : ItemButtonBase;
