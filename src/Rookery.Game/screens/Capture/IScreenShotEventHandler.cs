namespace Rookery.Game.Screens.Capture;

/// <summary>A capture participant: told just before the screen is read, and again right after.</summary>
public interface IScreenShotEventHandler
{
    void PreCapture();

    void PostCapture();
}
