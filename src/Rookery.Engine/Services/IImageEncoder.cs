using Rookery.Engine.Rendering;

namespace Rookery.Engine.Services;

/// <summary>Turns a screen read into file bytes. The host supplies it; the game never sees the codec.</summary>
public interface IImageEncoder
{
    /// <summary>JPEG bytes of an RGB picture whose first row is the bottom one.</summary>
    byte[] EncodeJpeg(ScreenImage image, int quality);

    /// <summary>PNG bytes of an RGB picture whose first row is the bottom one.</summary>
    byte[] EncodePng(ScreenImage image);
}
