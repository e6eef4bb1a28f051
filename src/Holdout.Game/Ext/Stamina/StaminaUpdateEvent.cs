using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Ext;

/// <summary>A character's stamina changed (raised on every set, also when nothing changed).</summary>
public struct StaminaUpdateEvent
{
    /// <summary>The object carrying the <see cref="Stamina"/> component.</summary>
    public SceneObject Target;

    /// <summary>The current stamina after the change.</summary>
    public float Stamina;

    /// <summary>The maximum at that moment.</summary>
    public float MaxStamina;

    // One instance is reused for every raise: listeners get copies, so nothing is allocated.
    // Per thread, like the bus itself.
    [ThreadStatic] static StaminaUpdateEvent t_e;

    public static void Trigger(SceneObject target, float stamina, float maxStamina)
    {
        t_e.Target = target;
        t_e.Stamina = stamina;
        t_e.MaxStamina = maxStamina;
        EventBus.TriggerEvent(t_e);
    }
}
