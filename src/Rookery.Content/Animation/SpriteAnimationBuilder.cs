using System.Numerics;
using Rookery.Engine.Animation;

namespace Rookery.Content.Animation;

/// <summary>
/// Writes a sprite-animation set (a rig and its animations) in code. The format, as the engine plays it:
/// <list type="bullet">
/// <item>A set has a name (penguin rigs use their template names, "Adeliae_01"), a frame rate and a
/// pixel scale (UI units per sprite pixel; 1 draws a 100-pixel sprite 100 units wide).</item>
/// <item>Parts form a tree: each hangs on an earlier part or, with no parent, on the player's object.
/// A part has a rest pose — position (UI units from its parent, y up), rotation (degrees,
/// counter-clockwise), scale, alpha — a sprite from its atlas (none makes a bare joint), a pivot (the
/// point of the sprite, 0..1 from its lower left, that sits on the position and turns with it), a z
/// (higher draws in front among the rig's parts) and a blend. Alpha multiplies down the tree; so do
/// position, rotation and scale, as transforms do.</item>
/// <item>An animation has a length in frames (0 .. frames − 1) and named labels at frames; "_start"
/// and "_end" exist in every animation. Keys set a part's position, rotation, scale, alpha (eased
/// towards the next key by the key's interpolation) or its sprite and z (stepped) at a frame; a key
/// replaces the rest value, and a part with no key of a kind keeps its rest value. Before its first
/// key a value is the first key's; after the last, the last key's. A key may sit at frame = frames,
/// past the end, as the target a looping animation eases towards (usually its frame-0 pose).</item>
/// <item>Players play an animation by index or name between labels with offsets, a number of times,
/// at a speed; the player's object is moved, turned, mirrored (y rotation 180) and sorted (its world
/// z) as a whole.</item>
/// </list>
/// <example><code>
/// var rig = new SpriteAnimationBuilder("Sample", fps: 30, atlas: "SampleAtlas");
/// rig.Part("body", "body", pivotY: 0f);
/// rig.Part("eyes", "eyes_open", parent: "body", y: 100, z: 1);
/// rig.Animation("wait", 60)
///    .Keys("body", k => k.Scale(0, 1, 1).Scale(30, 1.02f, 0.97f, KeyInterpolation.EaseInOut).Scale(60, 1, 1))
///    .Keys("eyes", k => k.Show(44, "eyes_closed").Show(48, "eyes_open"));
/// SpriteAnimationSet set = rig.Build();
/// </code></example>
/// </summary>
public sealed class SpriteAnimationBuilder
{
    private readonly List<SpritePart> _parts = new();
    private readonly List<AnimationKeys> _animations = new();

    public SpriteAnimationBuilder(string name, float fps = 30f, string? atlas = null, float pixelScale = 1f)
    {
        Name = name;
        Fps = fps;
        Atlas = atlas;
        PixelScale = pixelScale;
    }

    public string Name { get; }
    public float Fps { get; }

    /// <summary>The atlas a part draws from when it names none.</summary>
    public string? Atlas { get; }

    public float PixelScale { get; }

    /// <summary>Adds a part. Its parent, when given, must have been added before.</summary>
    public SpriteAnimationBuilder Part(string name, string? sprite, string? parent = null, float x = 0f, float y = 0f, int z = 0,
        float pivotX = 0.5f, float pivotY = 0.5f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f, float alpha = 1f,
        string? atlas = null, SpriteBlend blend = SpriteBlend.Mix)
    {
        int parentIndex = -1;
        if (parent != null)
        {
            parentIndex = _parts.FindIndex(p => p.Name == parent);
            if (parentIndex < 0) throw new ArgumentException($"Part '{name}' of rig '{Name}' hangs on '{parent}', which is not added yet.", nameof(parent));
        }
        string cellMap = atlas ?? Atlas ?? throw new ArgumentException($"Part '{name}' of rig '{Name}' names no atlas and the rig has none.", nameof(atlas));
        _parts.Add(new SpritePart(name, parentIndex, cellMap, sprite)
        {
            Position = new Vector2(x, y),
            Rotation = rotation,
            Scale = new Vector2(scaleX, scaleY),
            Alpha = alpha,
            Z = z,
            Pivot = new Vector2(pivotX, pivotY),
            Blend = blend,
        });
        return this;
    }

    /// <summary>Starts an animation of <paramref name="frames"/> frames; add its labels and keys on the result.</summary>
    public AnimationKeys Animation(string name, int frames)
    {
        var a = new AnimationKeys(this, new SpriteAnimationDefinition(name, frames));
        _animations.Add(a);
        return a;
    }

    /// <summary>The rest pose of a part added earlier.</summary>
    public SpritePart RestOf(string part) =>
        _parts.Find(p => p.Name == part) ?? throw new ArgumentException($"Rig '{Name}' has no part '{part}'.", nameof(part));

    /// <summary>Checks and bakes the set; errors name the rig, animation or part at fault.</summary>
    public SpriteAnimationSet Build() => new(Name, Fps, _parts, _animations.Select(a => a.Definition).ToList(), PixelScale);

    /// <summary>The labels and keys of one animation.</summary>
    public sealed class AnimationKeys
    {
        private readonly SpriteAnimationBuilder _rig;

        internal AnimationKeys(SpriteAnimationBuilder rig, SpriteAnimationDefinition definition)
        {
            _rig = rig;
            Definition = definition;
        }

        internal SpriteAnimationDefinition Definition { get; }

        public AnimationKeys Label(string name, int frame)
        {
            Definition.Labels[name] = frame;
            return this;
        }

        /// <summary>Adds keys to one part: <c>.Keys("body", k => k.Move(0, 0, 6).Move(12, 0, 20))</c>.</summary>
        public AnimationKeys Keys(string part, Action<PartKeys> keys)
        {
            keys(new PartKeys(_rig.RestOf(part), Definition.Track(part)));
            return this;
        }
    }

    /// <summary>The keys of one part in one animation.</summary>
    public sealed class PartKeys
    {
        private readonly SpritePart _rest;
        private readonly SpritePartTrack _track;

        internal PartKeys(SpritePart rest, SpritePartTrack track)
        {
            _rest = rest;
            _track = track;
        }

        /// <summary>The position from the parent part at a frame.</summary>
        public PartKeys Move(int frame, float x, float y, KeyInterpolation ease = KeyInterpolation.Linear)
        {
            _track.Position.Add(new SpriteKey<Vector2>(frame, new Vector2(x, y), ease));
            return this;
        }

        /// <summary>The position as an offset from the part's rest position.</summary>
        public PartKeys MoveBy(int frame, float dx, float dy, KeyInterpolation ease = KeyInterpolation.Linear) =>
            Move(frame, _rest.Position.X + dx, _rest.Position.Y + dy, ease);

        /// <summary>The rotation in degrees, counter-clockwise.</summary>
        public PartKeys Turn(int frame, float degrees, KeyInterpolation ease = KeyInterpolation.Linear)
        {
            _track.Rotation.Add(new SpriteKey<float>(frame, degrees, ease));
            return this;
        }

        /// <summary>The rotation as an offset from the part's rest rotation.</summary>
        public PartKeys TurnBy(int frame, float degrees, KeyInterpolation ease = KeyInterpolation.Linear) =>
            Turn(frame, _rest.Rotation + degrees, ease);

        /// <summary>The scale per axis (the rest scale's signs are kept, so a mirrored part stays mirrored).</summary>
        public PartKeys Scale(int frame, float x, float y, KeyInterpolation ease = KeyInterpolation.Linear)
        {
            _track.Scale.Add(new SpriteKey<Vector2>(frame, new Vector2(x * MathF.Sign(_rest.Scale.X), y * MathF.Sign(_rest.Scale.Y)), ease));
            return this;
        }

        public PartKeys Scale(int frame, float uniform, KeyInterpolation ease = KeyInterpolation.Linear) => Scale(frame, uniform, uniform, ease);

        public PartKeys Alpha(int frame, float alpha, KeyInterpolation ease = KeyInterpolation.Linear)
        {
            _track.Alpha.Add(new SpriteKey<float>(frame, alpha, ease));
            return this;
        }

        /// <summary>From this frame the part shows the named sprite of its atlas.</summary>
        public PartKeys Show(int frame, string sprite)
        {
            _track.Sprite.Add(new SpriteKey<string?>(frame, sprite, KeyInterpolation.Step));
            return this;
        }

        /// <summary>From this frame the part draws nothing (its children still do).</summary>
        public PartKeys Hide(int frame)
        {
            _track.Sprite.Add(new SpriteKey<string?>(frame, null, KeyInterpolation.Step));
            return this;
        }

        public PartKeys Z(int frame, int z)
        {
            _track.Z.Add(new SpriteKey<int>(frame, z, KeyInterpolation.Step));
            return this;
        }
    }
}
