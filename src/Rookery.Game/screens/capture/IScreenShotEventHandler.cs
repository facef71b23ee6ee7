namespace Rookery.Game.Screens.Capture;

/// <summary>Told just before the screen is read for a picture, and again right after.</summary>
public interface IScreenShotEventHandler
{
    void PreCapture();

    void PostCapture();
}
