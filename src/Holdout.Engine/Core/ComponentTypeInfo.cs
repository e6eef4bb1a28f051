/*
 * Reflects over a component type once and caches the answers, so repeated lookups skip the search.
 * Of builds a type's entry on first request, and the constructor settles its frame hooks and
 * copied fields. FindMessage fills a second cache lazily, name by name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Holdout.Engine;

/// <summary>Marks a non-public field that a template copy carries over (public fields always are).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute { }

/// <summary>Marks a public field that a template copy leaves at its fresh value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute { }

/// <summary>What the engine needs to know about a component type, worked out once per type.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> s_cache = new();
    readonly ConcurrentDictionary<string, MethodInfo?> _messages = new();
    readonly Type _type;

    ComponentTypeInfo(Type type)
    {
        _type = type;
        HasFrame = Overrides(type, nameof(Component.OnFrame));
        HasLateFrame = Overrides(type, nameof(Component.OnLateFrame));
        var fields = new List<FieldInfo>();
        // Walks level by level because reflection on a derived type omits its bases' private
        // fields. Stopping at Component keeps engine state such as _enabled out of the list.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                bool copy = f.IsPublic ? !f.IsDefined(typeof(NotCopiedAttribute)) : f.IsDefined(typeof(AuthoredAttribute));
                // A readonly field is left out even when public or marked Authored.
                if (copy && !f.IsInitOnly) fields.Add(f);
            }
        }
        CopiedFields = fields.ToArray();
    }

    public static ComponentTypeInfo Of(Type type) => s_cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    public bool HasFrame { get; }
    public bool HasLateFrame { get; }
    public FieldInfo[] CopiedFields { get; }

    /// <summary>
    /// The most derived parameterless match wins, and a miss is cached as null, so it is searched
    /// for only once.
    /// </summary>
    public MethodInfo? FindMessage(string name) => _messages.GetOrAdd(name, n =>
    {
        for (var t = _type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(n, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    });

    static bool Overrides(Type type, string hook)
    {
        var m = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // An override inherited from an intermediate class counts; a method that merely hides the
        // hook with new does not, being its own base definition.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
