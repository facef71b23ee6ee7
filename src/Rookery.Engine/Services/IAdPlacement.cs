namespace Rookery.Engine.Services;

/// <summary>
/// One named ad placement of an advertising-network client: made by name, asked for content, told
/// whether content came and is ready to play, and shown.
/// </summary>
public interface IAdPlacement
{
    string Name { get; }

    /// <summary>Asks the network for content; the answer arrives later as the client's request event.</summary>
    void RequestContent();

    /// <summary>Content was found for the last request.</summary>
    bool IsContentAvailable { get; }

    /// <summary>The content found can be shown now.</summary>
    bool IsContentReady { get; }

    /// <summary>Plays the content; what follows arrives as the client's show, video and dismiss events.</summary>
    void ShowContent();
}
