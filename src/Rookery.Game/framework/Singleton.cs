using Rookery.Engine.Scene;
using Rookery.Game.Framework;

namespace CommonLib;

/// <summary>
/// Base of the app-wide managers: one live instance per class. <see cref="Instance"/> finds an active
/// one among the loaded objects or makes a persistent object named after the class. A second instance
/// destroys its own scene object; the first stays current. Instances placed in a scene live with it.
/// Derived classes hook creation through <see cref="OnCreate"/> (calling the base first), not Awake.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly WorldLocal<T?> s_instance = new();
    private static readonly object m_lockObj = new();

    /// <summary>The current world's instance, kept in that world; none at start.</summary>
    protected static T? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    /// <summary>The live instance, found or created.</summary>
    public static T Instance
    {
        get
        {
            var current = instance;
            if (ComponentLiveness.IsLive(current)) return current!;
            lock (m_lockObj)
            {
                if (!ComponentLiveness.IsLive(instance))
                {
                    var world = World.Current
                        ?? throw new InvalidOperationException($"{typeof(T).Name}.Instance needs a world; make one first.");
                    s_instance[world] = world.FindObjectOfType<T>() ?? Create(world);
                }
                return instance!;
            }
        }
    }

    /// <summary>The live instance if there is one; never creates it.</summary>
    public static T? ExistingInstance => ComponentLiveness.IsLive(instance) ? instance : null;

    private static T Create(World world)
    {
        var owner = new SceneObject(world, typeof(T).FullName ?? typeof(T).Name);
        var component = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        owner.AddComponent(component);
        s_instance[world] = component;
        owner.DontDestroyOnLoad();
        return component;
    }

    protected sealed override void Awake() => OnCreate();

    /// <summary>Runs when the component wakes: the first instance becomes current, a later one removes its object.</summary>
    protected virtual void OnCreate()
    {
        var current = s_instance[World];
        if (current is not { IsDestroyed: false })
        {
            s_instance[World] = (T)this;
            return;
        }
        if (!ReferenceEquals(current, this)) SceneObject.Destroy();
    }
}
