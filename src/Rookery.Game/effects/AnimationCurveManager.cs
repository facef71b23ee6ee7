using CommonLib;
using Rookery.Engine.App;
using Rookery.Engine.Ui;
using Rookery.Game.Effects;

/// <summary>
/// The registry of shared curves looked up by name: "FirstAppear" (a tile's first entrance),
/// "ToggleSize" (the penguin-size option) and "FieldTapVibration" (a tapped tile's wobble). The curves
/// are the placed instance's data (<see cref="DefaultCurves"/>); an instance made on first use has none.
/// </summary>
public sealed class AnimationCurveManager : Singleton<AnimationCurveManager>
{
    public const string FieldTapVibration = "FieldTapVibration";
    public const string FirstAppear = "FirstAppear";
    public const string ToggleSize = "ToggleSize";

    public AnimationCurvePair[] m_AnimationCurveDictionary = [];

    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>
    /// The curve of the first pair with that name, or none. A caller given none plays nothing; the
    /// first miss of each name is logged, so a curve left out of the scene is noticed but not fatal.
    /// </summary>
    public AnimationCurve? GetAnimationCurve(string curveName)
    {
        foreach (var pair in m_AnimationCurveDictionary)
            if (pair.curveName == curveName) return pair.curve;
        if (_reportedMissing.Add(curveName)) Log.Warning($"{nameof(AnimationCurveManager)} has no curve named '{curveName}'; what asks for it plays nothing.");
        return null;
    }

    /// <summary>
    /// The game's three curves. The entrance and the size change are tween curves from 0 to 1 that
    /// overshoot a little and settle; the tap wobble is a scale over its normalised time that dips,
    /// swells and rings back to 1.
    /// </summary>
    public static AnimationCurvePair[] DefaultCurves() =>
    [
        new(FirstAppear, new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 2.6f),
            new Keyframe(0.6f, 1.12f, 0f, 0f),
            new Keyframe(0.82f, 0.97f, 0f, 0f),
            new Keyframe(1f, 1f, 0f, 0f))),
        new(ToggleSize, new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 0f),
            new Keyframe(0.7f, 1.06f, 0.9f, 0f),
            new Keyframe(1f, 1f, 0f, 0f))),
        new(FieldTapVibration, new AnimationCurve(
            new Keyframe(0f, 1f, 0f, -4f),
            new Keyframe(0.18f, 0.88f, 0f, 0f),
            new Keyframe(0.45f, 1.08f, 0f, 0f),
            new Keyframe(0.7f, 0.97f, 0f, 0f),
            new Keyframe(1f, 1f, 0f, 0f))),
    ];
}
