using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Buttons;

/// <summary>
/// Draws characters into a font's atlas ahead of use, so the first frame that shows them does not wait.
/// With no font set, the world's font of <see cref="size"/> pixels takes them.
/// </summary>
public sealed class RequestChars : Component
{
    public GlyphFont? font;
    public string text = string.Empty;
    public int size = 20;

    protected override void Awake()
    {
        var target = font ?? World.Art?.GetFont(size);
        target?.RequestCharacters(text);
    }
}
