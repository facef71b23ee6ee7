namespace Rookery.Assets.Atlases;

/// <summary>The in-game offers' atlas and its sprite names (painted by the content layer under the same names).</summary>
public static class OfferSprites
{
    public const string AtlasName = "Offers";

    /// <summary>The ad penguin with its little gift sign and hammer.</summary>
    public const string AdsPenguin = "offer_ads_penguin";

    /// <summary>The chance popup's picture: the shuffle arrows over a video screen.</summary>
    public const string ChancePicture = "offer_chance_picture";

    public static IReadOnlyList<string> All { get; } = [AdsPenguin, ChancePicture];
}
