using Rookery.Assets.Penguins;

namespace Rookery.Assets.Atlases;

/// <summary>The egg atlas and its sprite names (painted by the content layer under the same names).</summary>
public static class EggSelectSprites
{
    public const string AtlasName = "EggSelect";

    public const string Lock = "egg_lock";
    public const string Window = "egg_window";
    public const string SliderTrack = "egg_slider_track";
    public const string SliderKnob = "egg_slider_knob";
    public const string Nest = "egg_nest";
    public const string Sparkle = "egg_sparkle";
    public const string TitleEgg = "egg_golden";

    /// <summary>One egg per species, in species order.</summary>
    public static IReadOnlyList<string> Eggs { get; } = Enumerable.Range(0, PenguinKinds.Count).Select(Egg).ToArray();

    /// <summary>The egg of one species ("egg_adeliae").</summary>
    public static string Egg(int species) => "egg_" + PenguinKinds.Lower(species);

    public static IReadOnlyList<string> All { get; } = [Lock, Window, SliderTrack, SliderKnob, Nest, Sparkle, TitleEgg, .. Eggs];
}
