using Rookery.Engine.Ui;
using Rookery.Game.Tests.Scenes;

namespace Rookery.Game.Tests.Ui;

internal static class DotSequence
{
    /// <summary>The label's texts as they change over that many frames, with the frame of each change (0 for the first).</summary>
    public static List<(int Frame, string Text)> Record(GameWorld game, UiLabel label, int frames)
    {
        var seen = new List<(int, string)> { (0, label.Text) };
        for (int f = 1; f <= frames; f++)
        {
            game.Step();
            if (label.Text != seen[^1].Item2) seen.Add((f, label.Text));
        }
        return seen;
    }
}
