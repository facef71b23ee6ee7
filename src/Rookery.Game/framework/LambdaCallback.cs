using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

/// <summary>An action held by a component, for UI events bound in a scene. A one-shot removes itself after its run.</summary>
public sealed class LambdaCallback : Component
{
    public Action? callback;
    public bool oneShot = true;

    public static LambdaCallback? Create(SceneObject? owner, Action action, bool oneshot)
    {
        if (owner == null) return null;
        var c = owner.AddComponent<LambdaCallback>();
        c.callback = action;
        c.oneShot = oneshot;
        return c;
    }

    /// <summary>Destroys every callback on the object.</summary>
    public static void Clean(SceneObject? owner)
    {
        if (owner == null) return;
        foreach (var c in owner.GetComponents<LambdaCallback>()) owner.World.Destroy(c);
    }

    public void Exec()
    {
        var action = callback;
        if (oneShot)
        {
            // Destroy lands at the end of the frame; drop the action now so a second call runs nothing.
            callback = null;
            World.Destroy(this);
        }
        action?.Invoke();
    }

    protected override void OnDestroy() => callback = null;
}
