using Rookery.Engine.Scene;

namespace Rookery.Desktop.Ads;

/// <summary>Gives the desktop network its frames: everything it answers is delivered from here, on the main thread.</summary>
internal sealed class DesktopAdPump : Component
{
    public DesktopAdNetworkClient? Client { get; set; }

    protected override void Update() => Client?.Tick(World.Time.UnscaledDeltaTime);
}
