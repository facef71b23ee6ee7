using Rookery.Engine.App;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.CustomFont;

/// <summary>
/// A picture font: which sprite of <see cref="atlas"/> draws each character. Its pairs are checked
/// once, when the font object wakes.
/// </summary>
public sealed class UICustomFont : Component
{
    /// <summary>One character and the sprite that draws it.</summary>
    public sealed class CustomFontPair
    {
        public CustomFontPair() { }

        public CustomFontPair(string character, string spriteName)
        {
            this.character = character;
            this.spriteName = spriteName;
        }

        /// <summary>Exactly one letter once the font has checked it.</summary>
        public string character { get; set; } = "";

        public string spriteName { get; set; } = "";
    }

    public List<CustomFontPair> pairs { get; set; } = new();

    public Atlas? atlas { get; set; }

    /// <summary>The first pair's sprite; null without pairs. New glyph sprites start with it.</summary>
    public string? defaultSpriteName => pairs.Count == 0 ? null : pairs[0].spriteName;

    protected override void Awake() => CollectPair();

    /// <summary>Cuts characters of more than one letter to their first, reporting each bad pair.</summary>
    public void CollectPair()
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (string.IsNullOrEmpty(pair.character))
            {
                Log.Error($"UICustomFont({Name}) Character Not Set");
            }
            else if (pair.character.Length > 1)
            {
                Log.Error($"UICustomFont({Name}) Character Not 1 char (index:{i})");
                pair.character = pair.character[..1];
            }
        }
    }

    /// <summary>The sprite of the first pair whose character starts with <paramref name="c"/>; null when none does.</summary>
    public string? GetSpriteName(char c)
    {
        for (int i = 0; i < pairs.Count; i++)
            if (CompareCharAndString(c, pairs[i].character)) return pairs[i].spriteName;
        return null;
    }

    public static bool CompareCharAndString(char c, string? text) => !string.IsNullOrEmpty(text) && text[0] == c;

    /// <summary>Makes a font object under <paramref name="parent"/>; its pairs are checked as it wakes.</summary>
    public static UICustomFont Create(World world, string name, SceneObject? parent, Atlas? atlas, IEnumerable<CustomFontPair> pairs) =>
        world.Build(() =>
        {
            var font = new SceneObject(world, name, parent).AddComponent<UICustomFont>();
            font.atlas = atlas;
            font.pairs = pairs.ToList();
            return font;
        });
}
