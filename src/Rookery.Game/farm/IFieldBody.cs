using System.Numerics;
using Rookery.Game.Farm.Visuals;

namespace Rookery.Game.Farm;

/// <summary>
/// The scene side of one tile: what the tile's rules ask of the object that carries it. The board
/// component's tiles implement it over their transform; a detached body serves the headless rules.
/// </summary>
public interface IFieldBody
{
    void SetLocalPosition(Vector3 position);

    void SetLocalScale(Vector3 scale);

    /// <summary>The tile has a new cell: its drawing depth and its object's name follow.</summary>
    void OnIndexChanged(FieldIndex index);

    /// <summary>A point in the board's local space, in world space.</summary>
    Vector3 BoardPointToWorld(Vector3 point);

    /// <summary>The tile as a merge's level-up sequence moves it and shows its effects; it stands at <paramref name="position"/>, scaled <paramref name="scale"/>.</summary>
    ILevelUpStage CreateLevelUpStage(Vector3 position, Vector3 scale);

    void PlayVibration();

    void ResetVibration();
}

/// <summary>A body with no scene object: the board's space is the world.</summary>
public sealed class DetachedFieldBody : IFieldBody
{
    public static readonly DetachedFieldBody Instance = new();

    private DetachedFieldBody()
    {
    }

    public void SetLocalPosition(Vector3 position)
    {
    }

    public void SetLocalScale(Vector3 scale)
    {
    }

    public void OnIndexChanged(FieldIndex index)
    {
    }

    public Vector3 BoardPointToWorld(Vector3 point) => point;

    public ILevelUpStage CreateLevelUpStage(Vector3 position, Vector3 scale) => new SilentLevelUpStage(position, scale);

    public void PlayVibration()
    {
    }

    public void ResetVibration()
    {
    }
}
