/*
 * Checks how SpriteAnimationSet turns parts and keyed tracks into poses and draw orders that are
 * read per frame, and how it refuses bad data. Definitions are filled in first and then passed to
 * the set's constructor, which validates them and resolves the keys; the tests read the result
 * from set.Animations. No world or stepping is involved, and atlases appear by name only.
 */
using System.Numerics;
using Rookery.Engine.Animation;

namespace Rookery.Engine.Tests.Animation;

public sealed class SpriteAnimationSetTests
{
    /// <summary>
    /// Makes a part whose sprite shares its name, in the one atlas "Atlas". A parent of −1 makes it
    /// a root.
    /// </summary>
    private static SpritePart Part(string name, int parent = -1) => new(name, parent, "Atlas", name);

    /// <summary>
    /// With keys at 0 and 4, frame f has t = f / 4. At frame 1, t = 0.25: linear gives 25, ease in
    /// t² = 6.25, ease out 1 − (1 − t)² = 43.75, and ease in-out 3t² − 2t³ = 15.625. Frame 5 lies
    /// past the last key and holds 100.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, new[] { 0f, 25f, 50f, 75f, 100f, 100f })]
    [InlineData(KeyInterpolation.Step, new[] { 0f, 0f, 0f, 0f, 100f, 100f })]
    [InlineData(KeyInterpolation.EaseIn, new[] { 0f, 6.25f, 25f, 56.25f, 100f, 100f })]
    [InlineData(KeyInterpolation.EaseOut, new[] { 0f, 43.75f, 75f, 93.75f, 100f, 100f })]
    [InlineData(KeyInterpolation.EaseInOut, new[] { 0f, 15.625f, 50f, 84.375f, 100f, 100f })]
    public void Keys_interpolate_at_whole_frames(KeyInterpolation interpolation, float[] expected)
    {
        var move = new SpriteAnimationDefinition("move", 6);
        move.Track("body").Position.Add(new SpriteKey<Vector2>(4, new Vector2(100, 0)));
        // The interpolation belongs to the key that starts the span; the key at frame 4 leaves its
        // own at the default.
        move.Track("body").Position.Add(new SpriteKey<Vector2>(0, Vector2.Zero, interpolation)); // keys in any order
        var set = new SpriteAnimationSet("s", 30, [Part("body")], [move]);
        var a = set.Animations[0];
        Assert.Equal(expected, Enumerable.Range(0, 6).Select(f => a.GetPose(f, 0).Position.X));
    }

    /// <summary>
    /// Only z is keyed on "front", so its position, rotation and alpha must come from the part
    /// itself.
    /// </summary>
    [Fact]
    public void Unkeyed_parts_hold_their_rest_pose_and_z_steps_the_draw_order()
    {
        var a = new SpriteAnimationDefinition("swap", 3);
        a.Track("front").Z.Add(new SpriteKey<int>(0, 1));
        a.Track("front").Z.Add(new SpriteKey<int>(2, -1));
        var set = new SpriteAnimationSet("s", 30,
            [Part("back"), Part("front") with { Z = 1, Position = new Vector2(3, 4), Rotation = 10, Alpha = 0.5f }], [a]);
        var anim = set.Animations[0];
        var pose = anim.GetPose(1, 1);
        // Z is still 1 at frame 1, halfway between keys 1 and −1: it steps, where interpolation
        // would give 0.
        Assert.Equal((new Vector2(3, 4), 10f, 0.5f, 1), (pose.Position, pose.Rotation, pose.Alpha, pose.Z));
        // DrawnPart takes a frame and a slot counted from the back. At frame 2 the front part's z
        // of −1 falls below the other's 0, and the slots swap.
        Assert.Equal([0, 1], new[] { anim.DrawnPart(1, 0), anim.DrawnPart(1, 1) });
        Assert.Equal([1, 0], new[] { anim.DrawnPart(2, 0), anim.DrawnPart(2, 1) });
        Assert.Equal(["Atlas"], set.CellMaps);
        Assert.Equal(2, set.Sprites.Count);
    }

    [Fact]
    public void Held_poses_and_orders_are_stored_once_and_read_back_per_frame()
    {
        // "arm" holds, swings over frames 2..4, then holds again; "body" never moves; z swaps at frame 3 and back at 5.
        var wave = new SpriteAnimationDefinition("wave", 8);
        wave.Track("arm").Rotation.Add(new SpriteKey<float>(2, 0));
        wave.Track("arm").Rotation.Add(new SpriteKey<float>(4, 90));
        wave.Track("arm").Z.Add(new SpriteKey<int>(0, 1));
        wave.Track("arm").Z.Add(new SpriteKey<int>(3, -1));
        wave.Track("arm").Z.Add(new SpriteKey<int>(5, 1));
        var set = new SpriteAnimationSet("s", 30, [Part("body"), Part("arm") with { Z = 1 }], [wave]);
        var a = set.Animations[0];

        Assert.Equal([0f, 0f, 0f, 45f, 90f, 90f, 90f, 90f], Enumerable.Range(0, 8).Select(f => a.GetPose(f, 1).Rotation));
        Assert.Equal([1, 1, 1, -1, -1, 1, 1, 1], Enumerable.Range(0, 8).Select(f => a.GetPose(f, 1).Z));
        Assert.All(Enumerable.Range(0, 8), f => Assert.Equal(Vector2.Zero, a.GetPose(f, 0).Position));
        // Slot 1 is the topmost of two, so it shows the arm except in frames 3 and 4, where its z
        // is −1.
        Assert.Equal([1, 1, 1, 0, 0, 1, 1, 1], Enumerable.Range(0, 8).Select(f => a.DrawnPart(f, 1)));
        // body once; arm at rest, at 45° (z −1), at 90° (z −1), at 90° (z 1).
        Assert.Equal(5, a.StoredPoseCount);
        // Counts runs of frames, not distinct orders: frames 0–2, 3–4 and 5–7. The third run has
        // the same order as the first and is still stored separately.
        Assert.Equal(3, a.StoredOrderCount);
    }

    /// <summary>
    /// Part c repeats atlas One and sprite x, so it adds no entry and maps back to atlas 0. The
    /// same name x in atlas Two is an entry of its own.
    /// </summary>
    [Fact]
    public void Cell_maps_follow_first_use_and_sprite_names_are_taken_per_atlas()
    {
        var set = new SpriteAnimationSet("s", 30,
            [new SpritePart("a", -1, "One", "x"), new SpritePart("b", -1, "Two", "x"), new SpritePart("c", -1, "One", "x")],
            [new SpriteAnimationDefinition("still", 1)]);
        Assert.Equal(["One", "Two"], set.CellMaps);
        Assert.Equal([(0, "x"), (1, "x")], set.Sprites);
        Assert.Equal(0, set.CellMapOf(2));
    }

    /// <summary>
    /// Pairs a fragment of the expected message with a factory. The sets are built inside the test,
    /// because building them here would throw while the data is being gathered.
    /// </summary>
    public static TheoryData<string, Func<SpriteAnimationSet>> BadSets => new()
    {
        { "must come earlier", () => new SpriteAnimationSet("s", 30, [Part("a", 1), Part("b")], []) },
        { "two parts named", () => new SpriteAnimationSet("s", 30, [Part("a"), Part("a")], []) },
        { "two animations named", () => new SpriteAnimationSet("s", 30, [Part("a")], [new("x", 1), new("x", 2)]) },
        { "does not have", () => new SpriteAnimationSet("s", 30, [Part("a")], [Keyed("ghost")]) },
        { "outside 0..3", () => new SpriteAnimationSet("s", 30, [Part("a")], [Labelled("late", 4)]) },
        { "cannot define", () => new SpriteAnimationSet("s", 30, [Part("a")], [Labelled("_end", 1)]) },
        { "positive frame rate", () => new SpriteAnimationSet("s", 0, [Part("a")], []) },
    };

    [Theory]
    [MemberData(nameof(BadSets))]
    public void Bad_data_is_refused_with_a_message_naming_it(string message, Func<SpriteAnimationSet> make)
    {
        // ThrowsAny also accepts subclasses of ArgumentException, so the exact exception type is
        // left open and the message is what counts.
        var e = Assert.ThrowsAny<ArgumentException>(make);
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// The definition takes a track for any part name, as it knows no part list; the mismatch can
    /// only be found when a set is built.
    /// </summary>
    private static SpriteAnimationDefinition Keyed(string part)
    {
        var d = new SpriteAnimationDefinition("k", 4);
        d.Track(part).Alpha.Add(new SpriteKey<float>(0, 1));
        return d;
    }

    /// <summary>
    /// Four frames long, so the valid label positions are 0 to 3 and a label at 4 is just outside.
    /// </summary>
    private static SpriteAnimationDefinition Labelled(string label, int frame)
    {
        var d = new SpriteAnimationDefinition("l", 4);
        d.Labels[label] = frame;
        return d;
    }
}
