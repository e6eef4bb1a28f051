using System.Collections;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// A pickup in the world. An object entering its trigger is remembered and, in the base, picks
/// it at once. <see cref="PickItem"/>: the pickability test on the remembered object, the pick
/// feedback, <see cref="PickableItemEvent"/>, the <see cref="Pick"/> hook, then the disabling
/// options. Delayed deactivations run on the pickup itself, so they are lost when it is
/// destroyed first.
/// </summary>
public class PickableItem : Component
{
    /// <summary>The object that last entered the trigger area.</summary>
    protected SceneObject? _collidingObject;

    /// <summary>The character on the remembered object, found by the pickability test.</summary>
    protected Character? _character;

    public bool RequireCharacterComponent = true;

    public bool RequirePlayerType = true;

    public FeedbackPlayer? PickedFeedbacks;

    public bool DisableColliderOnPick;

    public bool DisableModelOnPick;

    public SceneObject? Model;

    public bool DisableObjectOnPick = true;

    public float DisableDelay;

    public bool DisableTargetObjectOnPick;

    public SceneObject? TargetObjectToDisable;

    public float TargetObjectDisableDelay;

    public SceneObject? CollidingObject => _collidingObject;

    // The ground plane has one kind of trigger; both reactions are offered for subclasses.
    protected override void OnTriggerEnter(Collider other) => OnTriggerEnter3D(other.SceneObject);

    /// <summary>An object entered the 3D trigger area. The base remembers it and picks at once.</summary>
    protected virtual void OnTriggerEnter3D(SceneObject collider)
    {
        _collidingObject = collider;
        PickItem(collider);
    }

    /// <summary>An object entered the 2D trigger area. The base remembers it and picks at once.</summary>
    protected virtual void OnTriggerEnter2D(SceneObject collider)
    {
        _collidingObject = collider;
        PickItem(collider);
    }

    public virtual void PickItem(SceneObject picker)
    {
        if (!CheckIfPickable()) return;
        PickedFeedbacks?.PlayFeedbacks();
        PickableItemEvent.Trigger(this, picker);
        Pick(picker);

        if (DisableColliderOnPick)
        {
            var components = SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Collider c) c.Enabled = false;
        }
        if (DisableModelOnPick && Model is not null && EngineObject.Exists(Model)) Model.SetActive(false);
        if (DisableTargetObjectOnPick && TargetObjectToDisable is not null)
        {
            if (TargetObjectDisableDelay > 0f) BeginRoutine(DisableAfter(TargetObjectToDisable, TargetObjectDisableDelay));
            else if (EngineObject.Exists(TargetObjectToDisable)) TargetObjectToDisable.SetActive(false);
        }
        if (DisableObjectOnPick)
        {
            if (DisableDelay > 0f) BeginRoutine(DisableAfter(SceneObject, DisableDelay));
            else SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Tested on the remembered object: a character when required, of the player type when
    /// required, and an item picker on this pickup must accept the pick.
    /// </summary>
    protected virtual bool CheckIfPickable()
    {
        var obj = _collidingObject;
        _character = obj is not null && EngineObject.Exists(obj) ? obj.GetComponent<Character>() : null;
        if (RequireCharacterComponent && _character is null) return false;
        if (RequirePlayerType && (_character is null || _character.CharacterType != CharacterTypes.Player)) return false;
        return PickerAccepts();
    }

    /// <summary>When the pickup also carries an <see cref="ItemPicker"/>, whether it can give its item to the character's player.</summary>
    protected virtual bool PickerAccepts()
    {
        var picker = GetComponent<ItemPicker>();
        return picker is null || picker.Pickable(_character?.PlayerID ?? "");
    }

    /// <summary>The hook for what a pick gives; empty in the base.</summary>
    protected virtual void Pick(SceneObject picker) { }

    static IEnumerator DisableAfter(SceneObject target, float delay)
    {
        yield return Wait.Seconds(delay);
        if (EngineObject.Exists(target)) target.SetActive(false);
    }
}
