using System.Numerics;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Animation;

/// <summary>
/// Plays the animations of a <see cref="SpriteAnimationSet"/> on its object and draws its parts. It
/// is a UI widget: alone it draws in its own slot of the UI order; under a
/// <see cref="SpriteAnimationDrawer"/> that drawer draws it, sorted by z among its other players.
/// A player never starts by itself: nothing moves until <see cref="Play(int, int, int, float, PlayStyle, string?, int, string?, int)"/>.
/// <para>
/// A play's first frame shows at once, and time counts from the frame after it was first drawn.
/// A play runs a frame range some number of times at the set's frame rate times a speed, and then
/// stops on its last frame. At that point the one end-of-play handler runs in the world's
/// end-of-frame pass (after end-of-frame routines); if it answers false the object is destroyed. A
/// Play or Stop between the end and that pass cancels the call.
/// </para>
/// </summary>
public sealed class SpriteAnimationPlayer : UiWidget, IAnimationStep
{
    public const int KeepIndex = -1;
    public const int KeepPlayCount = -1;
    public const int KeepInitialFrame = -1;
    public const float KeepSpeed = 0f;

    private SpriteAnimationSet? _set;
    private SpriteMaterial[] _materials = [];
    private int _index;
    private FrameRange _range;
    private int _playCount = 1;
    private int _initialFrame;
    private float _speed = 1f;
    private PlayStyle _style = PlayStyle.Normal;
    private bool _playing;
    private int _playsDone;
    private double _position;
    private int _frame;
    private int _startFrame = -1;
    private int _serial;
    private int _endSerial;
    private bool _endQueued;
    private bool _visible = true;
    private Action _runEndOfPlay;
    private SpriteAnimationDrawer? _drawer;

    internal Matrix3x2[] PartWorld = [];

    /// <summary>The frame in which the player's parts were last drawn.</summary>
    internal int LastDrawnFrame = -1;
    internal float[] PartAlpha = [];

    public SpriteAnimationPlayer() => _runEndOfPlay = RunEndOfPlay;

    /// <summary>The animation data. Setting it stops the player and makes a fresh material table.</summary>
    public SpriteAnimationSet? Set
    {
        get => _set;
        set
        {
            _set = value;
            _playing = false;
            _serial++;
            _index = 0;
            _frame = 0;
            _position = 0;
            _playsDone = 0;
            _range = FrameRange.Whole(value?.GetFrameCount(0) ?? 1);
            int cells = value?.CellMaps.Count ?? 0;
            _materials = new SpriteMaterial[cells * 4];
            for (int i = 0; i < _materials.Length; i++) _materials[i] = SpriteMaterial.Normal((SpriteBlend)(i % 4));
            int parts = value?.Parts.Count ?? 0;
            PartWorld = new Matrix3x2[parts];
            PartAlpha = new float[parts];
        }
    }

    /// <summary>
    /// The material table: four entries per cell map of the set (mix, add, subtract, multiply), so
    /// entry 0 is the first atlas's mix material and entry 4 the second's. Entries may be replaced.
    /// </summary>
    public SpriteMaterial[] Materials => _materials;

    /// <summary>The one end-of-play handler: given the player and its object, false destroys the object.</summary>
    public Func<SpriteAnimationPlayer, SceneObject, bool>? EndOfPlayHandler { get; set; }

    public bool IsPlaying => _playing;
    public bool IsVisible => _visible;
    public int CurrentIndex => _index;
    public SpriteAnimation? CurrentAnimation => _set?.GetAnimation(_index);
    public int CurrentFrame => _frame;
    public FrameRange Range => _range;
    public int PlayCount => _playCount;
    public int PlaysDone => _playsDone;
    public int InitialFrame => _initialFrame;
    public float Speed => _speed;
    public PlayStyle Style => _style;
    public int AnimationCount => _set?.AnimationCount ?? 0;

    /// <summary>The drawer that draws this player, or null when it draws in its own slot.</summary>
    public SpriteAnimationDrawer? Drawer => _drawer;

    public int IndexOf(string animationName) => _set?.IndexOf(animationName) ?? -1;

    public int GetFrameCount(int index) => _set?.GetFrameCount(index) ?? 0;

    /// <summary>Plays the animation of that name; a name the set does not have plays nothing (false).</summary>
    public bool Play(string animationName, int playCount = KeepPlayCount, int initialFrame = KeepInitialFrame, float speed = KeepSpeed,
        PlayStyle style = PlayStyle.Keep, string? startLabel = null, int startOffset = FrameRange.NoStartOffset,
        string? endLabel = null, int endOffset = FrameRange.NoEndOffset)
    {
        int index = IndexOf(animationName);
        return index >= 0 && Play(index, playCount, initialFrame, speed, style, startLabel, startOffset, endLabel, endOffset);
    }

    /// <summary>
    /// Starts a play. Each argument can keep the player's current setting: a negative index (the
    /// current animation, 0 at first), a negative play count (1 at first), an initial frame of −1 (0 at
    /// first), a speed of 0 (1 at first), <see cref="PlayStyle.Keep"/>. A play count of 0 repeats
    /// without end; a negative speed plays backwards. The range is resolved afresh from the labels and
    /// offsets (<see cref="FrameRange.Resolve(SpriteAnimation, string?, int, string?, int)"/>), so one
    /// that names neither runs the whole animation. The initial frame counts from the first frame in
    /// the direction of play and applies to the first time through only. The first frame shows at
    /// once; time counts from the frame after it is first drawn. False (nothing changes) when the
    /// index is not in the set.
    /// </summary>
    public bool Play(int index, int playCount = KeepPlayCount, int initialFrame = KeepInitialFrame, float speed = KeepSpeed,
        PlayStyle style = PlayStyle.Keep, string? startLabel = null, int startOffset = FrameRange.NoStartOffset,
        string? endLabel = null, int endOffset = FrameRange.NoEndOffset)
    {
        if (_set == null) return false;
        int chosen = index < 0 ? _index : index;
        var animation = _set.GetAnimation(chosen);
        if (animation == null) return false;

        _index = chosen;
        if (playCount >= 0) _playCount = playCount;
        if (initialFrame >= 0) _initialFrame = initialFrame;
        if (speed != 0f) _speed = speed;
        if (style != PlayStyle.Keep) _style = style;
        _range = FrameRange.Resolve(animation, startLabel, startOffset, endLabel, endOffset);

        _serial++;
        _playing = true;
        _playsDone = 0;
        _position = Math.Min(_initialFrame, _range.Length - 1);
        _frame = FrameAt((int)_position);
        // Time counts from the frame after the first frame is drawn: a play started after this
        // frame's drawing (an end-of-play follow-up) is first drawn, unmoved, in the next frame.
        int now = SceneObject.World.Time.FrameCount;
        _startFrame = LastDrawnFrame == now ? now + 1 : now;
        RefreshDrawer();
        return true;
    }

    /// <summary>Stops where it stands; no end-of-play handler runs.</summary>
    public void Stop()
    {
        _playing = false;
        _serial++;
    }

    /// <summary>Switches the drawing of the root on; playing goes on either way.</summary>
    public void Show() => _visible = true;

    public void Hide() => _visible = false;

    /// <summary>Finds the nearest drawer among the ancestors again (after a move under a new parent).</summary>
    public void RefreshDrawer()
    {
        SpriteAnimationDrawer? found = null;
        for (var o = SceneObject.Parent; o != null && found == null; o = o.Parent)
        {
            var d = o.GetComponent<SpriteAnimationDrawer>();
            if (d != null && d.Enabled) found = d;
        }
        if (found == _drawer) return;
        _drawer?.Remove(this);
        _drawer = found;
        if (IsActiveAndEnabled) _drawer?.Add(this);
    }

    /// <summary>Advances the play as the animation pass does, by <paramref name="seconds"/> of game time.</summary>
    internal void Advance(float seconds)
    {
        if (!_playing || _set == null) return;
        _position += seconds * _set.Fps * Math.Abs(_speed);
        int length = SequenceLength;
        if (_position >= length)
        {
            long turns = (long)(_position / length);
            if (_playCount > 0 && _playsDone + turns >= _playCount)
            {
                _playsDone = _playCount;
                _position = length - 1;
                _frame = FrameAt(length - 1);
                _playing = false;
                QueueEndOfPlay();
                return;
            }
            _playsDone += (int)turns;
            _position -= turns * (double)length;
        }
        _frame = FrameAt((int)_position);
    }

    void IAnimationStep.AnimationStep()
    {
        RefreshDrawer();
        if (!_playing || _startFrame >= World.Time.FrameCount) return;
        Advance(World.Time.DeltaTime);
    }

    private int SequenceLength => _style == PlayStyle.PingPong && _range.Length > 1 ? 2 * _range.Length - 1 : _range.Length;

    /// <summary>The frame shown at step k of the play's sequence.</summary>
    private int FrameAt(int k)
    {
        int n = _range.Length;
        int along = _style == PlayStyle.PingPong && n > 1 && k >= n ? 2 * (n - 1) - k : k;
        return _speed >= 0 ? _range.Start + along : _range.End - along;
    }

    private void QueueEndOfPlay()
    {
        _endSerial = _serial;
        if (_endQueued) return;
        _endQueued = true;
        World.RunAtEndOfFrame(_runEndOfPlay);
    }

    private void RunEndOfPlay()
    {
        _endQueued = false;
        if (_serial != _endSerial || IsDestroyed || !IsActiveAndEnabled) return;
        var handler = EndOfPlayHandler;
        if (handler != null && !handler(this, SceneObject)) SceneObject.Destroy();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _drawer = null;
        RefreshDrawer();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _drawer?.Remove(this);
        _drawer = null;
    }

    protected internal override void OnCloned(Component source)
    {
        _runEndOfPlay = RunEndOfPlay;
        _endQueued = false;
        _drawer = null;
        PartWorld = new Matrix3x2[PartWorld.Length];
        PartAlpha = new float[PartAlpha.Length];
    }

    protected internal override void Fill(UiDrawContext ctx)
    {
        if (_drawer != null || !_visible) return;
        SpritePartPainter.Paint(ctx, this, ctx.Matrix, ctx.Color, ctx.HasClip, ctx.ClipPixels);
    }
}
