/*
 * Builds an item's description as localized text and assigns it to the panel's Description. Each
 * of the three overrides first checks the item's kind, then fills a new DescriptionLines in
 * display order and writes the finished text once. The builder looks up labels, formats numbers
 * and places line breaks, so the order of calls is the order on screen. Nothing is kept between
 * calls: a later change of language or stats shows only when the description is set again.
 */
using System.Globalization;
using System.Text;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Text;

namespace Holdout.Game.Items;

/// <summary>
/// The details panel that describes weapons, worn pieces and accessories by their own stat
/// blocks (fitted accessories are not added), one labelled line per stat.
/// </summary>
public class InventoryAdvDetails : InventoryDetails
{
    protected override void SetWeaponDescription(InventoryItem item)
    {
        // An item of another kind returns here with the panel's previous text left in place, not
        // cleared.
        if (item is not InventoryAdvWeapon weapon || Description is null) return;
        var lines = new DescriptionLines();
        // Of the character record a weapon shows only the attack range; stats at zero still get
        // their line.
        lines.Attack(weapon.CharacterStatsData);
        lines.Joined("WSD_Ammo", weapon.WeaponStatsData.AmmoSeriesName);
        lines.Add("WSD_MagazineSize", "{0}:{1}", weapon.WeaponStatsData.MagazineSize);
        lines.Add("WSD_ReloadTime", "{0}:{1}/s", weapon.WeaponStatsData.ReloadTime);
        lines.Add("WSD_Recoil", "{0}:{1}", weapon.WeaponStatsData.RecoilForce);
        lines.Add("WSD_View", "{0}:{1}", weapon.WeaponStatsData.CameraDistance);
        Description.Text = lines.ToString();
    }

    protected override void SetArmorDescription(InventoryItem item)
    {
        if (item is not InventoryAdvEquipment equipment || Description is null) return;
        var lines = new DescriptionLines();
        lines.Character(equipment.CharacterStatsData);
        Description.Text = lines.ToString();
    }

    protected override void SetAccessoryDescription(InventoryItem item)
    {
        if (item is not InventoryAdvAccessory accessory || Description is null) return;
        var lines = new DescriptionLines();
        lines.Add("WSD_MagazineSize", "{0}:{1}", accessory.WeaponStatsData.MagazineSize);
        lines.Add("WSD_ReloadTime", "{0}:{1}/s", accessory.WeaponStatsData.ReloadTime);
        lines.Add("WSD_Recoil", "{0}:{1}", accessory.WeaponStatsData.RecoilForce);
        lines.Add("WSD_View", "{0}:{1}", accessory.WeaponStatsData.CameraDistance);
        // The whole character record follows the four weapon stats, so an accessory always gets
        // fifteen lines, whichever stats it changes.
        lines.Character(accessory.CharacterStatsData);
        Description.Text = lines.ToString();
    }

    /// <summary>
    /// Lines joined by "\n", none after the last. Labels are the terms' own texts ("" when a term
    /// has none); numbers take the general format of a float (at most 7 significant digits, so
    /// 0.15 × 100 reads 15, not 15.000001) in the current culture.
    /// </summary>
    sealed class DescriptionLines
    {
        readonly StringBuilder _text = new();
        readonly CultureInfo _culture = CultureInfo.CurrentCulture;

        public void Add(string term, string format, float value) => Add(term, format, Number(value));

        /// <summary>
        /// Keeps integers exact: through the float overload 12345678 would read 1.234568E+07.
        /// </summary>
        public void Add(string term, string format, int value) => Add(term, format, value.ToString(_culture));

        /// <summary>
        /// A null value leaves the label and colon with nothing after them.
        /// </summary>
        public void Joined(string term, string? value) => Append(Label(term) + ":" + value);

        public void Attack(CharacterStatsData data) =>
            Add("CSD_Attack", "{0}:{1}-{2}", Number(data.Attack), Number(data.MaxAttack));

        /// <summary>The eleven lines of a character record.</summary>
        public void Character(CharacterStatsData data)
        {
            Add("CSD_HP", "{0}:{1}", data.HPMax);
            Add("CSD_RefillHP", "{0}:{1}/s", data.RefillHealthPerSecond);
            Add("CSD_RefillHPCD", "{0}:{1}/s", data.RefillCooldownAfterHit);
            Attack(data);
            // The multiplier and probability are held as fractions, so 1.5 reads 150%.
            Add("CSD_CriticalMultiplier", "{0}:{1}%", data.CriticalStrikeMultiplier * 100f);
            Add("CSD_CriticalProbability", "{0}:{1}%", data.CriticalStrikeProbability * 100f);
            Add("CSD_PhysicsDefense", "{0}:{1}", data.PhysicsDefense);
            Add("CSD_MoveSpeed", "{0}:{1}/m", data.MoveSpeed);
            Add("CSD_RunSpeed", "{0}:{1}/m", data.RunSpeed);
            Add("CSD_Stamina", "{0}:{1}", data.StaminaMax);
            Add("CSD_Load", "{0}:{1}KG", data.Load);
        }

        /// <summary>
        /// The label takes {0} and the values start at {1}; the attack line passes two values and
        /// so fills {0} to {2}. A format that asks for more than it is given throws a
        /// FormatException.
        /// </summary>
        void Add(string term, string format, params string[] values)
        {
            var args = new object[values.Length + 1];
            args[0] = Label(term);
            for (int i = 0; i < values.Length; i++) args[i + 1] = values[i];
            Append(string.Format(_culture, format, args));
        }

        void Append(string line)
        {
            // The break goes before every line but the first, which is why none trails.
            if (_text.Length > 0) _text.Append('\n');
            _text.Append(line);
        }

        string Number(float value) => value.ToString("G7", _culture);

        static string Label(string term) => LocalizationManager.GetTermTranslation(term) ?? "";

        public override string ToString() => _text.ToString();
    }
}
