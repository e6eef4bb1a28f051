using System.Collections;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Manager;
using Holdout.Game.UI;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Game.Ext;

/// <summary>
/// The game's dialogue zone. It remembers the player character who came in as its
/// <see cref="Interviewer"/>, may close the lines with a choice of answers in the common choose
/// box, and announces the end of the dialogue (<see cref="OnDialogueEnd"/>, then
/// <see cref="OnDialogueEd"/> with the visitor), directly or once an answer is clicked.
///
/// The engine reports trigger exits at once when a collider is switched off or its object
/// deactivated. The zone does both itself when the last line has been shown; those exits keep
/// the visitor, or whoever the end events serve (a shop keeper) would find nobody there.
/// </summary>
public class ExtendedDialogueZone : DialogueZone
{
    public const string VisitorPresentMessage = "已经存在访客";

    /// <summary>After the last line, offer <see cref="ChooseItems"/>.</summary>
    public bool ShowChooseBox;

    /// <summary>The answers, in display order.</summary>
    public List<DialogueChooseBoxItemData> ChooseItems = new();

    /// <summary>The dialogue has ended: after the last line, or on an answer.</summary>
    public SceneEvent OnDialogueEnd = new();

    /// <summary>Right after <see cref="OnDialogueEnd"/>, with the visitor when there is one.</summary>
    public Action<Character>? OnDialogueEd;

    /// <summary>The player character recorded when it came in while nobody was; none once anything leaves.</summary>
    public Character? Interviewer { get; private set; }

    bool _switchingItselfOff;

    public override void TriggerEnter(SceneObject collider)
    {
        base.TriggerEnter(collider);
        var character = collider.GetComponent<Character>();
        if (character is null) return;
        if (Interviewer is not null)
        {
            World.Log.Info(VisitorPresentMessage);
            return;
        }
        if (character.CharacterType == CharacterTypes.Player) Interviewer = character;
    }

    public override void TriggerExit(SceneObject collider)
    {
        base.TriggerExit(collider);
        if (!_switchingItselfOff) Interviewer = null;
    }

    /// <summary>
    /// One step of the dialogue: the next line, or after the last one the end steps of the
    /// framework zone (box gone, collider off, players free, the ability out of the zone, then
    /// reactivation later or the zone's object switched off), followed by
    /// <see cref="OnDialogueFinish"/>, which still runs when the object has just been switched off.
    /// </summary>
    protected override IEnumerator PlayNextDialogue()
    {
        if (Box is null || !Exists(Box)) yield break;

        if (LineIndex != 0)
        {
            Box.FadeOut(FadeDuration);
            if (TransitionTime > 0f) yield return Wait.Seconds(TransitionTime);
            if (Box is null || !Exists(Box)) yield break;
        }

        if (LineIndex < Dialogue.Count)
        {
            if (Box.DialogueText is not null)
            {
                Box.FadeIn(FadeDuration);
                Box.DialogueText.Text = Dialogue[LineIndex].DialogueLine;
            }
            LineIndex++;
            if (!ButtonHandled) BeginRoutine(AutoNextDialogue());
            yield break;
        }

        LineIndex = 0;
        Box.SceneObject.Destroy();
        Box = null;
        SwitchItselfOff(() => EnableCollider(false));
        IsActivated = true;
        if (!CanMoveWhileTalking) LevelManager.Instance?.UnFreezeCharacters();
        if (RecordedActivator is not null && Exists(RecordedActivator))
        {
            RecordedActivator.InButtonActivatedZone = false;
            RecordedActivator.CurrentZone = null;
        }
        if (ActivableMoreThanOnce)
        {
            Activable = false;
            IsPlaying = false;
            BeginRoutine(Reactivate());
        }
        else
        {
            SwitchItselfOff(() => SceneObject.SetActive(false));
        }
        OnDialogueFinish();
    }

    void SwitchItselfOff(System.Action step)
    {
        _switchingItselfOff = true;
        try { step(); }
        finally { _switchingItselfOff = false; }
    }

    /// <summary>The answers when there are any to offer, else the end events at once.</summary>
    protected virtual void OnDialogueFinish()
    {
        if (!ShowChooseBox || ChooseItems.Count == 0)
        {
            RaiseDialogueEnd();
            return;
        }
        var entries = new List<UI_CommonChooseBoxItemData?>(ChooseItems.Count);
        foreach (var answer in ChooseItems)
            entries.Add(new UI_CommonChooseBoxItemData
            {
                Title = answer.Title,
                Info = answer.Info,
                Icon = null,
                Callback = OnDialogueChooseBoxItemChoosed,
            });
        UIManager.Instance?.CommonPanel?.ShowChoose(SceneObject.Name, entries);
    }

    /// <summary>Any answer ends the dialogue the same way.</summary>
    public virtual void OnDialogueChooseBoxItemChoosed(UI_CommonChooseBoxItem item) => RaiseDialogueEnd();

    void RaiseDialogueEnd()
    {
        OnDialogueEnd.Invoke();
        if (Interviewer is not null) OnDialogueEd?.Invoke(Interviewer);
    }
}
