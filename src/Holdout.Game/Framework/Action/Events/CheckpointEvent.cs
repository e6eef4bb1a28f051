using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>The player reached a checkpoint; Order is the checkpoint's place in the level.</summary>
public struct CheckpointEvent
{
    public int Order;

    public CheckpointEvent(int order) => Order = order;

    public static void Trigger(int order) => EventBus.TriggerEvent(new CheckpointEvent(order));
}
