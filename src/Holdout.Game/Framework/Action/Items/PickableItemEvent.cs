using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>A pickup was picked: the pickup and the object that picked it.</summary>
public struct PickableItemEvent
{
    public PickableItem PickedItem;
    public SceneObject? Picker;

    public PickableItemEvent(PickableItem pickedItem, SceneObject? picker)
    {
        PickedItem = pickedItem;
        Picker = picker;
    }

    public static void Trigger(PickableItem pickedItem, SceneObject? picker) =>
        EventBus.TriggerEvent(new PickableItemEvent(pickedItem, picker));
}
