using System.Collections;
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Maps objects of a template tree to their copies, for fixing references inside the copy.</summary>
public sealed class TemplateCopyMap
{
    readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject source, EngineObject copy) => _map[source] = copy;

    /// <summary>The copy of <paramref name="source"/> when it lies inside the copied tree, else the source itself.</summary>
    public T Remap<T>(T source) where T : class
    {
        switch (source)
        {
            case Transform t:
                return _map.TryGetValue(t.SceneObject, out var o) ? (T)(object)((SceneObject)o).Transform : source;
            case EngineObject e:
                return _map.TryGetValue(e, out var c) ? (T)(object)c : source;
            default:
                return source;
        }
    }

    internal object? RemapValue(object? value, Type fieldType)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject or Transform:
                return Remap(value);
            case ICopyableWithTemplate copyable:
                return copyable.CopyForTemplate(this);
            case Array array when fieldType.IsArray:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(RemapElement(array.GetValue(i)), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(RemapElement(item));
                return copy;
            }
            default:
                return value;
        }
    }

    object? RemapElement(object? item) => item is EngineObject or Transform ? Remap(item) : item;
}

/// <summary>A field value that knows how to copy itself into a template copy (scene events do).</summary>
public interface ICopyableWithTemplate
{
    object CopyForTemplate(TemplateCopyMap map);
}

/// <summary>
/// Copies a template object tree. Components are made fresh (their field initialisers run), then
/// their public fields and [Authored] fields are copied; references into the template tree are
/// redirected to the copy, lists and arrays get containers of their own, and everything else
/// (data assets, strings, other objects) is shared. The copy keeps the template's own active
/// flags; its hooks run only once it is active in the hierarchy.
/// </summary>
internal static class TemplateCopier
{
    public static SceneObject Copy(SceneObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (!EngineObject.Exists(template)) throw new ArgumentException("The template does not exist", nameof(template));
        var map = new TemplateCopyMap();
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyTree(template, null, template.World, map, pairs);
        foreach (var (source, copy) in pairs)
        {
            foreach (var field in ComponentTypeInfo.Of(source.GetType()).CopiedFields)
                field.SetValue(copy, map.RemapValue(field.GetValue(source), field.FieldType));
        }
        foreach (var (source, copy) in pairs)
        {
            try { copy.OnCopiedFrom(source, map); }
            catch (Exception e) { copy.World.Log.Exception(e, copy); }
        }
        root.Transform.LocalPosition = template.Transform.LocalPosition;
        root.Transform.LocalRotation = template.Transform.LocalRotation;
        if (parent is not null) root.Transform.SetParent(parent, keepWorldPose: false);
        else
        {
            root.Transform.Position = position ?? template.Transform.Position;
            root.Transform.Rotation = rotation ?? template.Transform.Rotation;
        }
        root.SetActive(template.IsSelfActive);
        return root;
    }

    static SceneObject CopyTree(SceneObject source, SceneObject? parentCopy, World world, TemplateCopyMap map, List<(Component, Component)> pairs)
    {
        // The root is built inactive so that no hook runs until everything is in place.
        var copy = new SceneObject(world, source.Name, parentCopy?.Transform, active: parentCopy is not null && source.IsSelfActive)
        {
            Layer = source.Layer,
        };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map.Add(source, copy);
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            copy.Attach(cc, runHooks: false);
            cc.Enabled = c.Enabled;
            map.Add(c, cc);
            pairs.Add((c, cc));
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CopyTree(source.Transform.GetChild(i).SceneObject, copy, world, map, pairs);
        return copy;
    }
}
