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
    private readonly FarmServices m_Services;
    private readonly Func<ITilePictures> m_Pictures;

    /// <param name="pictures">Makes each tile's pictures; pictures that show nothing by default.</param>
    public DetachedFieldTileSource(FarmServices services, Func<ITilePictures>? pictures = null)
    {
        m_Services = services;
        m_Pictures = pictures ?? (static () => new NoTilePictures());
    }

    public FieldTile CreateTile() => new(m_Services, m_Pictures(), DetachedFieldBody.Instance);

    public void DestroyTile(FieldTile tile)
    {
    }
}
