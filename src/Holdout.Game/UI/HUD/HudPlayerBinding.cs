using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.StatusEffects;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Game.UI;

/// <summary>
/// Points the HUD's readouts at the level's player once there is one, and again whenever the
/// player changes: the health and ammo labels and the stats overlay. The stamina bar finds the
/// player by itself when the level spawns it.
/// </summary>
public sealed class HudPlayerBinding : Component
{
    public HudHealthLabel? HealthLabel;
    public HudAmmoLabel? AmmoLabel;
    public StatsOverlayPanel? StatsOverlay;

    Character? _bound;

    public Character? BoundPlayer => _bound is not null && Exists(_bound) ? _bound : null;

    protected override void OnFrame()
    {
        var player = LevelManager.Instance?.Player;
        if (ReferenceEquals(player, _bound)) return;
        _bound = player;
        Bind(player);
    }

    void Bind(Character? player)
    {
        var obj = player?.SceneObject;
        if (HealthLabel is not null) HealthLabel.Health = obj?.GetComponent<Health>();
        if (AmmoLabel is not null) AmmoLabel.Handler = player?.FindAbility<WeaponHandler>();
        var stamina = obj?.GetComponent<Stamina>();
        if (StatsOverlay is not null)
        {
            StatsOverlay.Stats = obj?.GetComponent<CharacterStats>();
            StatsOverlay.Stamina = stamina;
            StatsOverlay.Status = obj?.GetComponent<CharacterStatus>();
        }
    }
}
