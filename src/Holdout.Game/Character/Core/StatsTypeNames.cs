namespace Holdout.Game.Characters;

/// <summary>The names of the attribute ids, built once so that per-frame lookups allocate nothing.</summary>
public static class StatsTypeNames
{
    /// <summary>The first attribute id; id n belongs to stat-record field n - <see cref="First"/>.</summary>
    public const int First = (int)StatsType.HealthPointMax;

    /// <summary>The number of attributes of the stat sheet (the record's last field has no id).</summary>
    public const int Count = (int)StatsType.Load - First + 1;

    static readonly string[] s_names = Build();

    static string[] Build()
    {
        var names = new string[Count];
        for (int i = 0; i < Count; i++) names[i] = ((StatsType)(First + i)).ToString();
        return names;
    }

    /// <summary>The id's name, exactly as the enumeration spells it.</summary>
    public static string NameOf(StatsType type)
    {
        int i = (int)type - First;
        return (uint)i < Count ? s_names[i] : type.ToString();
    }

    /// <summary>True for the 35 ids of the stat sheet.</summary>
    public static bool IsAttribute(StatsType type) => (uint)((int)type - First) < Count;
}
