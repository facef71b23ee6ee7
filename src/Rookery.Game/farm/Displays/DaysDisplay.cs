using System.Globalization;
using Rookery.Engine.Scene;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Farm.Displays;

/// <summary>The day counter; the game's day lives here and moves on once per turn.</summary>
public sealed class DaysDisplay : Component
{
    public const int MaxDays = 99_999_999;

    private int m_Days;

    public static string Infinite => "infinite";

    public UICustomFontLabel? m_DaysDisplayLabel { get; set; }

    public int days
    {
        get => m_Days;
        set
        {
            if (m_Days == value) return;
            m_Days = value;
            DirtyDisplay();
        }
    }

    /// <summary>Ignored when negative or unchanged.</summary>
    public void SetDay(int day)
    {
        if (day < 0 || day == m_Days) return;
        m_Days = day;
        DirtyDisplay();
    }

    /// <summary>One more day; returns it.</summary>
    public int NextDay()
    {
        m_Days++;
        DirtyDisplay();
        return m_Days;
    }

    public void DirtyDisplay()
    {
        if (m_DaysDisplayLabel != null) m_DaysDisplayLabel.text = BuildText(m_Days);
    }

    /// <summary>The day in plain digits up to <see cref="MaxDays"/>, then "infinite".</summary>
    public static string BuildText(int day) => day <= MaxDays ? day.ToString(CultureInfo.InvariantCulture) : Infinite;
}
