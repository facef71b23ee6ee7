/*
 * Delivers a message by calling a named method on an object's components through reflection. Send
 * walks the components and asks Find for the method of each runtime type; the static cache keeps
 * that answer, a null for a type without the method included, so later sends skip the type walk.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Rookery.Engine.Scene;

/// <summary>Named-message delivery with a cache of the method each component type has for a name.</summary>
internal static class MessageDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static bool Send(SceneObject target, string method, object? argument)
    {
        bool any = false;
        var components = target.Components;
        // A receiver may add or remove components; walk a stable count.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyedInternal) continue;
            var m = Find(c.GetType(), method);
            if (m == null) continue;
            any = true;
            var ps = m.GetParameters();
            try
            {
                // A null argument becomes the parameter type's default, so a method taking an int
                // receives 0.
                m.Invoke(c, ps.Length == 0 ? null : new[] { argument ?? DefaultOf(ps[0].ParameterType) });
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                // Rethrows the receiver's own exception with its stack trace; the remaining
                // components then miss the message.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
        return any;
    }

    private static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        // Goes up level by level because reflection on a derived type leaves out its bases'
        // private methods. The most derived match wins.
        for (var t = key.Item1; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) return m;
        }
        return null;
    });

    private static object? DefaultOf(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;
}
