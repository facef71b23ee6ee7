namespace Rookery.Game.Framework;

/// <summary>An action behind the disposable interface. Every Dispose runs it again.</summary>
public sealed class Disposable : IDisposable
{
    private readonly Action disposeAction;

    private Disposable(Action action) => disposeAction = action;

    public static Disposable Create(Action action) => new(action);

    public void Dispose() => disposeAction();
}
