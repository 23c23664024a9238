/*
 * Copies an object tree in two passes. CreateObjects first builds all the objects and empty
 * components and records each original with its copy in a map; CopyFields then fills the
 * components by reflection, and CloneValue uses the map to redirect references. Only after that
 * are parent and position applied and the copy activated. Other engine objects skip the tree pass
 * and have just their fields copied. The map compares by reference, so equal but separate objects
 * stay separate.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tankfront.Engine.Scene;

/// <summary>
/// Deep copy of an object tree. References to objects inside the copied tree point to their copies,
/// references outside it are shared; plain data is copied by value; [NonSerialized] fields and
/// delegates keep the values a fresh instance starts with.
/// </summary>
internal static class Instantiator
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly ConcurrentDictionary<Type, bool> structHoldsReferences = new();

    public static T Clone<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays = false)
        where T : Object
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!original.IsAlive()) throw new ArgumentException("cannot copy a destroyed object");
        switch (original)
        {
            case GameObject go:
                return (T)(Object)CloneTree(go, parent, position, rotation, worldPositionStays, out _);
            case Component c:
                var root = CloneTree(c.gameObject, parent, position, rotation, worldPositionStays, out var map);
                _ = root;
                // Copying a component copies its whole object with all children; the map then
                // leads to the matching component.
                return (T)map[c];
            default:
                var copy = (T)CreateInstance(original.GetType());
                // The asset is mapped to its copy beforehand, so a field referring to the asset
                // itself points to the copy.
                var assetMap = new Dictionary<object, object>(ReferenceEqualityComparer.Instance) { [original] = copy };
                CopyFields(original, copy, assetMap);
                copy.name = original.name + "(Clone)";
                return copy;
        }
    }

    static GameObject CloneTree(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation,
        bool worldPositionStays, out Dictionary<object, object> map)
    {
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>();
        // All copies must exist before any field is copied. Otherwise a component referring to one
        // later in the tree would miss it in the map and keep the original.
        var rootCopy = CreateObjects(original, map, pairs);
        rootCopy.name = original.name + "(Clone)";

        foreach (var (from, to) in pairs)
        {
            if (from is Transform) continue;
            CopyFields(from, to, map);
        }

        var t = rootCopy.transform;
        if (parent is not null)
        {
            if (worldPositionStays)
            {
                // The copy carries the original's local values, which mean another place under a
                // new parent. With plain unrotated, unscaled parents, local x 1 under a parent at
                // 4 is world 5: staying keeps 5, while not staying under a parent at 10 gives 11.
                var wp = original.transform.position;
                var wr = original.transform.rotation;
                Attach(t, parent);
                t.position = wp;
                t.rotation = wr;
            }
            else
            {
                Attach(t, parent);
            }
        }
        if (position is Vector3 p) t.position = p;
        if (rotation is Quaternion r) t.rotation = r;

        var ctx = EngineContext.Current;
        // Activation waits until fields, parent and position are in place. While a template is
        // being built the depth is above zero and the copy stays inactive as far as Lifecycle is
        // concerned.
        if (ctx.templateBuildDepth == 0) Lifecycle.Activate(rootCopy);
        return rootCopy;
    }

    static void Attach(Transform t, Transform parent)
    {
        t.parentTransform = parent;
        parent.children.Add(t);
        // A copy hung below a template becomes part of it and must be marked the same way.
        if (parent.gameObject.isTemplate && !t.gameObject.isTemplate) Lifecycle.SetTemplate(t.gameObject, true);
    }

    static GameObject CreateObjects(GameObject original, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(original.name)
        {
            tag = original.tag,
            layer = original.layer,
        };
        // Written directly, as SetActive could call Lifecycle on an unfinished object.
        copy.activeSelfFlag = original.activeSelfFlag;
        copy.transform.CopyLocalFrom(original.transform);
        map[original] = copy;
        map[original.transform] = copy.transform;

        foreach (var c in original.components)
        {
            // The constructor has already made the transform. A component awaiting destruction
            // gets no map entry, so references to it still lead to the original.
            if (c is Transform || c.destroyRequested) continue;
            var cc = (Component)CreateInstance(c.GetType());
            // Done by hand instead of through AddComponentInstance, which could activate the
            // component before its fields are copied.
            cc.Attach(copy);
            copy.components.Add(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in original.transform.children)
        {
            if (child.gameObject.destroyRequested) continue;
            var childCopy = CreateObjects(child.gameObject, map, pairs);
            childCopy.transform.parentTransform = copy.transform;
            copy.transform.children.Add(childCopy.transform);
        }
        return copy;
    }

    static object CreateInstance(Type t)
    {
        try
        {
            return Activator.CreateInstance(t, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            // No constructor or field initializer runs here, so fields that are not copied stay
            // zero or null.
            return RuntimeHelpers.GetUninitializedObject(t);
        }
    }

    static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, CloneValue(f.GetValue(from), map));
        // The field walk stops before Behaviour, so its enabled flag is carried over separately.
        if (from is Behaviour fb && to is Behaviour tb) tb.CopyEnabled(fb);
    }

    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Climbs type by type because reflection does not return the private fields of base types.
        // It ends at the engine bases, whose state, such as a component's owner, must belong to
        // the copy.
        for (var cur = t; cur is not null && cur != typeof(Behaviour) && cur != typeof(Component) && cur != typeof(Object) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (f.IsLiteral) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });

    /// <summary>
    /// Keeps lookups working alike: a dictionary that ignores case would otherwise treat "Tank" and
    /// "tank" as two keys.
    /// </summary>
    static object? ComparerOf(object collection, Type type) => type.GetProperty("Comparer")!.GetValue(collection);

    /// <summary>True for the game's own structs that hold references (to objects, lists, ...), which need a deep copy.</summary>
    static bool HoldsReferences(Type type) => structHoldsReferences.GetOrAdd(type, static t =>
    {
        // Framework structs such as Vector3 answer false without a look at their fields and are
        // copied by plain value.
        if (t.IsPrimitive || t.IsEnum || IsFrameworkType(t)) return false;
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var ft = f.FieldType;
            if (!ft.IsValueType) return true;
            if (ft != t && HoldsReferences(ft)) return true;
        }
        return false;
    });

    static object CloneStruct(object value, Type type, Dictionary<object, object> map)
    {
        // A box of its own: a field typed object hands out the original's box itself.
        var boxed = RuntimeHelpers.GetObjectValue(value)!;
        foreach (var f in FieldsOf(type))
            f.SetValue(boxed, CloneValue(f.GetValue(boxed), map));
        return boxed;
    }

    static bool IsFrameworkType(Type type) =>
        type.Assembly == typeof(object).Assembly || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;

    static object? CloneValue(object? value, Dictionary<object, object> map)
    {
        if (value is null) return null;
        var type = value.GetType();
        if (type.IsValueType) return type.IsPrimitive || type.IsEnum || !HoldsReferences(type) ? value : CloneStruct(value, type, map);
        if (value is string || value is Type || value is Delegate) return value;
        // Engine objects are never copied from here: one inside the tree gives its copy, any other
        // is shared.
        if (value is Object obj) return map.TryGetValue(obj, out var mapped) ? mapped : obj;
        // Two fields holding the same list end up sharing one copied list, and a cycle ends here.
        if (map.TryGetValue(value, out var seen)) return seen;

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Entered before the elements are copied, so an element that refers back to the array
            // finds the copy instead of recursing without end.
            map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CloneValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            if (def == typeof(List<>))
            {
                var src = (IList)value;
                var copy = (IList)Activator.CreateInstance(type, src.Count)!;
                map[value] = copy;
                foreach (var item in src) copy.Add(CloneValue(item, map));
                return copy;
            }
            if (def == typeof(Dictionary<,>))
            {
                var src = (IDictionary)value;
                var copy = (IDictionary)Activator.CreateInstance(type, ComparerOf(value, type))!;
                map[value] = copy;
                foreach (DictionaryEntry e in src) copy[CloneValue(e.Key, map)!] = CloneValue(e.Value, map);
                return copy;
            }
            if (def == typeof(HashSet<>))
            {
                var copy = Activator.CreateInstance(type, ComparerOf(value, type))!;
                map[value] = copy;
                // The element type is known only at run time and HashSet has no untyped Add, hence
                // the call by reflection.
                var add = type.GetMethod("Add")!;
                foreach (var item in (IEnumerable)value) add.Invoke(copy, [CloneValue(item, map)]);
                return copy;
            }
            if (def == typeof(Queue<>) || def == typeof(Stack<>))
            {
                // Pushing 1, 2, 3 makes a stack that lists 3, 2, 1; reversed and pushed again, 3
                // is back on top.
                var items = new List<object?>();
                foreach (var item in (IEnumerable)value) items.Add(item);
                // A stack lists its top first: push from the bottom up to keep the order.
                if (def == typeof(Stack<>)) items.Reverse();
                var copy = Activator.CreateInstance(type)!;
                map[value] = copy;
                var add = type.GetMethod(def == typeof(Stack<>) ? "Push" : "Enqueue")!;
                foreach (var item in items) add.Invoke(copy, [CloneValue(item, map)]);
                return copy;
            }
        }
        // Framework types other than the collections above are shared; the game's own data is copied.
        if (IsFrameworkType(type)) return value;
        var plain = CreateInstance(type);
        map[value] = plain;
        foreach (var f in FieldsOf(type))
            f.SetValue(plain, CloneValue(f.GetValue(value), map));
        return plain;
    }
}
