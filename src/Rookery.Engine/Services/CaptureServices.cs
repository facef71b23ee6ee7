using Rookery.Engine.Scene;

namespace Rookery.Engine.Services;

/// <summary>What the host lends the game's screen capture: the image codec and the gallery.</summary>
public static class CaptureServices
{
    public static void Register(WorldServices services, IImageEncoder encoder, IMediaGallery gallery)
    {
        services.Extra[typeof(IImageEncoder)] = encoder;
        services.Extra[typeof(IMediaGallery)] = gallery;
    }
}
