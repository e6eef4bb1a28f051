using System.Collections;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>One line of a <see cref="DialogueZone"/>.</summary>
public sealed class DialogueLineEntry
{
    public string DialogueLine = "";

    public DialogueLineEntry() { }

    public DialogueLineEntry(string line) => DialogueLine = line;
}

/// <summary>
/// A zone that plays lines of dialogue in a box when activated. The first activation creates
/// the box, freezes the players unless <see cref="CanMoveWhileTalking"/>, and starts
/// <see cref="PlayNextDialogue"/>; with <see cref="ButtonHandled"/> each further activation
/// shows the next line, otherwise lines advance after <see cref="MessageDuration"/>. After the
/// last line the box goes, the players are unfrozen, and the zone either reactivates after
/// <see cref="InactiveTime"/> (<see cref="ActivableMoreThanOnce"/>) or stays spent.
/// </summary>
public class DialogueZone : ButtonActivated
{
    public List<DialogueLineEntry> Dialogue = new();

    /// <summary>The box to copy at dialogue start; a plain one is built when none.</summary>
    public SceneObject? DialogueBoxTemplate;

    /// <summary>Where the box is created; the zone's object when none.</summary>
    public Transform? DialogueBoxParent;

    public float FadeDuration = 0.2f;

    public float TransitionTime = 0.2f;

    public float MessageDuration = 3f;

    public float InactiveTime = 1f;

    public bool ButtonHandled = true;

    public bool CanMoveWhileTalking = true;

    public bool ActivableMoreThanOnce = true;

    /// <summary>The box of the dialogue being played, or none.</summary>
    protected DialogueBox? Box;

    /// <summary>The index of the next line to show.</summary>
    protected int LineIndex;

    protected bool IsActivated;

    protected bool IsPlaying;

    /// <summary>The button-activation ability of the character that entered last.</summary>
    protected CharacterButtonActivation? RecordedActivator;

    public bool DialoguePlaying => IsPlaying;

    public DialogueBox? CurrentBox => Box;

    public override void TriggerEnter(SceneObject collider)
    {
        if (!CheckConditions(collider)) return;
        RecordedActivator = FindActivationAbility(collider);
        TriggerEnterSteps(collider);
    }

    public override void TriggerExit(SceneObject collider) => base.TriggerExit(collider);

    protected override void ActivateZone(SceneObject? instigator)
    {
        if (!Activable) return;
        base.ActivateZone(instigator);
        if (!IsPlaying)
        {
            StartDialogue();
            BeginRoutine(PlayNextDialogue());
        }
        else if (ButtonHandled)
        {
            BeginRoutine(PlayNextDialogue());
        }
    }

    /// <summary>Creates the box, freezes the players unless they may move, marks the dialogue playing.</summary>
    protected virtual void StartDialogue()
    {
        var parent = DialogueBoxParent ?? Transform;
        if (DialogueBoxTemplate is not null && EngineObject.Exists(DialogueBoxTemplate))
        {
            var copy = SceneObject.Instantiate(DialogueBoxTemplate, parent);
            if (!copy.IsSelfActive) copy.SetActive(true);
            Box = copy.GetComponent<DialogueBox>() ?? copy.AddComponent<DialogueBox>();
        }
        else
        {
            Box = DialogueBox.CreateDefault(parent);
        }
        Box.FadeOut(0f);
        if (!CanMoveWhileTalking) LevelManager.Instance?.FreezeCharacters();
        IsPlaying = true;
    }

    /// <summary>
    /// Shows the next line, or ends the dialogue after the last one:
    /// 1. no box, nothing to do;
    /// 2. after the first line, fade the box out and wait the transition;
    /// 3. another line: fade in with it, move on, and without button handling schedule the next;
    /// 4. the end: (a) destroy the box, (b) switch the collider off, (c) activated, no longer
    ///    playing, not activable, (d) unfreeze the players unless they could move, (e) the
    ///    recorded ability leaves the zone, (f) reactivate later, or stay spent.
    /// </summary>
    protected virtual IEnumerator PlayNextDialogue()
    {
        if (Box is null || !EngineObject.Exists(Box)) yield break;

        if (LineIndex > 0)
        {
            Box.FadeOut(FadeDuration);
            if (TransitionTime > 0f) yield return Wait.Seconds(TransitionTime);
            if (Box is null || !EngineObject.Exists(Box)) yield break;
        }

        if (LineIndex < Dialogue.Count)
        {
            Box.FadeIn(FadeDuration);
            if (Box.DialogueText is not null) Box.DialogueText.Text = Dialogue[LineIndex].DialogueLine;
            LineIndex++;
            if (!ButtonHandled) BeginRoutine(AutoNextDialogue());
            yield break;
        }

        Box.SceneObject.Destroy();
        Box = null;
        EnableCollider(false);
        IsActivated = true;
        IsPlaying = false;
        Activable = false;
        if (!CanMoveWhileTalking) LevelManager.Instance?.UnFreezeCharacters();
        if (RecordedActivator is not null && EngineObject.Exists(RecordedActivator))
        {
            RecordedActivator.InButtonActivatedZone = false;
            RecordedActivator.CurrentZone = null;
        }
        if (ActivableMoreThanOnce) BeginRoutine(Reactivate());
    }

    /// <summary>Waits <see cref="MessageDuration"/> (game time), then shows the next line.</summary>
    protected virtual IEnumerator AutoNextDialogue()
    {
        yield return Wait.Seconds(MessageDuration);
        BeginRoutine(PlayNextDialogue());
    }

    /// <summary>After <see cref="InactiveTime"/>: collider on, activable, idle, back to the first line, prompt shown.</summary>
    protected virtual IEnumerator Reactivate()
    {
        yield return Wait.Seconds(InactiveTime);
        EnableCollider(true);
        Activable = true;
        IsActivated = false;
        IsPlaying = false;
        LineIndex = 0;
        ShowPrompt();
    }

    /// <summary>Switches the zone's own colliders.</summary>
    protected virtual void EnableCollider(bool enable)
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider c) c.Enabled = enable;
    }
}
