using Rookery.Assets.Atlases;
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
        ShareTextures(registry);
        return registry;
    }

    /// <summary>
    /// The main screen's atlases in three textures: what draws around the board, the grounds, and the
    /// penguins with their eggs, signs and sparkles. A farm frame then needs a handful of draw calls
    /// instead of one for every change between species.
    /// </summary>
    private static void ShareTextures(ArtRegistry registry)
    {
        registry.ShareTexture("ScreenSheet", SceneArt.MainAtlas, SceneArt.CommonAtlas, BoardArtNames.MainAtlas,
            NumberArt.AtlasName, BalloonSprites.AtlasName, BoardArtNames.DigitsAtlas);
        registry.ShareTexture("GroundSheet", BoardArtNames.Land0Atlas, BoardArtNames.Land1Atlas, BoardArtNames.Land2Atlas,
            BoardArtNames.LandOverlapAtlas);
        registry.ShareTexture("PenguinSheet", [
            .. PenguinKind.All.Select(BoardArtNames.PenguinAtlas),
            BoardArtNames.CommonPenguinAtlas, BoardArtNames.ExpSignAtlas, BoardArtNames.EffectAtlas]);
    }
}
