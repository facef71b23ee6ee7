using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Menus;

/// <summary>A marker for a menu's dialog object; it does nothing of its own.</summary>
public sealed class MenuDialog : Component;
