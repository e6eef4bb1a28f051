namespace Holdout.Engine;

/// <summary>
/// Fades and gates a whole UI subtree. Alphas multiply down the tree; a group that is not
/// interactable makes every selectable below it ignore the pointer; a group that does not block
/// raycasts lets the pointer through its subtree. <see cref="IgnoreParentGroups"/> stops the
/// groups above from counting.
/// </summary>
public sealed class CanvasGroup : Component
{
    [Authored] float _alpha = 1f;

    public bool Interactable = true;

    public bool BlocksRaycasts = true;

    public bool IgnoreParentGroups;

    /// <summary>0..1; values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The product of the alphas of the live groups on this object and its ancestors.</summary>
    public static float GetEffectiveAlpha(SceneObject obj)
    {
        float alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                alpha *= g._alpha;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return alpha;
    }

    /// <summary>False when a live group on this object or above is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj) => Allows(obj, raycasts: false);

    /// <summary>False when a live group on this object or above does not block raycasts.</summary>
    public static bool AllowsRaycasts(SceneObject obj) => Allows(obj, raycasts: true);

    static bool Allows(SceneObject obj, bool raycasts)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!(raycasts ? g.BlocksRaycasts : g.Interactable)) return false;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return true;
    }
}
