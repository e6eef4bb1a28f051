using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// The world's UI (<c>world.UI</c>): the screen size, the canvases, the selected object,
/// hit-testing and pointer dispatch. Works with or without a <see cref="UIEventSystem"/> in the
/// scene. See UISystem.Pointer.cs for the order of events in a frame.
/// </summary>
public sealed partial class UISystem
{
    readonly World _world;
    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _rootsInDrawOrder = new();
    readonly List<UIEventSystem> _eventSystems = new();
    public const int DefaultScreenWidth = 1280;
    public const int DefaultScreenHeight = 720;

    int _screenWidth = DefaultScreenWidth;
    int _screenHeight = DefaultScreenHeight;
    SceneObject? _selected;

    internal UISystem(World world)
    {
        _world = world;
        for (int i = 0; i < _pointers.Length; i++) _pointers[i] = new PointerTrack((PointerButton)i);
    }

    // ---- screen ------------------------------------------------------------------------------

    /// <summary>Window width in pixels, at least 1. The desktop sets the size on every frame; a new world starts at 1280x720.</summary>
    public int ScreenWidth
    {
        get => _screenWidth;
        set => _screenWidth = Math.Max(1, value);
    }

    public int ScreenHeight
    {
        get => _screenHeight;
        set => _screenHeight = Math.Max(1, value);
    }

    public Vector2 ScreenSize => new(_screenWidth, _screenHeight);

    /// <summary>The whole window as a rectangle, origin top left.</summary>
    public Rect ScreenRect => new(0, 0, _screenWidth, _screenHeight);

    // ---- selection ---------------------------------------------------------------------------

    /// <summary>The selected UI object, or none; a destroyed object reads as none.</summary>
    public SceneObject? SelectedObject => EngineObject.Exists(_selected) ? _selected : null;

    /// <summary>
    /// Selects <paramref name="obj"/> (none clears the selection). The selectables of the old
    /// object hear OnDeselected, then those of the new one OnSelected.
    /// </summary>
    public void SetSelected(SceneObject? obj)
    {
        if (!EngineObject.Exists(obj)) obj = null;
        var old = SelectedObject;
        if (ReferenceEquals(old, obj)) return;
        _selected = obj;
        if (old is not null) NotifySelection(old, selected: false);
        if (obj is not null && ReferenceEquals(_selected, obj)) NotifySelection(obj, selected: true);
    }

    static void NotifySelection(SceneObject obj, bool selected)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Selectable s || s.IsDestroyed) continue;
            try
            {
                if (selected) s.OnSelected();
                else s.OnDeselected();
            }
            catch (Exception e)
            {
                obj.World.Log.Exception(e, s);
            }
        }
    }

    // ---- canvases and event systems ------------------------------------------------------------

    /// <summary>
    /// The live root canvases, bottom first: by sort order, then creation order. The painter
    /// draws each one's tree depth-first, parents before children, siblings in order.
    /// </summary>
    public IReadOnlyList<Canvas> RootCanvasesInDrawOrder
    {
        get
        {
            RefreshDrawOrder();
            return _rootsInDrawOrder;
        }
    }

    /// <summary>The first live event system marker in the scene, or none.</summary>
    public UIEventSystem? EventSystem => _eventSystems.Count > 0 ? _eventSystems[0] : null;

    internal void AddCanvas(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    internal void AddEventSystem(UIEventSystem e)
    {
        if (_eventSystems.Contains(e)) return;
        int at = _eventSystems.Count;
        while (at > 0 && _eventSystems[at - 1].Sequence > e.Sequence) at--;
        _eventSystems.Insert(at, e);
    }

    internal void RemoveEventSystem(UIEventSystem e) => _eventSystems.Remove(e);

    void RefreshDrawOrder()
    {
        _rootsInDrawOrder.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            // Insertion keeps it stable and allocation-free; there are only a handful of canvases.
            int at = _rootsInDrawOrder.Count;
            while (at > 0 && DrawsAfter(_rootsInDrawOrder[at - 1], c)) at--;
            _rootsInDrawOrder.Insert(at, c);
        }
    }

    static bool DrawsAfter(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.Sequence > b.Sequence;
}
