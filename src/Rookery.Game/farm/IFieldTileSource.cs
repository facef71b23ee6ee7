using Rookery.Game.Farm.Standins;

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

    public DetachedFieldTileSource(FarmServices services) => m_Services = services;

    public FieldTile CreateTile() => new(m_Services, new SpritesController(), DetachedFieldBody.Instance);

    public void DestroyTile(FieldTile tile)
    {
    }
}
