namespace Rookery.Engine.Services;

/// <summary>
/// What the network hands over with a reward or purchase: an id to quote back and a token that
/// proves it. The token is a secret: it is never part of the text form, so logging the request
/// cannot leak it.
/// </summary>
public sealed class AdActionRequest(string requestId, string token)
{
    public string RequestId { get; } = requestId;

    public string Token { get; } = token;

    public override string ToString() => RequestId;
}
