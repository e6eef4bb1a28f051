/*
 * Wraps a running arena for tests of the pause panel: it starts the world, gives short access to
 * the panel's parts and records inventory and game events as text. A test opens the panel with
 * PressPause or Open, selects slots with Select, and compares what Take returns with an expected
 * string. The record is one list shared by both event kinds, so their relative order can be
 * checked. Dispose must run at the end, as it also checks for logged errors.
 */
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Items;
using Holdout.Game.Manager;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>
/// The arena's pause panel and inventory page, as the content builds them, with a record of the
/// inventory events the page and its bars raise.
/// </summary>
sealed class PausePage : IDisposable, EventListener<InventoryEvent>, EventListener<GameEvent>
{
    public readonly TestWorld Tw;
    public readonly List<string> Events = new();

    public PausePage(string? script = null)
    {
        // Three frames pass before the listeners are added, so events from the level's start stay
        // out of the record.
        Tw = ArenaRun.Start(script);
        Tw.RunFrames(3);
        EventBus.AddListener<InventoryEvent>(this);
        EventBus.AddListener<GameEvent>(this);
    }

    public World World => Tw.World;

    public UI_PausePanel Panel => UIManager.Instance!.PausePanel!;
    public UI_InventoryPage Page => Panel.InventoryPage!;
    public UI_SettingsPage Settings => Panel.SettingsPage!;
    public InventoryBtns Bar => Page.InventoryBtns!;
    public UI_AccessoriesPopup Popup => Page.AccessoriesPopup!;
    /// <summary>
    /// This is the panel's ChooseBox2, not its ChooseBox.
    /// </summary>
    public UI_CommonChooseBox ChooseBox => UIManager.Instance!.CommonPanel!.ChooseBox2!;

    public static CharacterAdvInventory Inventories => ArenaRun.Player.GetComponent<CharacterAdvInventory>()!;
    public static Inventory Main => Inventories.MainInventory!;

    public InventoryDisplay Display(string inventoryName) => DisplayNamed(inventoryName + PausePanelBuilder.DisplaySuffix);

    public InventoryDisplay DisplayNamed(string objectName) =>
        Named(objectName).GetComponent<InventoryDisplay>() ?? throw new InvalidOperationException($"No display {objectName}");

    public InventoryDisplay MainDisplay => Display(PlayerInventories.MainInventoryName);

    /// <summary>The first object of that name, shown or hidden.</summary>
    public SceneObject Named(string name)
    {
        // Searches depth first and tests an object before its children. It walks the transforms
        // itself and never looks at the active flags, so hidden pages are found too; with
        // duplicate names the first in tree order wins.
        static SceneObject? Below(SceneObject o, string name)
        {
            if (o.Name == name) return o;
            for (int i = 0; i < o.Transform.ChildCount; i++)
                if (Below(o.Transform.GetChild(i).SceneObject, name) is { } found) return found;
            return null;
        }
        foreach (var root in World.Roots)
            if (Below(root, name) is { } found) return found;
        throw new InvalidOperationException($"No object {name}");
    }

    public UIButton Button(string name) => Named(name).GetComponent<UIButton>()!;

    /// <summary>What the pause input does: the panel opens on the plain page, or closes.</summary>
    public void PressPause()
    {
        // The same event opens and closes the panel, so the result depends on the state before the
        // call. The step lets the work left for the next frame happen.
        GameFlowEvent.Trigger(GameFlowEventType.Pause);
        Tw.Step();
    }

    public void Open(int mode, InventoryOtherData data)
    {
        // Lays out the page at once; the step then opens the bars and redraws. Call SetData
        // directly to see the state in between.
        Panel.SetData(mode, data);
        Tw.Step();
    }

    /// <summary>Selects slot <paramref name="index"/> of the display, as a click does.</summary>
    public InventorySlot Select(InventoryDisplay display, int index)
    {
        var slot = display.GetSlot(index) ?? throw new InvalidOperationException($"No slot {index} in {display.Name}");
        // Goes through the UI's selection, without the pointer, so a slot can be selected even if
        // something lies over it.
        World.UI.SetSelected(slot.SceneObject);
        Tw.Step();
        return slot;
    }

    public void OnEvent(InventoryEvent e)
    {
        // Records the listed kinds and drops the rest, so expected strings need not mention them.
        // TrimEnd removes the space left when the target name is empty.
        switch (e.InventoryEventType)
        {
            case InventoryEventType.InventoryOpens:
            case InventoryEventType.InventoryCloses:
            case InventoryEventType.InventoryCloseRequest:
            case InventoryEventType.Redraw:
            case InventoryEventType.EquipRequest:
            case InventoryEventType.UseRequest:
            case InventoryEventType.UnEquipRequest:
            case InventoryEventType.Drop:
                Events.Add($"{e.InventoryEventType} {e.TargetInventoryName}".TrimEnd());
                break;
        }
    }

    public void OnEvent(GameEvent e) => Events.Add(e.EventName);

    /// <summary>The events recorded since the last call.</summary>
    public string Take()
    {
        // Emptying the list lets the next check see just what happened after this one.
        var s = string.Join(", ", Events);
        Events.Clear();
        return s;
    }

    public void Dispose()
    {
        // The bus is static, so a listener left on it would receive events from later tests.
        EventBus.RemoveListener<InventoryEvent>(this);
        EventBus.RemoveListener<GameEvent>(this);
        Tw.AssertNoErrors();
        Tw.Dispose();
    }
}
