using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Effects.Board;

/// <summary>Small makers of the parts the board's templates are built of. Without art (headless) sprites draw nothing.</summary>
public static class EffectParts
{
    public static SceneObject Node(SceneObject? parent, World world, string name, Vector3 at = default)
    {
        var o = parent == null ? new SceneObject(world, name) : new SceneObject(world, name, parent);
        o.Transform.LocalPosition = at;
        return o;
    }

    public static Atlas? FindAtlas(World world, string name) =>
        world.Art != null && world.Art.TryGetAtlas(name, out var atlas) ? atlas : null;

    public static UiSprite Sprite(SceneObject parent, string name, string atlas, string? sprite, Vector2 size, int depth, Vector3 at = default)
    {
        var s = Node(parent, parent.World, name, at).AddComponent<UiSprite>();
        s.Atlas = FindAtlas(parent.World, atlas);
        s.SpriteName = sprite;
        s.Size = size;
        s.Depth = depth;
        return s;
    }

    /// <summary>A sprite at its art's own size (a fallback size when the art is not there).</summary>
    public static UiSprite NaturalSprite(SceneObject parent, string name, string atlas, string sprite, Vector2 fallback, int depth, Vector3 at = default)
    {
        var s = Sprite(parent, name, atlas, sprite, fallback, depth, at);
        s.MakePixelPerfect();
        return s;
    }

    /// <summary>
    /// A sprite-animation player of the named set of the world's library, still until played. A world
    /// without the library (headless, no pictures) gets a player with nothing to play; a library that
    /// lacks the set is an error naming it.
    /// </summary>
    public static SpriteAnimationPlayer Player(SceneObject parent, string name, string setName, Vector3 at = default)
    {
        var player = Node(parent, parent.World, name, at).AddComponent<SpriteAnimationPlayer>();
        player.Set = SetOf(parent.World, setName);
        return player;
    }

    public static SpriteAnimationSet? SetOf(World world, string setName)
    {
        var library = world.GetService<ISpriteAnimationLibrary>();
        if (library == null) return null;
        return library.TryGet(setName, out var set) ? set
            : throw new KeyNotFoundException($"The sprite-animation library has no set named '{setName}'.");
    }

    /// <summary>A picture font of the "Digits" atlas with these characters.</summary>
    public static UICustomFont Font(SceneObject parent, string font, string characters) =>
        UICustomFont.Create(parent.World, font + "Font", parent, FindAtlas(parent.World, BoardEffectNames.DigitsAtlas),
            characters.Select(c => new UICustomFont.CustomFontPair(c.ToString(), BoardEffectNames.GlyphSprite(font, c))));

    /// <summary>A picture-font label on its own object.</summary>
    public static UICustomFontLabel FontLabel(SceneObject parent, string name, UICustomFont? font, int depth, Vector3 at = default)
    {
        var label = Node(parent, parent.World, name, at).AddComponent<UICustomFontLabel>();
        label.customFont = font;
        label.depth = depth;
        return label;
    }
}
