using Rookery.Game.Farm.Visuals;

namespace Rookery.Game.Farm;

/// <summary>Makes and removes the board's tiles (from the tile template, or detached for the rules alone).</summary>
public interface IFieldTileSource
{
    FieldTile CreateTile();

    void DestroyTile(FieldTile tile);
}

/// <summary>Tiles without scene objects, for the rules alone.</summary>
public sealed class DetachedFieldTileSource : IFieldTileSource
{
    private readonly FarmServices _services;
    private readonly Func<ITilePictures> _pictures;

    /// <param name="pictures">Makes each tile's pictures; pictures that show nothing by default.</param>
    public DetachedFieldTileSource(FarmServices services, Func<ITilePictures>? pictures = null)
    {
        _services = services;
        _pictures = pictures ?? (static () => new NoTilePictures());
    }

    public FieldTile CreateTile() => new(_services, _pictures(), DetachedFieldBody.Instance);

    public void DestroyTile(FieldTile tile)
    {
    }
}
