using Holdout.Engine;

namespace Holdout.Game.Tools;

/// <summary>
/// Keeps a scene from adding a second UI event system: when the loaded scenes already hold an
/// active one, this component's object removes itself, with its children, at creation, before
/// any of its components starts. Which object carries it is up to the scene.
/// </summary>
public sealed class EventSystemDetection : Component
{
    protected override void OnCreated()
    {
        // An event system on this object or below it counts as well.
        if (World.FindFirst<UIEventSystem>() is not null || HoldsEventSystem(SceneObject))
            SceneObject.DestroyNow();
    }

    // While this object is being activated its children are not active in the tree yet, so the
    // world search misses them; their own flags say whether they are about to be.
    static bool HoldsEventSystem(SceneObject obj)
    {
        if (obj.GetComponent<UIEventSystem>() is not null) return true;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i).SceneObject;
            if (child.IsSelfActive && HoldsEventSystem(child)) return true;
        }
        return false;
    }
}
