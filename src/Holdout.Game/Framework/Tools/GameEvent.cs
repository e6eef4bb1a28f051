namespace Holdout.Game.Framework.Tools;

/// <summary>A named event on the bus ("Save", "Load", "inventoryOpens", ...).</summary>
public struct GameEvent
{
    public string EventName;
    public int IntParameter;
    public float FloatParameter;
    public string StringParameter;
    public System.Numerics.Vector3 VectorParameter;

    public GameEvent(string eventName)
    {
        EventName = eventName;
        IntParameter = 0;
        FloatParameter = 0;
        StringParameter = "";
        VectorParameter = default;
    }

    public const string Save = "Save";
    public const string Load = "Load";

    /// <summary>Raises a game event with this name and every other parameter zero or empty.</summary>
    public static void Trigger(string eventName) => EventBus.TriggerEvent(new GameEvent(eventName));
}
