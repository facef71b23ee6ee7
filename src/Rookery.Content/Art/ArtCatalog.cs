using Rookery.Content.Art.Sprites;

namespace Rookery.Content.Art;

/// <summary>The game's own art: every atlas painter registered in one place.</summary>
public static class ArtCatalog
{
    public static ArtRegistry CreateRegistry()
    {
        var registry = new ArtRegistry();
        SmokeArt.Register(registry);
        PopupArt.Register(registry);
        CommonArt.Register(registry);
        TitleBackgroundArt.Register(registry);
        TitleArt.Register(registry);
        MainBackgroundArt.Register(registry);
        WidgetArt.Register(registry);
        NumberArt.Register(registry);
        ResultArt.Register(registry);
        AdPanelArt.Register(registry);
        MenuArt.Register(registry);
        BalloonArt.Register(registry);
        EggSelectArt.Register(registry);
        PlayLockArt.Register(registry);
        OfferArt.Register(registry);
        Animation.SpriteAnimationCatalog.RegisterArt(registry);
        GroundArt.Register(registry);
        PenguinArt.Register(registry);
        CommonPenguinArt.Register(registry);
        EffectArt.Register(registry);
        MainScreenArt.Register(registry);
        ExpSignArt.Register(registry);
        PictureFontArt.Register(registry);
        ParticleArt.Register(registry);
        CaptureArt.Register(registry);
        BookArt.Register(registry);
        SituationArt.Register(registry);
        return registry;
    }
}
