using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Screens.Result;

/// <summary>Moves parts of the game's interface (item buttons and the like) out of the result screen's way and back.</summary>
public sealed class ResultShelterdUI : Component
{
    public List<UiTweener> m_ShelterdTweens = new();

    public void Shelter()
    {
        foreach (var tween in m_ShelterdTweens) tween.PlayForward();
    }

    public void Return()
    {
        foreach (var tween in m_ShelterdTweens) tween.PlayReverse();
    }
}
