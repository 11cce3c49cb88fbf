using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brisko.Desktop.App;

/// <summary>
/// Compiles the game's own methods on a worker thread while the loading screen and the menu show. Otherwise the
/// first power-up, the first crash or the first dialog of a run stops its frame to compile the code it runs for the
/// first time: tens of methods at once, tens of milliseconds, at the same moments of every run. Generic methods and
/// the methods of generic types are left to their first call, which compiles them for its own type arguments.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling the methods of the assemblies on a thread of its own; the task gives how many compiled.</summary>
    public static Task<int> Start(params Assembly[] assemblies) =>
        Task.Factory.StartNew(() => assemblies.Sum(Compile), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static int Compile(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            types = partly.Types;
        }
        var compiled = 0;
        foreach (var type in types)
        {
            if (type is null || type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared)) compiled += Prepare(method);
            foreach (var constructor in type.GetConstructors(Declared)) compiled += Prepare(constructor);
        }
        return compiled;
    }

    private static int Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return 0;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return 0;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return 0;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidOperationException
                                       or TypeLoadException or MissingMethodException or NotSupportedException)
        {
            // A method the runtime will not compile ahead of its call compiles at its call, as it would have anyway.
            return 0;
        }
    }
}
