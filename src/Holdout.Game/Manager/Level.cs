using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Manager;

/// <summary>
/// Prepares a level when its level manager announces the start: switches on
/// <see cref="ObjToActiveOnLevelStart"/>, creates active copies of
/// <see cref="ObjToInstantiateOnLevelStart"/> (the templates stay inactive) at each template's
/// own pose, then raises <see cref="OnLevelStart"/>. Empty entries are skipped.
/// </summary>
public class Level : Component, EventListener<GameFlowEvent>
{
    public List<SceneObject?> ObjToActiveOnLevelStart = new();

    public List<SceneObject?> ObjToInstantiateOnLevelStart = new();

    public SceneEvent OnLevelStart = new();

    protected override void OnEnabled() => EventBus.AddListener<GameFlowEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<GameFlowEvent>(this);

    public virtual void OnEvent(GameFlowEvent e)
    {
        if (e.EventType != GameFlowEventType.LevelStart) return;
        for (int i = 0; i < ObjToActiveOnLevelStart.Count; i++)
        {
            var obj = ObjToActiveOnLevelStart[i];
            if (obj is not null && EngineObject.Exists(obj)) obj.SetActive(true);
        }
        for (int i = 0; i < ObjToInstantiateOnLevelStart.Count; i++)
        {
            var template = ObjToInstantiateOnLevelStart[i];
            if (template is null || !EngineObject.Exists(template)) continue;
            var copy = SceneObject.Instantiate(template, template.Transform.Position, template.Transform.Rotation);
            if (!copy.IsSelfActive) copy.SetActive(true);
        }
        OnLevelStart.Invoke();
    }
}
