namespace Rookery.Game.Ui;

/// <summary>How the busy indicator shows: a large or a small spinner, or none (touches are still blocked).</summary>
public enum IndicatorStyle
{
    Large = 0,
    Small = 1,
    DontShow = 2,
}
