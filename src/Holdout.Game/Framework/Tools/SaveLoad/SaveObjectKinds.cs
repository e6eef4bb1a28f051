/*
 * Maps save kinds to types and back for SaveObjectConverter, through two dictionaries that mirror
 * each other. Entries come from SaveKindAttribute on this assembly's types, scanned on first use,
 * and from Register. Registration and lookups alike take the lock and run the scan before touching
 * the tables.
 */
using System.Reflection;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// The closed table of types that may travel in <c>object</c>-typed save fields, by kind.
/// Process-wide: it describes types, not game state, so no world resets it.
/// </summary>
internal static class SaveObjectKinds
{
    static readonly object s_lock = new();
    static readonly Dictionary<string, Type> s_byKind = new(StringComparer.Ordinal);
    static readonly Dictionary<Type, string> s_byType = new();
    static bool s_scanned;

    public static void Register(Type type, string kind)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (string.IsNullOrEmpty(kind)) throw new ArgumentException("A save kind needs a name", nameof(kind));
        lock (s_lock)
        {
            // Scanning first makes a clash with an attributed type throw here, not in a later
            // lookup.
            EnsureScanned();
            Add(type, kind);
        }
    }

    public static bool TryGetKind(Type type, out string kind)
    {
        lock (s_lock)
        {
            EnsureScanned();
            // Matches the exact type only; on a miss, kind is null despite its declared type.
            return s_byType.TryGetValue(type, out kind!);
        }
    }

    public static bool TryGetType(string kind, out Type type)
    {
        lock (s_lock)
        {
            EnsureScanned();
            return s_byKind.TryGetValue(kind, out type!);
        }
    }

    /// <summary>
    /// Callers hold s_lock. Both checks precede both writes, so a refused pair leaves the tables
    /// matching.
    /// </summary>
    static void Add(Type type, string kind)
    {
        if (s_byKind.TryGetValue(kind, out var existing))
        {
            if (existing == type) return;
            throw new InvalidOperationException($"The save kind '{kind}' is taken by {existing.Name}; {type.Name} needs another");
        }
        // A type held as "A" and added as "B" passes the kind check and throws here.
        if (s_byType.TryGetValue(type, out var oldKind))
            throw new InvalidOperationException($"{type.Name} is already saved as '{oldKind}'");
        s_byKind[kind] = type;
        s_byType[type] = kind;
    }

    static void EnsureScanned()
    {
        if (s_scanned) return;
        s_scanned = true;
        foreach (var type in typeof(SaveObjectKinds).Assembly.GetTypes())
        {
            // Subclasses need their own attribute.
            var attribute = type.GetCustomAttribute<SaveKindAttribute>(inherit: false);
            if (attribute is not null) Add(type, attribute.Kind);
        }
    }
}
