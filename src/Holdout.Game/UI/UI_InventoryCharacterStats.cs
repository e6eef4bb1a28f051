using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Text;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;

namespace Holdout.Game.UI;

/// <summary>
/// The player's attributes on the inventory page, one row per entry of <see cref="StatItemDic"/>.
/// It reads the stat sheet when it is shown and two frames after any equip or unequip: the sheet
/// re-sums one frame after the same event, so the rows then include the new gear. Rows whose
/// attribute the sheet has not built yet, and rows of attributes it does not list, keep their text.
/// </summary>
public class UI_InventoryCharacterStats : Component, EventListener<InventoryEvent>
{
    public StatsTypeItemDictionary StatItemDic = new();

    System.Action? _refreshIfAlive;

    public void SetData() => Refresh();

    protected override void OnEnabled()
    {
        Refresh();
        EventBus.AddListener<InventoryEvent>(this);
    }

    protected override void OnDisabled() => EventBus.RemoveListener<InventoryEvent>(this);

    /// <summary>Every equip or unequip, of any inventory and player, refreshes two frames later.</summary>
    public void OnEvent(InventoryEvent e)
    {
        if (e.InventoryEventType is not (InventoryEventType.ItemEquipped or InventoryEventType.ItemUnEquipped)) return;
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterFrames(2, _refreshIfAlive ??= RefreshIfAlive));
    }

    // Hosted on the routine manager, which outlives the list.
    void RefreshIfAlive()
    {
        if (Exists(this)) Refresh();
    }

    void Refresh()
    {
        var players = LevelManager.Instance?.Players;
        if (players is null || players.Count == 0 || !Exists(players[0])) return;
        var stats = players[0].GetComponent<CharacterStats>();
        if (stats is null) return;
        var culture = CultureInfo.CurrentCulture;
        foreach (var entry in StatItemDic)
        {
            var row = entry.Value;
            if (!Exists(row)) continue;
            switch (entry.Key)
            {
                case StatsType.HealthPointMax: Fill(row!, "CSD_HP", stats.HealthPointMax, "F0", culture); break;
                case StatsType.Attack:
                    if (stats.Attack is { } min && stats.MaxAttack is { } max)
                        row!.SetData(Title("CSD_Attack"), min.Value.ToString("F0", culture) + "-" + max.Value.ToString("F0", culture));
                    break;
                case StatsType.PhysicsDefense: Fill(row!, "CSD_PhysicsDefense", stats.PhysicsDefense, "F0", culture); break;
                // "P2", not "P": the culture's own percent digits vary (three for en-US here).
                case StatsType.CriticalStrikeMultiplier: Fill(row!, "CSD_CriticalMultiplier", stats.CriticalStrikeMultiplier, "P2", culture); break;
                case StatsType.CriticalStrikeProbability: Fill(row!, "CSD_CriticalProbability", stats.CriticalStrikeProbability, "P2", culture); break;
                case StatsType.MoveSpeed: Fill(row!, "CSD_MoveSpeed", stats.MoveSpeed, "F0", culture); break;
                case StatsType.RunSpeed: Fill(row!, "CSD_RunSpeed", stats.RunSpeed, "F0", culture); break;
                case StatsType.RefillCooldownAfterHit: Fill(row!, "CSD_RefillHPCD", stats.RefillCooldownAfterHit, "F2", culture); break;
                case StatsType.RefillHealthPerSecond: Fill(row!, "CSD_RefillHP", stats.RefillHealthPerSecond, "F2", culture); break;
                case StatsType.StaminaMax: Fill(row!, "CSD_Stamina", stats.StaminaMax, "F0", culture); break;
                case StatsType.Load: Fill(row!, "CSD_Load", stats.Load, "F2", culture); break;
            }
        }
    }

    static void Fill(UI_InventoryCharacterStatItem row, string term, FloatNumeric? attribute, string format, CultureInfo culture)
    {
        if (attribute is null) return;
        row.SetData(Title(term), attribute.Value.ToString(format, culture));
    }

    /// <summary>The term's own text, without falling back to the term: a missing text gives an empty title.</summary>
    static string Title(string term) => LocalizationManager.GetTermTranslation(term) ?? "";
}
