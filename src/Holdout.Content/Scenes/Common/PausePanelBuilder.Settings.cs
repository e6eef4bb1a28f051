/*
 * Builds the settings page: a title, one row per entry of the Controls table, and a last row for
 * the game's switches, which starts with the auto-shoot toggle. SettingsPage must have run before
 * OptionButton, which finds the switches' row by its name and adds a button to it. The page is
 * returned inactive.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Common;
using Holdout.Game.Tools;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

// The settings page: the controls, and the row the game's switches go in.
public static partial class PausePanelBuilder
{
    /// <summary>
    /// Names the row and is the key it is found by. The control rows are named by their action
    /// text, so no action should read the same.
    /// </summary>
    public const string OptionsName = "Options";
    public const string AutoShootToggleName = "AutoShootToggle";

    /// <summary>What each control does, as the player reads it.</summary>
    public static readonly (string Action, string Keys)[] Controls =
    {
        ("Move", "WASD or arrow keys \u00B7 left stick"),
        ("Aim", "mouse \u00B7 right stick"),
        ("Shoot", "left mouse button \u00B7 right trigger, or the right stick with auto-shoot"),
        ("Grenade", "G: one goes down 4 units ahead"),
        ("Ammunition type", "hold H, then click a line"),
        ("Reload", "R \u00B7 X"),
        ("Run", "Shift \u00B7 left bumper"),
        ("Dash", "Space \u00B7 A"),
        ("Interact", "E (zones; hold at the supply crate) \u00B7 B"),
        ("Pause and inventory", "Esc, Tab or I \u00B7 Start, Back or Y"),
        ("Hotbar", "1 to 4: eat, drink or equip what the slot holds"),
        ("Equip or unequip a slot", "right-click or double-click"),
        ("Stats overlay", "F3"),
        ("Leave and re-enter the arena", "F5"),
        ("Test status, floor cell log", "F9, F10"),
        ("Debug console", "` (Enter runs a line, Esc closes)"),
    };

    /// <summary>A button of a scene's own in the settings page's row of switches.</summary>
    public static UIButton OptionButton(Parts pause, string name, string label, float width)
    {
        // The null-forgiving operators assume a pause panel whose settings page is already built;
        // a null page throws here.
        var options = TransformTool.FindNode(pause.Panel.SettingsPage!.Transform, OptionsName)!;
        return Widgets.Button(options, name, new Placement { Size = new Vector2(width, ButtonHeight) }, label);
    }

    /// <summary>
    /// With the action's 300 and the gap of 12, a row takes 1012 units across.
    /// </summary>
    const float ControlsKeyWidth = 700f;
    const float ControlsActionWidth = 300f;
    const float AutoShootWidth = 220f;

    static UI_SettingsPage SettingsPage(Transform parent)
    {
        var root = Widgets.Node(parent, SettingsName, Placement.Fill);
        var page = root.AddComponent<UI_SettingsPage>();
        // Fills its parent, so it is not fitted to its rows. Sixteen controls take 30 + 16 * 26 +
        // 36 + 17 * 6 + 24 = 608 of the 636 in PagesHeight; one more row needs 32 and would not
        // fit.
        Widgets.Column(root, spacing: 6f, padding: UIPadding.All(12f), fitHeight: false);
        Widgets.Text(root.Transform, "Title", new Placement { Size = new Vector2(0f, 30f) }, Palette.Title with { Alignment = TextAlignment.MiddleLeft }, "Controls");
        foreach (var (action, keys) in Controls)
        {
            var row = Widgets.Node(root.Transform, action, new Placement { Size = new Vector2(0f, 26f) });
            Widgets.Row(row, spacing: 12f, shareWidth: false);
            Widgets.Text(row.Transform, "Action", new Placement { Size = new Vector2(ControlsActionWidth, 26f) }, Palette.EntryTitle, action);
            Widgets.Text(row.Transform, "Keys", new Placement { Size = new Vector2(ControlsKeyWidth, 26f) }, Palette.Body with { Alignment = TextAlignment.MiddleLeft }, keys);
        }
        // The game's switches go in this row, under the controls.
        var options = Widgets.Node(root.Transform, OptionsName, new Placement { Size = new Vector2(0f, ButtonHeight) });
        Widgets.Row(options, spacing: Gap, shareWidth: false);
        // On, the pad's aim stick fires as well as aims; kept between runs.
        var autoShoot = Widgets.Toggle(options.Transform, AutoShootToggleName, new Placement { Size = new Vector2(AutoShootWidth, ButtonHeight) }, "Auto-shoot");
        // Added to the toggle's own object, so the setting's component lives and is switched off
        // with the toggle.
        autoShoot.SceneObject.AddComponent<AutoShoot>();
        root.SetActive(false);
        return page;
    }
}
