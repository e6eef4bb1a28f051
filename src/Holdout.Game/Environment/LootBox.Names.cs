using System.Globalization;
using System.Text;
using Holdout.Engine;

namespace Holdout.Game.Environments;

// Loot inventories are found by name, so two boxes must never share one: the page and the Loot
// action would show and empty the wrong box.
public partial class LootBox
{
    public const string InventoryNameFormat = "LootBox_{0}";

    static readonly CompositeFormat s_nameFormat = CompositeFormat.Parse(InventoryNameFormat);

    [ThreadStatic] static HashSet<string>? t_namesInUse;

    static LootBox() => World.RegisterStaticReset(static () => t_namesInUse?.Clear());

    static HashSet<string> NamesInUse => t_namesInUse ??= new HashSet<string>(StringComparer.Ordinal);

    string? _claimedName;

    string ClaimInventoryName()
    {
        string name;
        do name = string.Format(CultureInfo.InvariantCulture, s_nameFormat, World.Random.Range(10000, 100000));
        while (!NamesInUse.Add(name));
        _claimedName = name;
        return name;
    }

    void ReleaseInventoryName()
    {
        if (_claimedName is null) return;
        NamesInUse.Remove(_claimedName);
        _claimedName = null;
    }
}
