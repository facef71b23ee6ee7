namespace Rookery.Game.Farm;

/// <summary>A part of a tile's pictures that follows its drawing depth (5 − row: lower rows in front).</summary>
public interface IDepthChangeListener
{
    void OnDepthChange(int depth);
}
