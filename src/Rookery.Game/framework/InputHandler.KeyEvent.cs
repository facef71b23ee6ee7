using Rookery.Engine.Input;

namespace Rookery.Game.Framework;

public sealed partial class InputHandler
{
    /// <summary>The handlers of one key in one state.</summary>
    public sealed class KeyEvent
    {
        public enum KeyState
        {
            /// <summary>The key is not held.</summary>
            None = 0,

            /// <summary>The key went down in this frame.</summary>
            Down = 1,

            /// <summary>The key is held.</summary>
            Press = 2,

            /// <summary>The key went up in this frame.</summary>
            Up = 3,
        }

        private static readonly KeyEventHandler Empty = static () => { };

        internal KeyEvent(Key code, KeyState state)
        {
            this.code = code;
            this.state = state;
        }

        public Key code { get; }
        public KeyState state { get; }

        /// <summary>The handlers, in the order added; it starts with an empty one, so it is never empty.</summary>
        public KeyEventHandler action { get; private set; } = Empty;

        /// <summary>
        /// Adds a handler unless an equal one (same target and method) is already there. The returned
        /// subscription removes one occurrence of that handler each time it is disposed; it is returned
        /// even when nothing was added.
        /// </summary>
        public IDisposable Subscribe(KeyEventHandler handler)
        {
            ArgumentNullException.ThrowIfNull(handler);
            if (!action.GetInvocationList().Contains(handler)) action += handler;
            return Disposable.Create(() => action = (KeyEventHandler?)Delegate.Remove(action, handler) ?? Empty);
        }

        /// <summary>Runs the handlers now.</summary>
        public void Execute() => action();
    }
}
