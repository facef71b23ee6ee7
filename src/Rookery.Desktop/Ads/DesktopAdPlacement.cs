using Rookery.Engine.Services;

namespace Rookery.Desktop.Ads;

/// <summary>A placement of the desktop network: its content comes and goes as the client decides.</summary>
internal sealed class DesktopAdPlacement(DesktopAdNetworkClient client, string name) : IAdPlacement
{
    public string Name { get; } = name;

    public bool IsContentAvailable { get; internal set; }

    public bool IsContentReady { get; internal set; }

    public void RequestContent() => client.Request(this);

    public void ShowContent() => client.Show(this);
}
