/*
 * Copies in two passes over a shared identity map from original to copy. CopyTree first builds the
 * whole new tree and fills the map with its objects, transforms and components; only then does
 * RemapFields redirect the fields of the cloned components through it. The OnCloned hooks follow,
 * then the copy is parented and placed, and a live copy is finally handed to the host through
 * OnTreeCreated. A null owner runs the same path but yields a template, with no host to notify.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Duskwarden.Engine;

/// <summary>
/// Deep copies of object trees. Every component is copied field by field; a field (or an element of
/// an array or list field) that points into the original tree points at the matching part of the copy.
/// Arrays and lists get their own storage, so a copy never shares a collection with its original.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"cannot copy destroyed '{original.Name}'");
        EngineHost? owner = Template.IsBuilding ? null : (parent?.GameObject.IsTemplate == true ? null : Platform.Host);
        if (owner != null && parent != null && parent.GameObject.IsTemplate)
            throw new InvalidOperationException("a live copy can't go under a template");

        // Keys are compared by identity, so a component type that overrides Equals can't make two
        // different originals share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyTree(original, owner, map);
        // Needs the finished map: a field may point at a sibling or child that CopyTree reached
        // after the field's own component.
        foreach (var (src, dst) in map.ToArray())
            if (src is Component sc && dst is Component dc && sc is not Transform) RemapFields(dc, map);
        object? Remap(object? o) => o != null && map.TryGetValue(o, out var m) ? m : o;
        // A separate loop, so each hook runs when the fields of all the copied components are
        // already remapped.
        foreach (var (src, dst) in map.ToArray())
            if (src is Component && dst is Component dc && dc is not Transform) dc.CallOnCloned(Remap);

        if (parent != null) parent.AttachChildRaw(copyRoot.Transform);
        if (position.HasValue) copyRoot.Transform.Position = position.Value;
        if (rotation.HasValue) copyRoot.Transform.Rotation = rotation.Value;
        // Comes last, so the host gets the tree complete, parented and placed; CopyTree adds
        // components directly and so skips the registration in AttachComponent.
        owner?.OnTreeCreated(copyRoot);
        return copyRoot;
    }

    private static GameObject CopyTree(GameObject src, EngineHost? owner, Dictionary<object, object> map)
    {
        var dst = GameObject.CreateRaw(src.Name, owner);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        dst.SetActiveRaw(src.ActiveSelf);
        dst.Transform.CopyLocalFrom(src.Transform);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            // A shallow clone without running a constructor: reference fields still share the
            // source's arrays and lists until RemapFields replaces them.
            var copy = (Component)memberwiseClone.Invoke(c, null)!;
            copy.IsDestroyed = false;
            // Must happen here, because FieldsOf stops before Behaviour: otherwise the copy would
            // keep the source's own pendingCalls and routines lists.
            if (copy is Behaviour b) b.ResetRuntimeState();
            copy.Attach(dst);
            dst.components.Add(copy);
            map[c] = copy;
        }
        foreach (var child in src.Transform.children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var cc = CopyTree(child.GameObject, owner, map);
            dst.Transform.AttachChildRaw(cc.Transform);
        }
        return dst;
    }

    private static void RemapFields(Component target, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            var v = f.GetValue(target);
            if (v == null) continue;
            // A direct reference into the tree is swapped; one to an outside object isn't in the
            // map and stays as it is.
            if (map.TryGetValue(v, out var mapped)) { f.SetValue(target, mapped); continue; }
            if (v is Array arr && !f.FieldType.IsValueType)
            {
                var copy = (Array)arr.Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e != null && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                    }
                f.SetValue(target, copy);
                continue;
            }
            var t = v.GetType();
            if (!t.IsGenericType) continue;
            var def = t.GetGenericTypeDefinition();
            if (def == typeof(List<>))
            {
                var src = (IList)v;
                var copy = (IList)Activator.CreateInstance(t, src.Count)!;
                // Order and nulls are kept: [child, outsider, null] becomes [copy of child,
                // outsider, null].
                foreach (var e in src) copy.Add(e != null && map.TryGetValue(e, out var me) ? me : e);
                f.SetValue(target, copy);
            }
            else if (def == typeof(Dictionary<,>) || def == typeof(HashSet<>))
            {
                // Own storage for the copy; keys and values are kept as they are.
                var cmp = t.GetProperty("Comparer")!.GetValue(v);
                // Picks a constructor taking a source collection and a comparer, so lookups in the
                // copy follow the same equality rules; the capacity overload fails the first
                // parameter test.
                var ctor = t.GetConstructors().FirstOrDefault(c =>
                {
                    var ps = c.GetParameters();
                    return ps.Length == 2 && ps[0].ParameterType.IsAssignableFrom(t) && ps[1].ParameterType.IsInstanceOfType(cmp);
                });
                if (ctor != null) f.SetValue(target, ctor.Invoke(new[] { v, cmp }));
            }
        }
    }

    /// <summary>Instance fields of the type and its bases up to (not including) the engine's own base classes.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldCache.TryGetValue(type, out var cached)) return cached;
        var list = new List<FieldInfo>();
        // Walks base by base with DeclaredOnly because reflection on a derived type doesn't return
        // the private fields of its bases.
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType) list.Add(f);
        return fieldCache[type] = list.ToArray();
    }
}
