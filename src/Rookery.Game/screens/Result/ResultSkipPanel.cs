using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Result;

/// <summary>The full-screen panel that is up while the result sequence runs: a tap anywhere skips a stage.</summary>
public sealed class ResultSkipPanel : Component
{
    public ResultController? m_ResultController;

    public void OnClick() => m_ResultController?.Skip();
}
