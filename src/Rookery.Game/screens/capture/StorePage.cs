using Rookery.Engine.App;

namespace Rookery.Game.Screens.Capture;

/// <summary>The game's store page, which every share points at: one setting for the whole game.</summary>
public static class StorePage
{
    public static string AppUrl => AppSettings.Current.AppUrl;
}
