/*
 * Lays out a UI scene in code whose buttons call the shared common panel, so its dialogs can be
 * tried by hand. BuildParts takes that panel from UIBuilder, makes a canvas with two rows along
 * the bottom and returns the controls; Build does the same and drops them. Choices makes the list
 * data, while MouseButtons and Tabs fill the second row. No built object is kept in static state:
 * the event handlers capture what they need.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

/// <summary>
/// A bench for the common dialogs: one button per box along the bottom, a "Mouse buttons"
/// button that tells the pointer buttons and long presses apart, and two tabs with their pages.
/// </summary>
public static class DialogsScene
{
    public const string Name = "Dialogs";
    public const string AmountTitle = "How many?";
    public const int ChooseEntries = 12;

    static readonly Vector2 ButtonSize = new(150f, 40f);
    /// <summary>
    /// Choices gives these to even entries and wraps round, so 12 entries make 6 icons and the
    /// first two colours come up twice.
    /// </summary>
    static readonly Color[] IconColors =
    [
        Color.FromBytes(220, 90, 80), Color.FromBytes(90, 180, 110), Color.FromBytes(90, 140, 230), Color.FromBytes(230, 190, 80),
    ];

    /// <summary>
    /// Handles to the built controls. Buttons is keyed by the visible label and covers the first
    /// row alone; Tabs and Pages share an index, so Tabs[0] belongs to Pages[0].
    /// </summary>
    public sealed class Parts
    {
        public required UI_CommonPanel Panel { get; init; }
        public required IReadOnlyDictionary<string, UIButton> Buttons { get; init; }
        public required ButtonHandler MouseButtons { get; init; }
        public required IReadOnlyList<ToggleHandler> Tabs { get; init; }
        public required IReadOnlyList<SceneObject> Pages { get; init; }
    }

    public static void Build(World world) => BuildParts();

    public static Parts BuildParts()
    {
        var ui = UIBuilder.Build();
        var panel = ui.CommonPanel;
        var canvas = Widgets.Canvas("DialogsUI", sortOrder: 0);
        var t = canvas.Transform;
        Widgets.Image(t, "Backdrop", Placement.Fill, Color.FromBytes(26, 29, 36));

        // Width 0 is only a start: ResizeToFitChildren lets the row take its width from its
        // buttons. The offset of 56 is the other row's 8, its height of 40 and a gap of 8, so a
        // change to ButtonSize.Y has to be followed here.
        var boxes = Widgets.Node(t, "BoxButtons", new Placement { Anchor = Placement.BottomCenter, Offset = new Vector2(0f, -56f), Size = new Vector2(0f, ButtonSize.Y) });
        var row = Widgets.Row(boxes, spacing: 8f, shareWidth: false);
        row.ResizeToFitChildren = true;
        var buttons = new Dictionary<string, UIButton>();
        // The label serves as object name, caption and dictionary key. A repeated label would
        // replace the earlier dictionary entry, though both buttons would still be built.
        void Add(Transform parent, string label, Action click)
        {
            var button = Widgets.Button(parent, label, new Placement { Size = ButtonSize }, label);
            button.OnClick.AddPersistent(click);
            buttons[label] = button;
        }
        Add(boxes.Transform, "Bubble", panel.TestBubble);
        Add(boxes.Transform, "Message", panel.TestMessage);
        Add(boxes.Transform, "Amount", () => panel.ShowInput(AmountTitle, "Type an amount, then Confirm.", null, text => panel.ShowBubble(text, 3f)));
        // Choices runs inside the lambda, so each click builds a fresh list with new sprites
        // rather than sharing one between openings.
        Add(boxes.Transform, "Choose", () => panel.ShowChoose("Choose one", Choices(panel, "Entry")));
        Add(boxes.Transform, "Choose 2", () => panel.ShowChoose2("Choose another", Choices(panel, "Other")));
        Add(boxes.Transform, "Loot 50 %", () => panel.ShowLootProgress(0.5f));
        Add(boxes.Transform, "Hide loot", panel.HideLootProgress);

        var others = Widgets.Node(t, "OtherButtons", new Placement { Anchor = Placement.BottomCenter, Offset = new Vector2(0f, -8f), Size = new Vector2(0f, ButtonSize.Y) });
        var otherRow = Widgets.Row(others, spacing: 8f, shareWidth: false);
        otherRow.ResizeToFitChildren = true;
        var mouse = MouseButtons(others.Transform, panel);
        var (tabs, pages) = Tabs(others.Transform, t);
        return new Parts { Panel = panel, Buttons = buttons, MouseButtons = mouse, Tabs = tabs, Pages = pages };
    }

    /// <summary>Twelve entries, every other one with an icon; a click bubbles the entry's title.</summary>
    static List<UI_CommonChooseBoxItemData?> Choices(UI_CommonPanel panel, string prefix)
    {
        var list = new List<UI_CommonChooseBoxItemData?>();
        for (int i = 0; i < ChooseEntries; i++)
        {
            // The index counts from 0 but titles from 1: with prefix Entry, i = 10 gives the
            // sprite EntryIcon10, colour 10 / 2 % 4 = 1 and the title "Entry 11". An odd i gets a
            // null icon.
            var icon = i % 2 == 0 ? new Sprite($"{prefix}Icon{i}", 32, 32) { Tint = IconColors[i / 2 % IconColors.Length] } : null;
            list.Add(new UI_CommonChooseBoxItemData
            {
                Title = $"{prefix} {i + 1}",
                Info = icon is null ? "No icon" : "With an icon",
                Icon = icon,
                Callback = item => panel.ShowBubble(item.ItemData!.Title!, 3f),
            });
        }
        return list;
    }

    static ButtonHandler MouseButtons(Transform parent, UI_CommonPanel panel)
    {
        // An image with a ButtonHandler is used instead of Widgets.Button, because left, middle,
        // right and long press each need an event of their own.
        var background = Widgets.Image(parent, "Mouse buttons", new Placement { Size = ButtonSize with { X = 180f } }, Palette.Button, catchesPointer: true);
        Widgets.Text(background.Transform, "Label", Placement.Fill, Palette.Label, "Mouse buttons");
        var handler = background.SceneObject.AddComponent<ButtonHandler>();
        handler.onLeftClick.AddPersistent(() => panel.ShowBubble("Left", 3f));
        handler.onMiddleClick.AddPersistent(() => panel.ShowBubble("Middle", 3f));
        handler.onRightClick.AddPersistent(() => panel.ShowBubble("Right", 3f));
        handler.onLongPress.AddPersistent(() => panel.ShowBubble("Long press", 3f));
        return handler;
    }

    /// <summary>Two tabs that cannot be switched off by a click: turning one on turns the other off.</summary>
    static (List<ToggleHandler> Tabs, List<SceneObject> Pages) Tabs(Transform row, Transform canvas)
    {
        var tabs = new List<ToggleHandler>();
        var pages = new List<SceneObject>();
        var toggles = new List<UIToggle>();
        string[] names = ["Tab one", "Tab two"];
        for (int i = 0; i < names.Length; i++)
        {
            // Pages hang on the canvas, not in the row, so the row's layout does not place them.
            // Both take the same rectangle and would overlap if shown together.
            var page = Widgets.Image(canvas, $"Page {i + 1}", new Placement { Anchor = Placement.TopLeft, Offset = new Vector2(20f, 20f), Size = new Vector2(360f, 90f) }, Palette.Window);
            Widgets.Text(page.Transform, "Text", Placement.Fill, Palette.Body, $"This is the page of {names[i].ToLowerInvariant()}.");
            pages.Add(page.SceneObject);

            var tab = Widgets.Image(row, names[i], new Placement { Size = ButtonSize with { X = 120f } }, Palette.Button, catchesPointer: true);
            var label = Widgets.Text(tab.Transform, "Label", Placement.Fill, Palette.Label, names[i]);
            // The anchors run from x 0 to 1, so width 0 means the full width of the tab; only the
            // height of 3 is fixed.
            var mark = Widgets.Image(tab.Transform, "Mark", new Placement { AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, Pivot = Placement.BottomCenter, Size = new Vector2(0f, 3f) }, Palette.BarFill);
            var toggle = tab.SceneObject.AddComponent<UIToggle>();
            toggle.Checkmark = mark;
            // Locked while on is the active look of a tab, not a greyed-out one.
            toggle.DisabledTint = Color.White;
            // Set silently, as the handler and the link to the other tab do not exist yet; the
            // mark is therefore matched by hand. Only the first tab starts on.
            toggle.SetIsOnWithoutNotify(i == 0);
            mark.Enabled = toggle.IsOn;
            toggles.Add(toggle);
            var handler = tab.SceneObject.AddComponent<ToggleHandler>();
            handler.ToggledObject.Add(page.SceneObject);
            handler.ToggleText = label;
            // Without this a click on the lit tab could leave both off. It must not block the
            // other tab, which switches this one off through IsOn.
            handler.CanTurnOff = false;
            tabs.Add(handler);
        }
        // A second pass, because tab two's toggle does not exist while tab one is built. 1 - i
        // maps 0 to 1 and 1 to 0, so it holds for exactly two names; a third would index -1 and
        // throw. The variable is declared inside the loop, so each closure keeps its own toggle.
        for (int i = 0; i < tabs.Count; i++)
        {
            var other = toggles[1 - i];
            tabs[i].OnToggled.AddPersistent(() => other.IsOn = false);
        }
        return (tabs, pages);
    }
}
