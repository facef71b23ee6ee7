using System.Globalization;
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm.Visuals;

namespace Rookery.Game.Farm;

/// <summary>
/// One board tile in the scene: the object made from the board's tile template. Its rules and
/// moves live in <see cref="tile"/>; this component carries them to the transform, the drawing
/// depth of its parts and the press of the input.
/// </summary>
public sealed class PenguinField : Component, IFieldBody
{
    /// <summary>The egg level; levels 1 to 4 are growing seeds, 6 to 13 penguins.</summary>
    public const int BorderLevel = 5;

    public const int MaxLevel = 13;

    /// <summary>Levels 6 to 13 are penguin ranks 1 to 8 (rank = level − 5).</summary>
    public const int NumberOfPenguinRanks = 8;

    public const int MaxFieldExp = 256;
    public const int BaseFieldExp = 1;

    public const float FieldFallSpeed = 3072f;
    public const float BoundHeight = 40f;
    public const float FieldCollectTime = 0.2f;
    public const float FieldShuffleTime = 0.4f;
    public const float FirstAppearTime = 0.2f;

    /// <summary>Collects a rock waits before it recovers.</summary>
    public const int RoughTurns = 9;

    /// <summary>A cell's centre lies this far right of and above its position.</summary>
    public const float CellCentreOffset = 100f;

    public const string BoundSound = "S071-0225";
    public const string FirstAppearCurve = "FirstAppear";
    public const string ObjectNameFormat = "x:{0},y:{1}";

    /// <summary>Where removed tiles wait off the board.</summary>
    public static readonly Vector3 FieldWaitingPlace = new(5000f, 5000f, 0f);

    public static readonly Vector3 SmallPenguinSize = new(0.5f, 0.5f, 0.5f);

    [Flags]
    public enum FieldState
    {
        /// <summary>Just refilled, about to fall.</summary>
        Supply = 0,

        /// <summary>Sunk by the refill, about to fall.</summary>
        Fall = 1,

        /// <summary>Standing in its cell.</summary>
        Wait = 2,

        /// <summary>Removed by a merge, a break or a recovered rock.</summary>
        Collect = 4,

        LevelUp = 8,

        /// <summary>Removed by a harvest.</summary>
        Harvest = 16,
    }

    public enum Color
    {
        White = 1,
        Brown = 2,
    }

    /// <summary>A tile's search mark; a marked tile is not entered again until the marks are cleared.</summary>
    public enum CheckType
    {
        None = 0,
        Search = 1,
        Collect = 2,
        Harvest = 3,
    }

    /// <summary>The directions in which a tile's ground joins a matching neighbour.</summary>
    [Flags]
    public enum FieldConnect
    {
        None = 0,
        East = 1,
        South = 2,
        West = 4,
        North = 8,
    }

    public enum MoveType
    {
        Teleport = 0,
        Fall = 1,
        Collect = 2,
        Shuffle = 3,
    }

    private readonly List<IDepthChangeListener> _depthListeners = new();
    private FieldTile? _tile;
    private FarmServices? _services;

    /// <summary>The tile's pictures, set in the template; a template without them shows nothing.</summary>
    public SpritesController? m_SpriteController { get; set; }

    /// <summary>The optional tap vibration, set in the template.</summary>
    public FieldTapVibration? m_FieldTapVibration { get; set; }

    public FieldTile tile => _tile ?? throw new InvalidOperationException($"{Name} has no tile yet; the board binds it when it makes the tile.");

    /// <summary>Gives this tile its rules, talking to the board's services.</summary>
    public FieldTile Bind(FarmServices services)
    {
        _services = services;
        ITilePictures pictures = m_SpriteController ?? GetComponent<SpritesController>() ?? (ITilePictures)new NoTilePictures();
        return _tile = new FieldTile(services, pictures, this);
    }

    /// <summary>The press of the input: the tile's callback fires on press-down.</summary>
    public void OnPress(bool isDown) => _tile?.OnPress(isDown);

    public void SetLocalPosition(Vector3 position) => Transform.LocalPosition = position;

    public void SetLocalScale(Vector3 scale) => Transform.LocalScale = scale;

    public void OnIndexChanged(FieldIndex index)
    {
        _depthListeners.Clear();
        SceneObject.GetComponentsInChildren(_depthListeners, includeInactive: true);
        int depth = 5 - index.y;
        foreach (var listener in _depthListeners) listener.OnDepthChange(depth);
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, ObjectNameFormat, index.x, index.y);
    }

    public Vector3 BoardPointToWorld(Vector3 point) => Transform.Parent?.TransformPoint(point) ?? point;

    public ILevelUpStage CreateLevelUpStage(Vector3 position, Vector3 scale) =>
        new TileLevelUpStage(Transform, _services?.audio ?? new AudioManagerSounds());

    public void PlayVibration() => m_FieldTapVibration?.Play();

    public void ResetVibration() => m_FieldTapVibration?.Reset();
}
