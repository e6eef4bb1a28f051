namespace Holdout.Game.Framework.Action;

// The auto-shoot setting: aiming with the stick also fires while it is on. Kept as the
// preference "AutoShoot" (1 on, the default; anything else off).
public partial class GameManager
{
    public const string AutoShootPreference = "AutoShoot";

    public bool AutoShoot = true;

    partial void AfterInitialization() => AutoShoot = World.Preferences.GetInt(AutoShootPreference, 1) == 1;

    /// <summary>Stores the setting, then takes it.</summary>
    public void SetAutoShoot(bool isAuto)
    {
        World.Preferences.SetInt(AutoShootPreference, isAuto ? 1 : 0);
        AutoShoot = isAuto;
    }
}
