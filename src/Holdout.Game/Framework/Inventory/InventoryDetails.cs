using System.Collections;
using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Inventories;

/// <summary>
/// A panel describing the item the player is looking at: it hears Select, UseRequest and
/// InventoryOpens (show the event's item) and EquipRequest and Drop (show nothing) for its
/// inventory and player, or for every inventory of its player when <see cref="Global"/>. Its
/// fades run in real time, so they finish while the game is paused behind an open inventory.
///
/// Partial: the game fills more fields in the hooks of <see cref="FillDetailFields"/> and
/// <see cref="FillDetailFieldsWithDefaults"/>, and its panel kinds override the virtual steps.
/// </summary>
public partial class InventoryDetails : Component, EventListener<InventoryEvent>
{
    public string TargetInventoryName = "MainInventory";
    public string PlayerID = "Player1";

    /// <summary>React to every inventory of the player, whatever its name.</summary>
    public bool Global;

    /// <summary>Fade out when there is no item to show, and in again when there is.</summary>
    public bool HideOnEmptySlot = true;

    public string DefaultTitle = "";
    public string DefaultShortDescription = "";
    public string DefaultDescription = "";
    public string DefaultQuantity = "";
    public Sprite? DefaultIcon;

    /// <summary>Hidden at once when the panel starts.</summary>
    public bool HideOnStart = true;

    // The panel's widgets, each optional.
    public UIImage? Icon;
    public UIText? Title;
    public UIText? ShortDescription;
    public UIText? Description;
    public UIText? Quantity;

    /// <summary>How long a fade takes, in real seconds.</summary>
    public float FadeDelay = 0.2f;

    bool _hidden;
    Routine? _fade;

    /// <summary>The panel's canvas group, taken (or added) when the panel starts.</summary>
    protected CanvasGroup? CanvasGroup { get; private set; }

    public virtual bool Hidden
    {
        get => _hidden;
        set => _hidden = value;
    }

    protected override void OnEnabled() => EventBus.AddListener<InventoryEvent>(this);

    protected override void OnDisabled()
    {
        EventBus.RemoveListener<InventoryEvent>(this);
        // Routines run on after a component is switched off; the panel's fills and fades must not.
        EndAllRoutines();
        _fade = null;
    }

    /// <summary>Takes the canvas group, hides at once when <see cref="HideOnStart"/>; hidden means alpha 0.</summary>
    protected override void OnStarted()
    {
        CanvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        if (HideOnStart) CanvasGroup.Alpha = 0f;
        Hidden = CanvasGroup.Alpha == 0f;
    }

    public virtual void OnEvent(InventoryEvent e)
    {
        if (!Global && e.TargetInventoryName != TargetInventoryName) return;
        if (e.PlayerID != PlayerID) return;
        switch (e.InventoryEventType)
        {
            case InventoryEventType.Select:
            case InventoryEventType.UseRequest:
            case InventoryEventType.InventoryOpens:
                DisplayDetails(e.EventItem);
                break;
            case InventoryEventType.EquipRequest:
            case InventoryEventType.Drop:
                DisplayDetails(null);
                break;
        }
    }

    /// <summary>
    /// No item: fade out and mark hidden when <see cref="HideOnEmptySlot"/>, else show the defaults.
    /// An item: fill the fields with it, and fade in when it was hidden for an empty slot.
    /// </summary>
    public virtual void DisplayDetails(InventoryItem? item)
    {
        if (InventoryItem.IsNull(item))
        {
            if (HideOnEmptySlot)
            {
                if (!Hidden) Fade(0f);
                Hidden = true;
            }
            else BeginRoutine(FillDetailFieldsWithDefaults(0f));
            return;
        }
        BeginRoutine(FillDetailFields(item!, 0f));
        if (HideOnEmptySlot && Hidden)
        {
            Fade(1f);
            Hidden = false;
        }
    }

    /// <summary>After <paramref name="initialDelay"/> real seconds, writes the item into each present widget.</summary>
    public virtual IEnumerator FillDetailFields(InventoryItem item, float initialDelay)
    {
        if (initialDelay > 0f) yield return Wait.RealSeconds(initialDelay);
        if (Title is not null) Title.Text = item.ItemName;
        if (ShortDescription is not null) ShortDescription.Text = item.ShortDescription;
        if (Description is not null) Description.Text = item.Description;
        if (Quantity is not null) Quantity.Text = item.Quantity.ToString(CultureInfo.InvariantCulture);
        if (Icon is not null) Icon.Sprite = item.Icon;
        if (HideOnEmptySlot && !Hidden && item.Quantity == 0)
        {
            Fade(0f);
            Hidden = true;
        }
        OnDetailFieldsFilled(item);
    }

    /// <summary>After <paramref name="initialDelay"/> real seconds, writes the authored defaults into each present widget.</summary>
    public virtual IEnumerator FillDetailFieldsWithDefaults(float initialDelay)
    {
        if (initialDelay > 0f) yield return Wait.RealSeconds(initialDelay);
        if (Title is not null) Title.Text = DefaultTitle;
        if (ShortDescription is not null) ShortDescription.Text = DefaultShortDescription;
        if (Description is not null) Description.Text = DefaultDescription;
        if (Quantity is not null) Quantity.Text = DefaultQuantity;
        if (Icon is not null) Icon.Sprite = DefaultIcon;
        OnDefaultDetailFieldsFilled();
    }

    /// <summary>The game's extension files may rewrite or add to the filled fields here.</summary>
    partial void OnDetailFieldsFilled(InventoryItem item);

    /// <summary>The game's extension files may rewrite or add to the default fields here.</summary>
    partial void OnDefaultDetailFieldsFilled();

    /// <summary>Fades the canvas group to <paramref name="targetAlpha"/> over <see cref="FadeDelay"/> real seconds, replacing a fade under way.</summary>
    protected void Fade(float targetAlpha)
    {
        CanvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        EndRoutine(_fade);
        _fade = IsActiveAndEnabled ? BeginRoutine(FadeRoutine(CanvasGroup, targetAlpha)) : null;
        if (_fade is null) CanvasGroup.Alpha = targetAlpha;
    }

    IEnumerator FadeRoutine(CanvasGroup group, float targetAlpha)
    {
        float from = group.Alpha;
        float duration = FadeDelay;
        double start = World.Clock.RealTimeExact;
        while (duration > 0f)
        {
            float t = (float)((World.Clock.RealTimeExact - start) / duration);
            if (t >= 1f) break;
            group.Alpha = from + (targetAlpha - from) * t;
            yield return null;
        }
        group.Alpha = targetAlpha;
        _fade = null;
    }
}
