namespace Rookery.Desktop.Rendering;

/// <summary>A renderer that tells when the uploads letting go of their CPU pixels have gone quiet.</summary>
public interface IPixelSettling
{
    /// <summary>Told once the atlases that let their pixels go after upload have been quiet for a while.</summary>
    Action? PixelsSettled { get; set; }
}
