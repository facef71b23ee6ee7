/*
 * Joins the sprite lists of the atlas classes into one sequence of atlas and sprite pairs.
 * SceneArt.All joins as it is, while the other lists hold bare names that Of pairs with their
 * atlas. A new sprite class has to be added to this chain before a check over it can see its
 * names.
 */
namespace Rookery.Assets.Atlases;

/// <summary>Every (atlas, sprite) name declared here, so one check can see that the art paints them all.</summary>
public static class AtlasCatalog
{
    /// <summary>
    /// The query is built anew on each read and runs only when enumerated.
    /// </summary>
    public static IEnumerable<(string Atlas, string Sprite)> All =>
        SceneArt.All
            .Concat(Of(TitleSceneArt.Atlas, TitleSceneArt.All))
            .Concat(Of(PopupSprites.AtlasName, PopupSprites.All))
            .Concat(Of(WidgetSprites.AtlasName, WidgetSprites.All))
            .Concat(Of(MenuSprites.AtlasName, MenuSprites.All))
            .Concat(Of(BalloonSprites.AtlasName, BalloonSprites.All))
            .Concat(Of(EggSelectSprites.AtlasName, EggSelectSprites.All))
            .Concat(Of(PlayLockSprites.AtlasName, PlayLockSprites.All))
            .Concat(Of(OfferSprites.AtlasName, OfferSprites.All))
            .Concat(Of(AdPanelSprites.AtlasName, AdPanelSprites.All))
            .Concat(Of(BookSprites.AtlasName, BookSprites.All))
            .Concat(Of(ResultScreenArt.Atlas, ResultScreenArt.All))
            .Concat(Of(CaptureSprites.AtlasName, CaptureSprites.All))
            .Concat(Of(SituationSprites.AtlasName, SituationSprites.All))
            .Concat(Of(ParticleEffectArt.Atlas, ParticleEffectArt.All));

    private static IEnumerable<(string, string)> Of(string atlas, IEnumerable<string> sprites) =>
        sprites.Select(s => (atlas, s));
}
