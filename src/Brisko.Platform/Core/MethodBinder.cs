using System.Collections.Concurrent;
using System.Reflection;

namespace Brisko.Platform;

/// <summary>Turns "call method X of this component" into a delegate; looked up once per type and name.</summary>
static class MethodBinder
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    public static Action Bind(Component target, string methodName)
    {
        var method = Find(target, methodName);
        if (method == null)
        {
            // A missing operation ends the call without effect.
            Log.Warning($"{target.GetType().Name} has no method {methodName}");
            return static () => { };
        }
        return method.CreateDelegate<Action>(target);
    }

    /// <summary>The named parameterless method as a delegate, or null when the component has none.</summary>
    public static Action? TryBind(Component target, string methodName)
    {
        var method = Find(target, methodName);
        if (method == null) return null;
        if (method.ReturnType == typeof(void)) return method.CreateDelegate<Action>(target);
        // Callers that only need the side effect (animation events) may name a method that returns a value.
        return () => method.Invoke(target, null);
    }

    static MethodInfo? Find(Component target, string methodName) =>
        cache.GetOrAdd((target.GetType(), methodName), key =>
        {
            for (var type = key.Item1; type != null; type = type.BaseType)
            {
                var m = type.GetMethod(key.Item2,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    Type.EmptyTypes);
                if (m != null) return m;
            }
            return null;
        });
}
