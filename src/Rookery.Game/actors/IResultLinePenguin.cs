using System.Numerics;

namespace Rookery.Game.Actors;

/// <summary>A walker's part on the result screen: it takes its place in the line, then jumps.</summary>
public interface IResultLinePenguin
{
    /// <summary>Goes to <paramref name="standPosition"/> (line-local) over <paramref name="time"/> seconds.</summary>
    void FormatResultLine(Vector3 standPosition, float time);

    /// <summary>Starts the result jump after <paramref name="wait"/> seconds.</summary>
    void Jumping(float wait);
}
