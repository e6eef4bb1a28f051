using Holdout.Game.Framework.Text;

namespace Holdout.Content.Text;

/// <summary>The English texts of the localization terms, the only language the game ships.</summary>
public static class EnglishTerms
{
    public static IReadOnlyDictionary<string, string> All { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // Character stat labels
        ["CSD_HP"] = "HP",
        ["CSD_Attack"] = "Attack",
        ["CSD_PhysicsDefense"] = "Defense",
        ["CSD_MoveSpeed"] = "Move Speed",
        ["CSD_RunSpeed"] = "Run Speed",
        ["CSD_Stamina"] = "Stamina",
        ["CSD_Load"] = "Load",
        ["CSD_RefillHP"] = "HP Regen",
        ["CSD_RefillHPCD"] = "Regen Delay",
        ["CSD_CriticalMultiplier"] = "Crit Damage",
        ["CSD_CriticalProbability"] = "Crit Chance",

        // Weapon stat labels
        ["WSD_Ammo"] = "Ammo",
        ["WSD_MagazineSize"] = "Magazine",
        ["WSD_ReloadTime"] = "Reload",
        ["WSD_Recoil"] = "Recoil",
        ["WSD_View"] = "View",

        // Inventory
        ["Inventory_UnEquipBtn"] = "Unequip",

        // Endless defence
        ["LevelED_NextWave"] = "Next Wave",
        ["LevelED_NextWaveDesc"] = "Ready for the next wave?",

        // Shop
        ["LevelED_BuySome"] = "Buy some",
        ["LevelED_BuySomeDesc"] = "How many?",
    };

    /// <summary>Loads the English texts into the term table; call once per world, at content registration.</summary>
    public static void RegisterTexts() => LocalizationManager.AddTerms(All);
}
