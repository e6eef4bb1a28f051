using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Items;
using Holdout.Game.Manager;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

/// <summary>
/// What every scene's screens share: the <see cref="UIManager"/> with its UI camera (off in the
/// scene; the manager switches it on in the frame after its start, so the screens show from the
/// second frame), the debug commands, the common dialog panel on a canvas above the HUD and the
/// screens, and the debug console line (` opens it).
/// </summary>
public static class UIBuilder
{
    public const string ManagerName = "UIManager";
    public const string UICameraName = "UICamera";
    public const int PanelSortOrder = 30;
    public const int ConsoleSortOrder = 40;

    public sealed class Parts
    {
        public required UIManager Manager { get; init; }
        public required UI_CommonPanel CommonPanel { get; init; }
        public required DebugConsoleLine Console { get; init; }
    }

    /// <summary>The scene's screens whose components the manager holds; each may be none.</summary>
    public sealed record Screens
    {
        public UI_HUD? HUD { get; init; }
        public UI_PausePanel? PausePanel { get; init; }
        public UI_DeathPanel? DeathPanel { get; init; }
    }

    public static Parts Build(Screens? screens = null)
    {
        var managerObject = new SceneObject(ManagerName);
        var camera = new SceneObject(UICameraName, managerObject.Transform).AddComponent<Camera>();
        camera.IsUICamera = true;
        camera.Enabled = false;
        managerObject.AddComponent<CustomCommands>();

        var canvas = Widgets.Canvas("CommonUI", PanelSortOrder);
        var panel = CommonPanelBuilder.Build(canvas.Transform);

        var manager = managerObject.AddComponent<UIManager>();
        manager.UICamera = camera;
        manager.HUD = screens?.HUD;
        manager.PausePanel = screens?.PausePanel;
        manager.DeathPanel = screens?.DeathPanel;
        manager.CommonPanel = panel;
        // The details panels on the screens place themselves through the UI camera.
        var details = new List<InventoryDynamicDetails>();
        screens?.PausePanel?.SceneObject.GetComponentsBelow(details, includeInactive: true);
        foreach (var d in details) d.UICamera = camera;
        return new Parts { Manager = manager, CommonPanel = panel, Console = ConsoleLine() };
    }

    static DebugConsoleLine ConsoleLine()
    {
        var canvas = Widgets.Canvas("ConsoleUI", ConsoleSortOrder);
        var console = canvas.AddComponent<DebugConsoleLine>();
        var panel = Widgets.Image(canvas.Transform, "Console", new Placement { Anchor = Placement.BottomLeft, Offset = new Vector2(6f, -68f), Size = new Vector2(640f, 10f) }, Palette.Window, catchesPointer: true);
        Widgets.Column(panel.SceneObject, spacing: 6f, padding: UIPadding.All(8f));
        console.LogText = Widgets.Text(panel.Transform, "Log", new Placement { Size = new Vector2(0f, 90f) }, Palette.Log);
        console.Field = Widgets.InputField(panel.Transform, "Field", new Placement { Size = new Vector2(0f, 30f) }, placeholder: "command, e.g. test.DebugTest");
        console.Panel = panel.SceneObject;
        panel.SceneObject.SetActive(false);
        return console;
    }
}
