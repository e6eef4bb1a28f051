using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Ext;

/// <summary>
/// Shows a character's stamina on the <see cref="ProgressBar"/> of its own object. Unless
/// <see cref="UseCustomTarget"/> is on, the target becomes the level manager's player whenever a
/// character spawn starts; the level manager raises that before it fills its player list, so a
/// HUD that must show the bar from the first frame sets <see cref="Target"/> itself.
/// </summary>
public class StaminaBarUpdater : Component, EventListener<StaminaUpdateEvent>, EventListener<GameFlowEvent>
{
    public bool UseCustomTarget;

    /// <summary>The object whose stamina the bar shows.</summary>
    public SceneObject? Target;

    ProgressBar? _bar;

    protected override void OnCreated()
    {
        _bar = GetComponent<ProgressBar>();
        EventBus.AddListener<GameFlowEvent>(this);
    }

    protected override void OnDestroyed() => EventBus.RemoveListener<GameFlowEvent>(this);

    protected override void OnEnabled() => EventBus.AddListener<StaminaUpdateEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<StaminaUpdateEvent>(this);

    public virtual void OnEvent(StaminaUpdateEvent e)
    {
        if (_bar is null || Target is null || !ReferenceEquals(e.Target, Target)) return;
        _bar.UpdateBar(e.Stamina, 0f, e.MaxStamina);
    }

    public virtual void OnEvent(GameFlowEvent e)
    {
        if (e.EventType != GameFlowEventType.SpawnCharacterStarts || UseCustomTarget) return;
        var player = LevelManager.Instance?.Player;
        if (player is not null) Target = player.SceneObject;
    }
}
