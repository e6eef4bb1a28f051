using System.Numerics;

namespace Holdout.Engine;

public sealed partial class UISystem
{
    /// <summary>True when a UI widget catches the pointer now; the game checks it before shooting.</summary>
    public bool IsPointerOverUI => HitTest(_world.Input.PointerPosition) is not null;

    /// <summary>
    /// The top-most widget at <paramref name="screenPoint"/>, or none. Top-most is last in draw
    /// order: the highest root canvas first, and within a tree later siblings and children over
    /// earlier ones. A widget is an active object with a UIRect holding a live raycast-target
    /// graphic, selectable, scroll view or pointer receiver; canvas groups that do not block
    /// raycasts let the pointer through, and clipping rects hide what lies outside them.
    /// </summary>
    public SceneObject? HitTest(Vector2 screenPoint)
    {
        RefreshDrawOrder();
        var screen = ScreenRect;
        for (int i = _rootsInDrawOrder.Count - 1; i >= 0; i--)
        {
            var hit = HitBelow(_rootsInDrawOrder[i].SceneObject, screenPoint, screen, blocks: true);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Reverse draw order: children last to first (deepest first), then the object itself.</summary>
    static SceneObject? HitBelow(SceneObject o, Vector2 p, Rect parentRect, bool blocks)
    {
        if (!o.IsActiveInTree) return null;
        blocks = GroupsBlock(o, blocks);
        var uiRect = o.GetComponent<UIRect>();
        var rect = uiRect is null ? parentRect : uiRect.IsScreenRoot ? o.World.UI.ScreenRect : uiRect.RectIn(parentRect);
        if (uiRect is not null && uiRect.ClipsChildren && !rect.Contains(p)) return null;
        for (int i = o.Transform.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitBelow(o.Transform.GetChild(i).SceneObject, p, rect, blocks);
            if (hit is not null) return hit;
        }
        return blocks && uiRect is not null && rect.Contains(p) && IsHitTarget(o) ? o : null;
    }

    static bool GroupsBlock(SceneObject o, bool inherited)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
            inherited = g.IgnoreParentGroups ? g.BlocksRaycasts : inherited && g.BlocksRaycasts;
        }
        return inherited;
    }

    static bool IsHitTarget(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is UIGraphic g ? g.RaycastTarget
                : c is Selectable or UIScrollView or IPointerDownReceiver or IPointerUpReceiver or IPointerClickReceiver)
                return true;
        }
        return false;
    }
}
