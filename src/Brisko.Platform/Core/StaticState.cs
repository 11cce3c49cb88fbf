using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brisko.Platform;

/// <summary>
/// The one reset of every static the engine and the game have: the game's state store (<c>Modules</c>), its helpers'
/// flags and caches of the running scene, the engine's log. Each is put back to the value it had when the process
/// first looked, lists with the items they started with, as in a new process: tests start from it, and a replay
/// worker plays run after run in one warm process. Statics are found by reflection, so one
/// added later is reset without anyone listing it; only the few below are left alone, each for its reason.
/// </summary>
/// <remarks>
/// The start values are read the first time <see cref="Reset"/> runs, so it must first run before the game changes
/// any static: every test fixture does so before its test, and a replay worker before its first replay.
/// </remarks>
public static class StaticState
{
    /// <summary>The assemblies whose statics are reset; one that this process does not load is skipped.</summary>
    static readonly string[] assemblies = ["Brisko.Platform", "Brisko.Game"];

    /// <summary>Statics the reset leaves as they are, by type name and field (or auto-property) name.</summary>
    static readonly (string type, string field, string why)[] kept =
    [
        ("StaticState", "entries", "the reset's own record of the start values: dropping it would take the next start values from a used process"),
        ("World", "current", "the running world, which every host sets; a fixture's host is made before the reset runs"),
        ("GameObject", "createdCount", "counts up for the whole process; the figures read differences of it"),
        ("Transform", "changeStamp", "stamps only grow: going back could make an old cached stamp match a new change"),
        ("PhysicsWorld", "shapeVersion", "the same, for collider shapes"),
        ("UiSystem", "systems", "each world's interface system, found by its world and let go with it"),
        ("Lifecycle", "callsByType", "which callbacks a component type has: reflection, the same in every world"),
        ("MethodBinder", "cache", "bound methods by name: reflection, the same in every world"),
        ("TemplateCopier", "fieldsByType", "copied fields by type: reflection, the same in every world"),
        ("MeshBuilder", "cache", "shared primitive meshes, built from code and bound to no world"),
        ("ModelShapes", "cache", "shared model meshes, built from code and bound to no world"),
        ("PickupFactory", "coinMesh", "a mesh built from code and bound to no world"),
        ("CharacterClips", "shared", "the characters' clips, built from code and bound to no world"),
        ("CourseContent", "scenes", "the course's scenes, built from data and bound to no world"),
        ("CrackedGlassPicture", "sprite", "a picture drawn in code"),
        ("HeroIcons", "*", "pictures drawn in code"),
        ("InterfaceIcons", "*", "pictures drawn in code"),
        ("HeroDialogs", "controller", "an animation controller built from code; animators only read it"),
        ("MainScreenAnimations", "*", "animation controllers built from code; animators only read them"),
        ("InterfaceTemplates", "buyButton", "the same"),
    ];

    static Entry[]? entries;

    /// <summary>Puts every static back to its start value.</summary>
    public static void Reset()
    {
        entries ??= Find();
        foreach (var entry in entries) entry.Restore();
    }

    static Entry[] Find()
    {
        var found = new List<Entry>();
        var keptSeen = new HashSet<(string, string)>();
        foreach (var name in assemblies)
        {
            Assembly assembly;
            try { assembly = Assembly.Load(new AssemblyName(name)); }
            catch (FileNotFoundException) { continue; }
            foreach (var type in assembly.GetTypes())
            {
                // Lambda caches and the compiler's constant data are not the program's state.
                if (type.IsDefined(typeof(CompilerGeneratedAttribute), false) || type.ContainsGenericParameters) continue;
                const BindingFlags all = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                foreach (var field in type.GetFields(all))
                {
                    if (field.IsLiteral) continue;
                    string shown = ShownName(field);
                    var keep = kept.FirstOrDefault(k => k.type == type.Name && (k.field == "*" || k.field == shown));
                    if (keep.type != null)
                    {
                        keptSeen.Add((keep.type, keep.field));
                        continue;
                    }
                    if (!field.IsInitOnly) found.Add(new ReplacedValue(field));
                    else if (IsMutableCollection(field.FieldType)) found.Add(new RefilledCollection(field));
                    // Any other read-only static is a value or content the code never replaces.
                }
            }
        }
        var stale = kept.Where(k => !keptSeen.Contains((k.type, k.field))).Select(k => $"{k.type}.{k.field}").ToList();
        if (stale.Count > 0 && assemblies.All(IsLoadable))
            throw new InvalidOperationException("statics kept by the reset that no longer exist: " + string.Join(", ", stale));
        return [.. found];
    }

    static bool IsLoadable(string name)
    {
        try { Assembly.Load(new AssemblyName(name)); return true; }
        catch (FileNotFoundException) { return false; }
    }

    /// <summary>The name a static is written with: an auto-property's rather than its hidden backing field's.</summary>
    static string ShownName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.Contains(">k__BackingField", StringComparison.Ordinal)
            ? field.Name[1..field.Name.IndexOf('>')]
            : field.Name;

    static bool IsMutableCollection(Type type) =>
        type.IsGenericType && !type.IsInterface && typeof(IEnumerable).IsAssignableFrom(type)
        && type.GetMethod("Clear", Type.EmptyTypes) != null;

    /// <summary>A copy that later changes to the value do not reach: lists, sets, maps and arrays get their own items.</summary>
    static object? Copy(object? value) => value switch
    {
        Array array => array.Clone(),
        IEnumerable when value.GetType() is { IsGenericType: true, Namespace: "System.Collections.Generic" } =>
            Activator.CreateInstance(value.GetType(), value),
        _ => value,
    };

    abstract class Entry
    {
        public abstract void Restore();
    }

    /// <summary>A static the code assigns: the start value (a fresh copy of it) goes back in.</summary>
    sealed class ReplacedValue(FieldInfo field) : Entry
    {
        readonly object? start = Copy(field.GetValue(null));

        public override void Restore() => field.SetValue(null, Copy(start));
    }

    /// <summary>A read-only collection the code fills: emptied and given its start items again.</summary>
    sealed class RefilledCollection : Entry
    {
        readonly object collection;
        readonly object[] startItems;
        readonly MethodInfo clear;
        readonly MethodInfo add;

        public RefilledCollection(FieldInfo field)
        {
            collection = field.GetValue(null)!;
            var type = collection.GetType();
            clear = type.GetMethod("Clear", Type.EmptyTypes)!;
            if (collection is IDictionary dictionary)
            {
                var entries = new List<object>();
                for (var e = dictionary.GetEnumerator(); e.MoveNext();) entries.Add(e.Entry);
                startItems = [.. entries];
                add = typeof(IDictionary).GetMethod(nameof(IDictionary.Add))!;
            }
            else
            {
                startItems = ((IEnumerable)collection).Cast<object>().ToArray();
                var item = type.GetGenericArguments()[0];
                add = type.GetMethod("Add", [item])
                    ?? throw new NotSupportedException($"{field.DeclaringType!.Name}.{field.Name}: no way to put items back");
            }
        }

        public override void Restore()
        {
            clear.Invoke(collection, null);
            foreach (var item in startItems)
            {
                if (item is DictionaryEntry e) add.Invoke(collection, [e.Key, e.Value]);
                else add.Invoke(collection, [item]);
            }
        }
    }
}
