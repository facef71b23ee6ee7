using Rookery.Engine.Scene;

namespace Rookery.Game.Ads.Offers;

/// <summary>The video offers: the ad penguin and its popups.</summary>
public static class OffersFeature
{
    public static void Install(World world)
    {
        OfferTemplates.Register(world.Templates);
    }
}
