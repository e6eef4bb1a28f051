/*
 * Builds the widget trees of the dialog boxes and hands each box component the widgets it drives.
 * Build makes one full-size root, then calls a helper per box; each helper creates its subtree,
 * attaches the box's component, fills in its references and returns it for the panel to hold. The
 * message and input boxes share Dialog for backdrop and window and Buttons for the last row, and
 * both choose boxes come from one helper. The bubble box differs from the rest: its root stays
 * active and only its item template is hidden.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

/// <summary>
/// The common dialog panel and its seven boxes, each hidden: bubbles at the top centre, the
/// message and input boxes in the middle over a dimmed background that counts as Cancel, the two
/// choose boxes left and right of them, the loot bar at the bottom centre. The panel's own object
/// stays active, so its boxes can be shown and hidden from the first frame on.
/// </summary>
public static class CommonPanelBuilder
{
    public const string PanelName = "CommonPanel";

    /// <summary>
    /// Only the width of 360 counts. The column put on the window fits the height to its rows, so
    /// the 10 is just a starting value.
    /// </summary>
    static readonly Vector2 DialogSize = new(360f, 10f);
    static readonly Vector2 ChooseSize = new(340f, 430f);
    /// <summary>
    /// The width of 0 is left to the list's column, which stretches entries across; the height of
    /// 54 is the entry's own.
    /// </summary>
    static readonly Vector2 EntrySize = new(0f, 54f);
    static readonly UIPadding WindowPadding = UIPadding.All(14f);

    public static UI_CommonPanel Build(Transform parent)
    {
        var root = Widgets.Node(parent, PanelName, Placement.Fill);
        var panel = root.AddComponent<UI_CommonPanel>();
        var t = root.Transform;
        // Creation order is sibling order, and later siblings lie over earlier ones. The message
        // and input boxes are therefore made after the choose boxes, so that their dimmed
        // background covers an open list.
        panel.ChooseBox = ChooseBox(t, "ChooseBox", new Vector2(0.2f, 0.5f));
        panel.ChooseBox2 = ChooseBox(t, "ChooseBox2", new Vector2(0.8f, 0.5f));
        panel.MessageBox = MessageBox(t);
        panel.InputBox = InputBox(t);
        panel.LootBox = LootBox(t);
        panel.BubbleBox = BubbleBox(t);
        // The reward box gets no widgets here, only a full-size node with its component.
        var reward = Widgets.Node(t, "RewardBox", Placement.Fill);
        panel.RewardBox = reward.AddComponent<UI_CommonRewardBox>();
        reward.SetActive(false);
        return panel;
    }

    // ---- bubbles ------------------------------------------------------------------------------

    static UI_CommonBubbleBox BubbleBox(Transform parent)
    {
        // Y grows downwards, so the offset of 16 moves the box below the top edge. The height of 0
        // does no harm, since the bubbles hang down from the top.
        var root = Widgets.Node(parent, "BubbleBox", new Placement { Anchor = Placement.TopCenter, Offset = new Vector2(0f, 16f), Size = new Vector2(440f, 0f) });
        var box = root.AddComponent<UI_CommonBubbleBox>();
        var list = Widgets.Node(root.Transform, "Bubbles", new Placement { Anchor = Placement.TopCenter, Size = new Vector2(440f, 0f) });
        Widgets.Column(list, spacing: 6f, padding: default);

        // The template is a sibling of the list, not a child, so the list's column holds only real
        // bubbles.
        var template = Widgets.Image(root.Transform, "BubbleTemplate", new Placement { Size = new Vector2(440f, 40f) }, Palette.Bubble);
        var info = Widgets.Text(template.Transform, "Info", Placement.Fill, Palette.Label);
        var item = template.SceneObject.AddComponent<UI_CommonBubbleBoxItem>();
        item.Info = info;
        template.SceneObject.SetActive(false);

        box.BubbleBoxItemTemplate = item;
        box.BubbleBoxItemList = list.Transform;
        return box;
    }

    // ---- message and input --------------------------------------------------------------------

    /// <summary>The box's root, its dimmed background button and its window column.</summary>
    static (SceneObject Root, UIButton Background, Transform Window) Dialog(Transform parent, string name)
    {
        var root = Widgets.Node(parent, name, Placement.Fill);
        // Filling the parent and catching the pointer makes a click anywhere outside the window
        // land on this button, which the callers store as BGBtn.
        var background = Widgets.Image(root.Transform, "Background", Placement.Fill, Palette.Dim, catchesPointer: true);
        var button = background.SceneObject.AddComponent<UIButton>();
        // The background is a sibling under the window, so a click on the window is never a Cancel.
        var window = Widgets.Image(root.Transform, "Window", new Placement { Anchor = Placement.Center, Size = DialogSize }, Palette.Window, catchesPointer: true);
        Widgets.Column(window.SceneObject, spacing: 10f, padding: WindowPadding);
        return (root, button, window.Transform);
    }

    /// <summary>
    /// Both results have the same type and callers unpack them by position, so swapping the order
    /// here would still compile but would exchange Cancel and Confirm.
    /// </summary>
    static (UIButton Cancel, UIButton Confirm) Buttons(Transform window)
    {
        var row = Widgets.Node(window, "Buttons", new Placement { Size = new Vector2(0f, 40f) });
        // The buttons carry no size of their own; the row shares its width between them: 360 - 2 *
        // 14 padding - 12 spacing = 320, or 160 each.
        Widgets.Row(row, spacing: 12f);
        var cancel = Widgets.Button(row.Transform, "CancelBtn", new Placement(), "Cancel");
        var confirm = Widgets.Button(row.Transform, "ConfirmBtn", new Placement(), "Confirm", Palette.AccentButton);
        return (cancel, confirm);
    }

    /// <summary>
    /// Rows stack in the order they are created, so moving a call moves its row. The window's
    /// height comes to 28 padding + 30 + 56 + 40 + 2 * 10 spacing = 174.
    /// </summary>
    static UI_CommonMessageBox MessageBox(Transform parent)
    {
        var (root, background, window) = Dialog(parent, "MessageBox");
        var box = root.AddComponent<UI_CommonMessageBox>();
        box.BGBtn = background;
        box.Title = Widgets.Text(window, "Title", new Placement { Size = new Vector2(0f, 30f) }, Palette.Title);
        box.Info = Widgets.Text(window, "Info", new Placement { Size = new Vector2(0f, 56f) }, Palette.Body);
        (box.CancelBtn, box.ConfirmBtn) = Buttons(window);
        root.SetActive(false);
        return box;
    }

    /// <summary>
    /// Stacks like the message box, with the text field between info and buttons: 28 + 30 + 40 + 36
    /// + 40 + 3 * 10 = 204 high.
    /// </summary>
    static UI_CommonInputBox InputBox(Transform parent)
    {
        var (root, background, window) = Dialog(parent, "InputBox");
        var box = root.AddComponent<UI_CommonInputBox>();
        box.BGBtn = background;
        box.Title = Widgets.Text(window, "Title", new Placement { Size = new Vector2(0f, 30f) }, Palette.Title);
        box.Info = Widgets.Text(window, "Info", new Placement { Size = new Vector2(0f, 40f) }, Palette.Body);
        box.InputField = Widgets.InputField(window, "InputField", new Placement { Size = new Vector2(0f, 36f) }, placeholder: "Type here");
        (box.CancelBtn, box.ConfirmBtn) = Buttons(window);
        root.SetActive(false);
        return box;
    }

    // ---- choose boxes -------------------------------------------------------------------------

    static UI_CommonChooseBox ChooseBox(Transform parent, string name, Vector2 anchor)
    {
        // There is no full-screen background here, unlike in Dialog, so one choose box does not
        // block the other when both are open.
        var window = Widgets.Image(parent, name, new Placement { Anchor = anchor, Size = ChooseSize }, Palette.Window, catchesPointer: true);
        var box = window.SceneObject.AddComponent<UI_CommonChooseBox>();
        // The anchors span the window's top edge, which makes the width relative: 340 - 28 = 312,
        // a margin of 14 on each side.
        box.Title = Widgets.Text(window.Transform, "Title", new Placement { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1f, 0f), Pivot = Placement.TopCenter, Offset = new Vector2(0f, 10f), Size = new Vector2(-28f, 30f) }, Palette.Title);

        // Stretched both ways, so the size is what is taken off the window: 340 - 20 = 320 wide
        // and 430 - 62 = 368 high. Starting 50 down, below the title, it ends at 418 and leaves 12
        // at the bottom.
        var view = Widgets.Node(window.Transform, "List", new Placement { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = Placement.TopCenter, Offset = new Vector2(0f, 50f), Size = new Vector2(-20f, -62f) });
        var scroll = view.AddComponent<UIScrollView>();
        // Pinned to the top of the view with no height of its own; the column grows it downwards
        // as entries are added, and the scroll view moves it.
        var content = Widgets.Node(view.Transform, "Content", new Placement { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1f, 0f), Pivot = Placement.TopCenter, Size = Vector2.Zero });
        Widgets.Column(content, spacing: 6f, padding: default);
        scroll.Content = content.Transform;
        scroll.ScrollSensitivity = 60f;
        box.ChooseItemList = scroll;

        box.ChooseItemTemplate = Entry(content.Transform);
        window.SceneObject.SetActive(false);
        return box;
    }

    /// <summary>The entry template, inactive at child 0 of the list's content: an icon, then the title over the info.</summary>
    static UI_CommonChooseBoxItem Entry(Transform content)
    {
        // The parts fit the list's 320 width: 10 padding + 44 icon + 10 spacing + 250 texts = 314.
        // In height, 54 - 10 padding leaves exactly the icon's 44.
        var background = Widgets.Image(content, "EntryTemplate", new Placement { Size = EntrySize }, Palette.Entry, catchesPointer: true);
        var obj = background.SceneObject;
        var row = obj.AddComponent<HorizontalLayoutGroup>();
        row.Padding = UIPadding.All(5f);
        row.Spacing = 10f;
        row.CrossAxisAlignment = 0.5f;
        var item = obj.AddComponent<UI_CommonChooseBoxItem>();
        item.Btn = obj.AddComponent<UIButton>();
        item.Icon = Widgets.Image(background.Transform, "Icon", new Placement { Size = new Vector2(44f, 44f) }, Color.White);
        item.Icon.PreserveAspect = true;
        var texts = Widgets.Node(background.Transform, "Texts", new Placement { Size = new Vector2(250f, 44f) });
        // Height fitting is off so that the block keeps its 44 beside the icon; the column then
        // sets the heights of the two texts, which have none themselves.
        var column = Widgets.Column(texts, spacing: 0f, padding: default, fitHeight: false);
        column.ControlChildHeight = true;
        item.Title = Widgets.Text(texts.Transform, "Title", new Placement(), Palette.EntryTitle);
        item.Info = Widgets.Text(texts.Transform, "Info", new Placement(), Palette.EntryInfo);
        obj.SetActive(false);
        return item;
    }

    // ---- loot bar -----------------------------------------------------------------------------

    static UI_CommonLootBox LootBox(Transform parent)
    {
        // The negative offset lifts the bar 110 above the bottom edge. The column replaces the
        // height of 10 with 24 padding + 22 + 8 + 14 = 68.
        var window = Widgets.Image(parent, "LootBox", new Placement { Anchor = Placement.BottomCenter, Offset = new Vector2(0f, -110f), Size = new Vector2(380f, 10f) }, Palette.Window);
        Widgets.Column(window.SceneObject, spacing: 8f, padding: UIPadding.All(12f));
        Widgets.Text(window.Transform, "Title", new Placement { Size = new Vector2(0f, 22f) }, Palette.Label, "Searching\u2026");
        var back = Widgets.Image(window.Transform, "Bar", new Placement { Size = new Vector2(0f, 14f) }, Palette.BarBack);
        var fill = Widgets.Image(back.Transform, "Fill", Placement.Fill, Palette.BarFill);
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty. The fill amount is a share of the bar's width, 380 - 24 = 356, so 0.5
        // would show 178 from the left.
        fill.FillAmount = 0f;
        var box = window.SceneObject.AddComponent<UI_CommonLootBox>();
        box.ProgressBar = fill;
        window.SceneObject.SetActive(false);
        return box;
    }
}
