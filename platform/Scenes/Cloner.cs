/*
 * Copies an object tree in two passes. CopyTree first makes the objects and components and records
 * each source with its counterpart in a map; Instantiate then copies enabled flags and fields
 * through that map, so a reference to an object later in the tree still finds its copy. Parent and
 * pose are set last, and all of this runs between BeginBuild and EndBuild.
 */
using System.Numerics;

namespace Quorvane.Platform;

/// <summary>Instantiate: a copy of an object tree (a template or a scene object), named "Name(Clone)".</summary>
internal static class Cloner
{
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        if (original is null || !original.IsAlive)
            throw new ArgumentException("The object you want to instantiate is null or destroyed.", nameof(original));
        var e = Engine.Current;
        // A component stands for its whole GameObject: the full tree is copied, and the return
        // value is that component's counterpart.
        GameObject srcGo = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"cannot instantiate a {original.GetType().Name}"),
        };

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        e.Lifecycle.BeginBuild();
        GameObject root;
        try
        {
            root = CopyTree(srcGo, map);
            root.name = srcGo.name + "(Clone)";
            // Objects outside the tree are not in the map and come back as they are, so the copy
            // shares them.
            EngineObject Remap(EngineObject o) => map.TryGetValue(o, out var n) ? n : o;
            foreach (var (s, d) in map)
            {
                // FieldCopier stops short of Behaviour's own fields, so the enabled flag is
                // carried over here.
                if (s is Behaviour sb && d is Behaviour db) db.SetEnabledRaw(sb.enabled);
                if (s is Component sc and not Transform && d is Component dc) FieldCopier.Copy(sc, dc, Remap);
            }
            // pose: the original's world pose unless told otherwise
            var rt = root.transform;
            var st = srcGo.transform;
            if (parent is not null)
            {
                rt.SetParentRaw(parent, false);
                if (worldPositionStays && position is null)
                {
                    rt.position = st.position;
                    rt.rotation = st.rotation;
                }
            }
            else if (st.parentT is not null)
            {
                rt.position = st.position;
                rt.rotation = st.rotation;
                // With no parent to scale it, the copy takes the world scale as its local one:
                // local scale 1 under a parent of scale 2 gives 2.
                rt.localScale = st.lossyScale;
            }
            if (position is not null) rt.position = position.Value;
            if (rotation is not null) rt.rotation = rotation.Value;
            Lifecycle.RecomputeChain(rt);
        }
        finally
        {
            e.Lifecycle.EndBuild();
        }
        var result = original is GameObject ? (EngineObject)root : (EngineObject)map[original];
        return (T)result;
    }

    static GameObject CopyTree(GameObject src, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new GameObject(src.name) { tag = src.tag, layer = src.layer };
        dst.activeSelfFlag = src.activeSelfFlag;
        // Own flag only at this point; RecomputeChain runs on the root once its parent is set.
        dst.activeChain = src.activeSelfFlag;
        dst.transform.CopyLocalPose(src.transform);
        map[src] = dst;
        map[src.transform] = dst.transform;
        foreach (var c in src.components)
        {
            // The new GameObject has its own transform, mapped above, so the source's is skipped.
            if (c is Transform || c.destroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            copy._go = dst;
            copy.world = dst.world;
            dst.components.Add(copy);
            map[c] = copy;
        }
        foreach (var child in src.transform.children)
        {
            if (child.destroyed) continue;
            var cc = CopyTree(child.gameObject, map);
            cc.transform.SetParentRaw(dst.transform, false);
        }
        return dst;
    }
}
