using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// Keeps the new-record mark beside the score's digits as the number grows: x runs from
/// <see cref="m_Range"/>.y for an empty text to <see cref="m_Range"/>.x at <see cref="m_MaxDigit"/>
/// digits and more, a comma counting as half a digit.
/// </summary>
public sealed class ResultNewRecordMark : Component
{
    public UICustomFontLabel? m_Label;

    /// <summary>x at the far end (many digits), x at the near end (none).</summary>
    public Vector2 m_Range;

    public int m_MaxDigit = 9;
    public Vector3 pos;

    protected override void Update()
    {
        if (m_Label == null) return;
        pos.X = PositionFor(m_Label.text, m_Range, m_MaxDigit);
        Transform.LocalPosition = pos;
    }

    public static float PositionFor(string text, Vector2 range, int maxDigit)
    {
        float f = 0f;
        if (text.Length > 0 && maxDigit > 0)
        {
            int commas = 0;
            foreach (char c in text)
                if (c == ',') commas++;
            f = MathF.Min(maxDigit, text.Length - 0.5f * commas) / maxDigit;
        }
        return range.Y - f * (range.Y - range.X);
    }
}
