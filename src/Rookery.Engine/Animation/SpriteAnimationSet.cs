/*
 * Turns a rig and its keyed animations into flat, index-based tables, so that later lookups need
 * no key search or sorting. The constructor validates the parts first, which also numbers their
 * atlases, then bakes each definition frame by frame; baking adds to the shared sprite table as it
 * meets new sprite names. Poses therefore hold sprite indices, not names or art. Bind later
 * resolves those indices against an art library into a SpriteSheetBinding whose arrays run
 * parallel to the set's cell maps and sprites. That works because both tables stop growing once
 * the constructor returns.
 */
using System.Numerics;
using Rookery.Engine.App;
using Rookery.Engine.Rendering;

namespace Rookery.Engine.Animation;

/// <summary>
/// A multi-part sprite animation as data: a rig of parts and its named animations, played at
/// <see cref="Fps"/> frames a second. Building it checks the data and bakes every animation into
/// per-frame poses, so playing and drawing only look values up. <see cref="PixelScale"/> is the size
/// of one sprite pixel in UI units. The atlases the parts name are the set's cell maps, in order of
/// first use; a player's material table holds four entries for each.
/// </summary>
public sealed class SpriteAnimationSet
{
    private readonly SpriteAnimation[] _animations;
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly List<string> _cellMaps = new();
    /// <summary>
    /// Part index to index in _cellMaps. CheckParts fills it, and SpriteIndex reads it during
    /// baking.
    /// </summary>
    private readonly int[] _partCellMap;
    private readonly List<(int CellMap, string Name)> _sprites = new();
    /// <summary>
    /// Reverse lookup of _sprites, so a sprite shown in many frames or by several parts gets one
    /// entry.
    /// </summary>
    private readonly Dictionary<(int, string), int> _spriteIndex = new();
    /// <summary>
    /// The last binding made; only one library is remembered at a time.
    /// </summary>
    private SpriteSheetBinding? _binding;

    public SpriteAnimationSet(string name, float fps, IReadOnlyList<SpritePart> parts, IReadOnlyList<SpriteAnimationDefinition> animations, float pixelScale = 1f)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A sprite animation set needs a name.", nameof(name));
        // Written as a negated comparison so that NaN is refused along with zero and negative
        // rates; the pixel scale check does the same.
        if (!(fps > 0)) throw new ArgumentOutOfRangeException(nameof(fps), fps, $"Set '{name}' needs a positive frame rate.");
        if (!(pixelScale > 0)) throw new ArgumentOutOfRangeException(nameof(pixelScale), pixelScale, $"Set '{name}' needs a positive pixel scale.");
        Name = name;
        Fps = fps;
        PixelScale = pixelScale;
        // Copied, so later changes to the caller's list cannot put the parts out of step with the
        // baked tables.
        Parts = parts.ToArray();
        _partCellMap = new int[Parts.Count];
        // Must run before any Bake, which relies on unique part names and on the atlas index of
        // each part.
        CheckParts();
        _animations = new SpriteAnimation[animations.Count];
        for (int i = 0; i < animations.Count; i++)
        {
            var definition = animations[i];
            // The name maps to the definition's position in the list, which is also the index used
            // by GetAnimation and GetFrameCount.
            if (!_byName.TryAdd(definition.Name, i)) throw new ArgumentException($"Set '{name}' has two animations named '{definition.Name}'.", nameof(animations));
            _animations[i] = Bake(definition);
        }
    }

    public string Name { get; }
    public float Fps { get; }
    public float PixelScale { get; }
    public IReadOnlyList<SpritePart> Parts { get; }
    public IReadOnlyList<SpriteAnimation> Animations => _animations;
    public IReadOnlyList<string> CellMaps => _cellMaps;
    public int AnimationCount => _animations.Length;

    /// <summary>The sprite table: each (cell map, sprite name) a part can show, as poses index it.</summary>
    public IReadOnlyList<(int CellMap, string Name)> Sprites => _sprites;

    public int CellMapOf(int part) => _partCellMap[part];

    /// <summary>The index of the animation of that name, or −1.</summary>
    public int IndexOf(string? animationName) =>
        animationName != null && _byName.TryGetValue(animationName, out int i) ? i : -1;

    /// <summary>The number of frames of the animation at an index; 0 for an index that is not there.</summary>
    public int GetFrameCount(int index) => index >= 0 && index < _animations.Length ? _animations[index].FrameCount : 0;

    public SpriteAnimation? GetAnimation(int index) => index >= 0 && index < _animations.Length ? _animations[index] : null;

    public int PartIndexOf(string partName)
    {
        for (int i = 0; i < Parts.Count; i++)
            if (Parts[i].Name == partName) return i;
        return -1;
    }

    /// <summary>The atlases and sprites of the set in an art library, looked up once per library.</summary>
    internal SpriteSheetBinding Bind(IArtLibrary? art)
    {
        var binding = _binding;
        // Compared by reference, so a null library is cached too. An atlas added to the same
        // library after binding is not picked up while this binding is held.
        if (binding != null && ReferenceEquals(binding.Art, art)) return binding;
        binding = new SpriteSheetBinding(art, this);
        _binding = binding;
        return binding;
    }

    private void CheckParts()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < Parts.Count; i++)
        {
            var p = Parts[i];
            if (string.IsNullOrEmpty(p.Name)) throw new ArgumentException($"Part {i} of set '{Name}' has no name.");
            if (!names.Add(p.Name)) throw new ArgumentException($"Set '{Name}' has two parts named '{p.Name}'.");
            // Requiring the parent to come earlier rules out cycles and lets a single pass in part
            // order reach every parent before its children.
            if (p.Parent < -1 || p.Parent >= i)
                throw new ArgumentException($"Part '{p.Name}' of set '{Name}' hangs on part {p.Parent}; a parent must come earlier (or be −1).");
            if (string.IsNullOrEmpty(p.Atlas)) throw new ArgumentException($"Part '{p.Name}' of set '{Name}' names no atlas.");
            // Atlases are numbered by first use: parts naming atlases a, b, a get cell maps 0, 1,
            // 0.
            int cell = _cellMaps.IndexOf(p.Atlas);
            if (cell < 0)
            {
                cell = _cellMaps.Count;
                _cellMaps.Add(p.Atlas);
            }
            _partCellMap[i] = cell;
        }
    }

    private int SpriteIndex(int part, string? spriteName)
    {
        // −1 stands for showing nothing; it never enters the sprite table.
        if (string.IsNullOrEmpty(spriteName)) return -1;
        // The cell map is part of the key because two atlases may each have a sprite of the same
        // name.
        var key = (_partCellMap[part], spriteName);
        if (!_spriteIndex.TryGetValue(key, out int index))
        {
            index = _sprites.Count;
            _sprites.Add(key);
            _spriteIndex.Add(key, index);
        }
        return index;
    }

    private SpriteAnimation Bake(SpriteAnimationDefinition d)
    {
        foreach (var (label, frame) in d.Labels)
        {
            if (label is SpriteAnimation.StartLabel or SpriteAnimation.EndLabel || string.IsNullOrEmpty(label))
                throw new ArgumentException($"Animation '{d.Name}' of set '{Name}' cannot define the label '{label}'.");
            if (frame < 0 || frame >= d.FrameCount)
                throw new ArgumentException($"Label '{label}' of animation '{d.Name}' is at frame {frame}, outside 0..{d.FrameCount - 1}.");
        }
        // Tracks rearranged by part index; a null entry means the part keeps its rest pose
        // throughout this animation.
        var tracks = new SpritePartTrack?[Parts.Count];
        foreach (var (partName, track) in d.Tracks)
        {
            int part = PartIndexOf(partName);
            if (part < 0) throw new ArgumentException($"Animation '{d.Name}' of set '{Name}' keys a part '{partName}' the rig does not have.");
            // A sorted copy is used because Evaluate needs frame order, and the definition's own
            // lists stay untouched.
            tracks[part] = Sorted(track);
        }

        int n = Parts.Count;
        var poses = new List<PartPose>();
        // One slot per frame and part, at frame * n + part, holding an index into poses. With 3
        // parts, frame 2 of part 1 is slot 7.
        var poseAt = new int[d.FrameCount * n];
        // Runs of n part indices from back to front; orderAt gives the start of each frame's run.
        var orders = new List<int>();
        var orderAt = new int[d.FrameCount];
        var order = new int[n];
        var zs = new int[n];
        for (int f = 0; f < d.FrameCount; f++)
        {
            for (int p = 0; p < n; p++)
            {
                var rest = Parts[p];
                var t = tracks[p];
                var pose = t == null
                    ? new PartPose(rest.Position, rest.Rotation, rest.Scale, rest.Alpha, SpriteIndex(p, rest.Sprite), rest.Z)
                    : new PartPose(
                        Evaluate(t.Position, f, rest.Position, Vector2.Lerp),
                        Evaluate(t.Rotation, f, rest.Rotation, Lerp),
                        Evaluate(t.Scale, f, rest.Scale, Vector2.Lerp),
                        Evaluate(t.Alpha, f, rest.Alpha, Lerp),
                        SpriteIndex(p, Evaluate(t.Sprite, f, rest.Sprite, static (a, _, _) => a)),
                        Evaluate(t.Z, f, rest.Z, static (a, _, _) => a));
                // A pose held from the frame before is stored once.
                if (f > 0 && SamePose(poses[poseAt[(f - 1) * n + p]], pose))
                {
                    poseAt[f * n + p] = poseAt[(f - 1) * n + p];
                }
                else
                {
                    poseAt[f * n + p] = poses.Count;
                    poses.Add(pose);
                }
                zs[p] = pose.Z;
                order[p] = p;
            }
            // A stable sort by z: equal z keeps the part order.
            for (int i = 1; i < n; i++)
            {
                // The strict comparison keeps equal z in part order. With z values 2, 0, 2, 1 the
                // parts end up in the order 1, 3, 0, 2.
                int v = order[i], j = i - 1;
                while (j >= 0 && zs[order[j]] > zs[v])
                {
                    order[j + 1] = order[j];
                    j--;
                }
                order[j + 1] = v;
            }
            // Only the previous frame's run is compared, so an order that returns after a change
            // is stored again. The span is finished with before AddRange can move the list's
            // storage.
            if (f > 0 && System.Runtime.InteropServices.CollectionsMarshal.AsSpan(orders).Slice(orderAt[f - 1], n).SequenceEqual(order))
            {
                orderAt[f] = orderAt[f - 1];
            }
            else
            {
                orderAt[f] = orders.Count;
                orders.AddRange(order);
            }
        }
        // The labels are copied, so editing the definition afterwards does not alter the baked
        // animation.
        return new SpriteAnimation(d.Name, d.FrameCount, new Dictionary<string, int>(d.Labels, StringComparer.Ordinal),
            poses.ToArray(), poseAt, orders.ToArray(), orderAt, n);
    }

    /// <summary>
    /// Exact comparison without tolerance: a held value repeats bit for bit and is shared, while
    /// any change, however small, gets its own pose.
    /// </summary>
    private static bool SamePose(in PartPose a, in PartPose b) =>
        a.Position == b.Position && a.Rotation == b.Rotation && a.Scale == b.Scale && a.Alpha == b.Alpha && a.Sprite == b.Sprite && a.Z == b.Z;

    /// <summary>
    /// OrderBy is stable, so keys at the same frame keep the order they were added in, which
    /// decides the one Evaluate picks.
    /// </summary>
    private static SpritePartTrack Sorted(SpritePartTrack t)
    {
        var s = new SpritePartTrack();
        s.Position.AddRange(t.Position.OrderBy(k => k.Frame));
        s.Rotation.AddRange(t.Rotation.OrderBy(k => k.Frame));
        s.Scale.AddRange(t.Scale.OrderBy(k => k.Frame));
        s.Alpha.AddRange(t.Alpha.OrderBy(k => k.Frame));
        // Names and z values cannot be blended, so whatever interpolation the key was given is
        // replaced by Step.
        s.Sprite.AddRange(t.Sprite.OrderBy(k => k.Frame).Select(k => k with { Interpolation = KeyInterpolation.Step }));
        s.Z.AddRange(t.Z.OrderBy(k => k.Frame).Select(k => k with { Interpolation = KeyInterpolation.Step }));
        return s;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The keyed value at a frame: the first key's value before it, the last's after it.</summary>
    internal static T Evaluate<T>(List<SpriteKey<T>> keys, int frame, T rest, Func<T, T, float, T> lerp)
    {
        if (keys.Count == 0) return rest;
        // Besides holding the first value, this ensures the backward scan below stops at index 0
        // at the latest.
        if (frame <= keys[0].Frame) return keys[0].Value;
        // Scanning from the end finds the last key at or before the frame, so of several keys
        // sharing a later frame the last one added wins.
        int i = keys.Count - 1;
        while (keys[i].Frame > frame) i--;
        if (i == keys.Count - 1) return keys[i].Value;
        var a = keys[i];
        var b = keys[i + 1];
        if (b.Frame == a.Frame) return b.Value;
        // The earlier key's interpolation shapes the span. From 10 at frame 0 to 20 at frame 4,
        // frame 1 gives t = 0.25: Linear yields 12.5, EaseIn 10.625.
        float t = (frame - a.Frame) / (float)(b.Frame - a.Frame);
        return lerp(a.Value, b.Value, a.Interpolation.Shape(t));
    }

    public override string ToString() => $"{Name} ({_animations.Length} animations, {Parts.Count} parts)";
}

/// <summary>A set's cell maps and sprite table looked up in one art library; what is missing stays null and draws nothing.</summary>
internal sealed class SpriteSheetBinding
{
    public SpriteSheetBinding(IArtLibrary? art, SpriteAnimationSet set)
    {
        Art = art;
        Atlases = new Atlas?[set.CellMaps.Count];
        Sprites = new AtlasSprite?[set.Sprites.Count];
        // Without a library the arrays keep their full length with null entries, so indexing by
        // cell map or sprite still works.
        if (art == null) return;
        for (int i = 0; i < Atlases.Length; i++)
        {
            if (art.TryGetAtlas(set.CellMaps[i], out var atlas)) Atlases[i] = atlas;
            else Log.Warning($"Sprite animation '{set.Name}' draws from atlas '{set.CellMaps[i]}', which is not there.");
        }
        for (int i = 0; i < Sprites.Length; i++)
        {
            var (cell, name) = set.Sprites[i];
            var atlas = Atlases[cell];
            // The missing atlas was already reported above, so its sprites are skipped without a
            // warning each.
            if (atlas == null) continue;
            Sprites[i] = atlas.GetSprite(name);
            if (Sprites[i] == null) Log.Warning($"Sprite animation '{set.Name}' shows sprite '{name}', which atlas '{atlas.Name}' does not have.");
        }
    }

    public IArtLibrary? Art { get; }
    public Atlas?[] Atlases { get; }
    public AtlasSprite?[] Sprites { get; }
}
