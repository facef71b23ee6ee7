using System.Globalization;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Farm.Displays;

/// <summary>The score counter above the board; the game's score lives here.</summary>
public sealed class ScoreDisplay : Component
{
    public const int MaxScore = 999_999_999;

    /// <summary>Units for shortened scores; only "k" is ever shown.</summary>
    public static readonly string[] ScoreUnit = ["k", "m", "g", "t", "p", "e", "z", "y"];

    private int m_Score;

    /// <summary>The score label (named like the day display's, as the scene has it).</summary>
    public UICustomFontLabel? m_DaysDisplayLabel { get; set; }

    /// <summary>Shown in place of the score once the game is over.</summary>
    public UiSprite? m_ResultLabel { get; set; }

    public int score
    {
        get => m_Score;
        set
        {
            if (m_Score == value) return;
            m_Score = value;
            DirtyDisplay();
        }
    }

    /// <summary>Ignored when negative or unchanged.</summary>
    public void SetScore(int value)
    {
        if (value < 0 || value == m_Score) return;
        m_Score = value;
        DirtyDisplay();
    }

    /// <summary>
    /// Adds to the score, saturating at the ends of the 32-bit range rather than wrapping round to
    /// a negative score. Ignored for 0.
    /// </summary>
    public void AddScore(int value)
    {
        if (value == 0) return;
        m_Score = (int)Math.Clamp((long)m_Score + value, int.MinValue, int.MaxValue);
        DirtyDisplay();
    }

    public void DirtyDisplay()
    {
        m_DaysDisplayLabel?.SceneObject.SetActive(true);
        m_ResultLabel?.SceneObject.SetActive(false);
        if (m_DaysDisplayLabel != null) m_DaysDisplayLabel.text = BuildText(m_Score);
    }

    /// <summary>The game-over look: the result picture in place of the score.</summary>
    public void ShowResult()
    {
        m_DaysDisplayLabel?.SceneObject.SetActive(false);
        m_ResultLabel?.SceneObject.SetActive(true);
    }

    /// <summary>"1,234,567" up to <see cref="MaxScore"/>; above it, thousands with "k" ("1,234,567k").</summary>
    public static string BuildText(int score)
    {
        if (score <= MaxScore) return score.ToString("#,0", CultureInfo.InvariantCulture);
        return (score / 1000).ToString("#,0", CultureInfo.InvariantCulture) + ScoreUnit[0];
    }
}
