using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

/// <summary>
/// The character stats list of the inventory page: one row per attribute, its title on the left
/// and its value on the right, two to a line, in the order of <see cref="Rows"/>.
/// </summary>
public static class CharacterStatsListBuilder
{
    public const string ListName = "CharacterStats";

    public static readonly StatsType[] Rows =
    [
        StatsType.HealthPointMax,
        StatsType.Attack,
        StatsType.PhysicsDefense,
        StatsType.CriticalStrikeMultiplier,
        StatsType.CriticalStrikeProbability,
        StatsType.MoveSpeed,
        StatsType.RunSpeed,
        StatsType.RefillCooldownAfterHit,
        StatsType.RefillHealthPerSecond,
        StatsType.StaminaMax,
        StatsType.Load,
    ];

    public static readonly Vector2 RowSize = new(222f, 24f);
    public static readonly TextStyle TitleStyle = Palette.EntryInfo with { FontSize = 15 };
    public static readonly TextStyle ValueStyle = Palette.EntryInfo with { FontSize = 15, Color = Palette.Text, Alignment = TextAlignment.MiddleRight };

    /// <summary>The list in <paramref name="parent"/>, placed there by <paramref name="place"/>.</summary>
    public static UI_InventoryCharacterStats Build(Transform parent, Placement place)
    {
        var list = Widgets.Image(parent, ListName, place, Palette.Field);
        var grid = list.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = RowSize;
        grid.Spacing = new Vector2(10f, 2f);
        grid.ConstraintCount = 2;
        grid.Padding = UIPadding.All(8f);
        grid.ResizeToFitChildren = true;
        var stats = list.SceneObject.AddComponent<UI_InventoryCharacterStats>();
        foreach (var type in Rows) stats.StatItemDic.Add(type, Row(list.Transform, type));
        return stats;
    }

    static UI_InventoryCharacterStatItem Row(Transform list, StatsType type)
    {
        var row = Widgets.Node(list, type.ToString(), new Placement());
        Widgets.Row(row, spacing: 6f);
        var item = row.AddComponent<UI_InventoryCharacterStatItem>();
        item.Title = Widgets.Text(row.Transform, "Title", new Placement(), TitleStyle);
        item.Info = Widgets.Text(row.Transform, "Info", new Placement(), ValueStyle);
        return item;
    }
}
