using Rookery.Engine.Scene;

namespace Rookery.Game.Effects.Board;

/// <summary>Up to four stars for a score, flown in one a second. Complete, but nothing shows it.</summary>
public sealed class StarEffectController : Component
{
    public const float StarDuration = 0.5f;

    public static readonly int[] StarBorderScore = [1000, 10000, 100000, 1000000, 10000000];

    public StarEffect[] Stars { get; set; } = [];

    /// <summary>How many borders the score reaches, at most 4.</summary>
    public static int CalcStar(int score)
    {
        int stars = 0;
        foreach (int border in StarBorderScore)
            if (border <= score) stars++;
        return Math.Min(stars, 4);
    }

    /// <summary>Star i starts after i seconds; the last carries the callback (called at once for no star).</summary>
    public void ShowStar(int score, Action? callback)
    {
        int stars = Math.Min(CalcStar(score), Stars.Length);
        if (stars == 0)
        {
            callback?.Invoke();
            return;
        }
        for (int i = 0; i < stars; i++) Stars[i].Play(i, StarDuration, i == stars - 1 ? callback : null);
    }
}
