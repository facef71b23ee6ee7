namespace Rookery.Engine.Ui;

/// <summary>Draw (and hit) order of whole layers: later layers draw over earlier ones.</summary>
public static class DrawLayers
{
    public const int SceneUi = 0;
    public const int Popup = 10;
    public const int TouchBlocker = 20;
    public const int Fader = 30;
    public const int Loading = 40;
}
