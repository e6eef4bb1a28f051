namespace Holdout.Game.Tools;

/// <summary>Lazy caches and forgiving reads of argument arrays.</summary>
public static class NotNullTool
{
    /// <summary>
    /// Fills <paramref name="value"/> from <paramref name="get"/> when it is an empty reference.
    /// Only a null reference counts as empty: a destroyed engine object stays cached, and a plain
    /// value is returned unchanged without calling <paramref name="get"/>.
    /// </summary>
    public static T NotNull<T>(ref T? value, Func<T> get)
    {
        value ??= get();
        return value;
    }

    /// <summary>
    /// Entry <paramref name="idx"/> as a <typeparamref name="T"/>; the default of T for a missing
    /// array, an index outside it, an empty entry or one of another type. Never throws.
    /// </summary>
    public static T? GetChildOrDefault<T>(object?[]? args, int idx) =>
        args is not null && (uint)idx < (uint)args.Length && args[idx] is T value ? value : default;

    /// <summary>Entry <paramref name="idx"/> itself, or none.</summary>
    public static object? GetChildOrDefault(object?[]? args, int idx) =>
        args is not null && (uint)idx < (uint)args.Length ? args[idx] : null;
}
