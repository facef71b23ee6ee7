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
    protected static T? instance;
    private static readonly object m_lockObj = new();

    static Singleton() => World.RegisterStaticReset(ForgetInstance);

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
                    instance = world.FindObjectOfType<T>() ?? Create(world);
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
        instance = component;
        owner.DontDestroyOnLoad();
        return component;
    }

    private static void ForgetInstance() => instance = null;

    protected sealed override void Awake() => OnCreate();

    /// <summary>Runs when the component wakes: the first instance becomes current, a later one removes its object.</summary>
    protected virtual void OnCreate()
    {
        if (!ComponentLiveness.IsLive(instance))
        {
            instance = (T)this;
            return;
        }
        if (!ReferenceEquals(instance, this)) SceneObject.Destroy();
    }
}
