using Rookery.Engine.Scene;

namespace Rookery.Game.Farm.Displays;

/// <summary>A marker of the item area in the main scene; it does nothing of its own.</summary>
public sealed class HelpItemDisplay : Component;
