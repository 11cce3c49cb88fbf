using System.Collections;
using System.Reflection;
using Brisko.Game.Core;

namespace Brisko.Game.Tests;

/// <summary>
/// The state store is static and lives for the whole test run. Tests that change it derive from this class,
/// which puts every field of the store back to its start value afterwards, lists included.
/// </summary>
public abstract class StoreSnapshot : IDisposable
{
    private static readonly FieldInfo[] fields = typeof(Modules)
        .GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
        .Where(f => !f.IsLiteral && !f.IsInitOnly)
        .ToArray();

    private static readonly object?[] startValues = fields.Select(f => Copy(f.GetValue(null))).ToArray();

    private static object? Copy(object? value) =>
        value is IList list && value.GetType().IsGenericType
            ? Activator.CreateInstance(value.GetType(), list)
            : value;

    protected StoreSnapshot() => Restore();

    public void Dispose()
    {
        Cleanup();
        Restore();
        GC.SuppressFinalize(this);
    }

    /// <summary>Undoes what a derived fixture set up beyond the store.</summary>
    protected virtual void Cleanup()
    {
    }

    /// <summary>Every field of the store back to its start value, as in a new process.</summary>
    protected static void RestoreStore() => Restore();

    private static void Restore()
    {
        for (int i = 0; i < fields.Length; i++) fields[i].SetValue(null, Copy(startValues[i]));
    }
}
