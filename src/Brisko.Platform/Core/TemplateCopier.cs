/*
 * Builds the copy in two passes that share one map from template objects, transforms and
 * components to their counterparts. CopyTree first walks the hierarchy, making switched-off
 * objects with shallow component clones and filling the map. Remap then goes through the fields of
 * each clone, and MapValue swaps template references for mapped ones, adding owned parts to the
 * map as it meets them. FieldsOf picks by reflection the fields to look at and caches the choice
 * per type across calls. Placement and activation come last, once the references are in place.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Brisko.Platform;

/// <summary>
/// Copies a template hierarchy. Components are copied field by field; fields that refer to objects, transforms or
/// components inside the template are pointed at the copies, and lists, arrays, dictionaries and sets are copied so
/// the copy can change them alone; a component's owned parts (<see cref="ComponentPart"/>) are copied with it. Other
/// references (meshes, materials, clips, data shared by design) stay shared.
/// </summary>
static class TemplateCopier
{
    static readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();
    /// <summary>
    /// MemberwiseClone is protected, so reflection is the way to call it on another object.
    /// </summary>
    static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Copy(GameObject template, Transform? parent, Vector3? position, Vector3? euler)
    {
        var world = parent?.GameObject.World ?? template.World;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(GameObject source, GameObject copy)>();
        var root = CopyTree(template, world, map, copies);
        root.Name = template.Name + "(Clone)";

        // Needs the finished map: a component near the root may refer to an object deeper in the
        // tree, which has no copy until CopyTree returns.
        foreach (var (source, copy) in copies)
            for (int i = 0; i < copy.components.Count; i++)
                Remap(copy.components[i], map);

        // Parent first, because Position and EulerAngles are world values converted through the
        // parent. Under an unrotated, unscaled parent at x = 10, a position of x = 12 becomes
        // local x = 2; set before parenting, it would end up at world x = 22.
        if (parent != null) root.Transform.SetParent(parent, keepWorld: false);
        if (position is Vector3 p) root.Transform.Position = p;
        if (euler is Vector3 e) root.Transform.EulerAngles = e;

        // Everything was built switched off so no callback saw a half-made copy; now switch on as the template was.
        for (int i = copies.Count - 1; i >= 1; i--) copies[i].copy.SetActiveSilently(copies[i].source.ActiveSelf);
        // Index 0 is the root, which the loop above leaves out, so the flags of its descendants
        // are already set when it switches on.
        root.SetActive(template.ActiveSelf);
        return root;
    }

    static GameObject CopyTree(GameObject source, World world, Dictionary<object, object> map,
        List<(GameObject, GameObject)> copies)
    {
        var copy = new GameObject(source.Name, world) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        // Added before the recursion, so the root is at index 0 and parents precede their
        // descendants; the activation loop in Copy relies on this.
        copies.Add((source, copy));
        var st = source.Transform;
        copy.Transform.LocalPosition = st.LocalPosition;
        copy.Transform.LocalRotation = st.LocalRotation;
        copy.Transform.LocalScale = st.LocalScale;
        foreach (var c in source.components)
        {
            // A skipped component gets no map entry, so a reference to it keeps its old target.
            if (c.IsDestroyed) continue;
            // The clone is shallow and runs no constructor: until Remap, its reference fields
            // still hold the template's own lists, parts and objects.
            var cc = (Component)memberwiseClone.Invoke(c, null)!;
            cc.BindCopy(copy, c.Enabled);
            copy.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in st.Children)
        {
            var childCopy = CopyTree(child.GameObject, world, map, copies);
            childCopy.Transform.SetParent(copy.Transform, keepWorld: false);
        }
        return copy;
    }

    static void Remap(object owner, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(owner.GetType()))
        {
            var value = field.GetValue(owner);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(owner, mapped);
        }
    }

    static object MapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Transform or Component:
                // Anything outside the template's tree is missing from the map and stays as it is.
                return map.TryGetValue(value, out var m) ? m : value;
            case ComponentPart part:
                if (map.TryGetValue(part, out var done)) return done;
                var partCopy = memberwiseClone.Invoke(part, null)!;
                // Recorded before its fields are remapped, so parts that refer to each other end
                // the recursion here, and a part held by two components stays one part in the
                // copy.
                map[part] = partCopy;
                Remap(partCopy, map);
                return partCopy;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < arrayCopy.Length; i++)
                {
                    var item = arrayCopy.GetValue(i);
                    if (item != null && !item.GetType().IsValueType) arrayCopy.SetValue(MapValue(item, map), i);
                }
                return arrayCopy;
            case IList list when value.GetType().IsGenericType &&
                                 value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                    listCopy.Add(item != null && !item.GetType().IsValueType ? MapValue(item, map) : item);
                return listCopy;
            case IDictionary dictionary when IsGeneric(value.GetType(), typeof(Dictionary<,>)):
                var dictionaryCopy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                // Keys are mapped too, so an entry keyed by a template object is found under that
                // object's copy.
                foreach (DictionaryEntry entry in dictionary)
                    dictionaryCopy[MapItem(entry.Key, map)!] = MapItem(entry.Value, map);
                return dictionaryCopy;
            case IEnumerable items when IsGeneric(value.GetType(), typeof(HashSet<>)):
                var setCopy = Activator.CreateInstance(value.GetType())!;
                // HashSet has no non-generic interface with an Add, hence the call by reflection.
                var add = value.GetType().GetMethod("Add")!;
                foreach (var item in items) add.Invoke(setCopy, new[] { MapItem(item, map) });
                return setCopy;
            default:
                return value;
        }
    }

    static object? MapItem(object? item, Dictionary<object, object> map) =>
        item != null && !item.GetType().IsValueType ? MapValue(item, map) : item;

    static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldsByType)
        {
            if (fieldsByType.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            // Goes up type by type because GetFields omits the private fields of base types.
            // Component's own fields are left out; BindCopy is given the new owner instead. A
            // readonly field counts only if declared as a collection or part: a readonly List<int>
            // is taken, since the shallow clone would otherwise share it with the template.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                              BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsValueType && f.FieldType != typeof(string) && !f.IsInitOnly ||
                        !f.FieldType.IsValueType && f.IsInitOnly &&
                        (IsCollection(f.FieldType) || typeof(ComponentPart).IsAssignableFrom(f.FieldType)))
                        list.Add(f);
            fields = list.ToArray();
            fieldsByType[type] = fields;
            return fields;
        }
    }

    /// <summary>
    /// Keep in step with the collection cases of MapValue, which does the copying.
    /// </summary>
    static bool IsCollection(Type t) =>
        t.IsArray || IsGeneric(t, typeof(List<>)) || IsGeneric(t, typeof(Dictionary<,>)) || IsGeneric(t, typeof(HashSet<>));
}
