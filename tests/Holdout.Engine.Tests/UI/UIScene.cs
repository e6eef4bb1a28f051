using System.Numerics;
using Holdout.TestKit;

namespace Holdout.Engine.Tests.UI;

/// <summary>Small UI scenes for tests: a canvas, widgets at given pixel rects, and pointer gestures.</summary>
public static class UIScene
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<UIRect>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A widget whose top-left corner is at (x, y) of its parent rect, w by h pixels, pivot top-left.</summary>
    public static SceneObject Widget(Component parent, string name, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name, parent.Transform);
        var rect = obj.AddComponent<UIRect>();
        rect.Pivot = Vector2.Zero;
        rect.PlaceInParent(new Vector2(x, y), new Vector2(w, h));
        return obj;
    }

    public static T Widget<T>(Component parent, string name, float x, float y, float w, float h) where T : Component, new() =>
        Widget(parent, name, x, y, w, h).AddComponent<T>();

    /// <summary>Presses the button at one point, steps, releases at another (default the same), steps.</summary>
    public static void Click(TestWorld tw, Vector2 at, PointerButton button = PointerButton.Left, Vector2? releaseAt = null)
    {
        tw.Input.PointerPosition = at;
        tw.Input.SetPointerButton(button, true);
        tw.Step();
        tw.Input.PointerPosition = releaseAt ?? at;
        tw.Input.SetPointerButton(button, false);
        tw.Step();
    }
}

/// <summary>Writes every pointer event it gets into a journal as "tag.kind.button".</summary>
public sealed class PointerJournal : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver
{
    public List<string> Journal = new();
    public string Tag = "";
    public Vector2 LastClickPosition, LastClickPressPosition;
    public float LastClickTime = -1;

    public void OnPointerDown(PointerEventData eventData) => Journal.Add($"{Tag}.down.{eventData.Button}");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add($"{Tag}.up.{eventData.Button}");

    public void OnPointerClick(PointerEventData eventData)
    {
        Journal.Add($"{Tag}.click.{eventData.Button}");
        LastClickPosition = eventData.Position;
        LastClickPressPosition = eventData.PressPosition;
        LastClickTime = eventData.ClickTime;
    }
}
