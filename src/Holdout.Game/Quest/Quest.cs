using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Quests;

/// <summary>
/// One quest: an id, three independent state flags, a progress counter with a target, and the
/// authored texts and media. Designers author quests in a <see cref="QuestList"/>; play works on
/// the runtime copies that <see cref="QuestManager"/> keeps, and only the manager calls the state
/// operations. An unlock or a finish raises the "Save" game event before its own quest event, so
/// the quest file already holds the change when listeners hear it.
///
/// The state operations are virtual and call each other through their virtual slots (progress →
/// evaluation → unlock), so a derived quest that overrides one changes the others' outcome.
/// </summary>
public class Quest
{
    /// <summary>The quest's key; lookups compare it exactly (ordinal, case-sensitive).</summary>
    public string QuestID = "";

    /// <summary>Authored only; nothing reads it yet.</summary>
    public bool IsRepeat;

    /// <summary>Authored only; nothing reads it yet.</summary>
    public bool HiddenQuest;

    public bool UnlockedStatus;
    public bool FinishedStatus;

    /// <summary>Authored rewards (item definitions, shared with the asset); nothing hands them out yet.</summary>
    public List<InventoryItem> FinishedRewards = new();

    /// <summary>The quest has been taken up; the jump rule counts only while it is set.</summary>
    public bool HandleStatus;

    /// <summary>Localization term of the title; the debug status print shows it as it is.</summary>
    public string Title = "";

    /// <summary>Localization term of the description.</summary>
    public string Description = "";

    public int Points;
    public Sprite? LockedImage;
    public Sprite? UnlockedImage;
    public SoundClip? UnlockedSound;

    /// <summary>Progress at which the quest unlocks.</summary>
    public int ProgressTarget;

    /// <summary>Never above the target after an evaluation; nothing bounds it below.</summary>
    public int ProgressCurrent;

    /// <summary>Unlocks once: the "Save" game event, then <see cref="QuestUnlockedEvent"/>. Repeats do nothing.</summary>
    public virtual void UnlockQuest()
    {
        if (UnlockedStatus) return;
        UnlockedStatus = true;
        GameEvent.Trigger(GameEvent.Save);
        QuestUnlockedEvent.Trigger(this);
    }

    /// <summary>Finishes once: "Save", then <see cref="QuestFinishedEvent"/>. Needs no unlock and gives no rewards.</summary>
    public virtual void FinishQuest()
    {
        if (FinishedStatus) return;
        FinishedStatus = true;
        GameEvent.Trigger(GameEvent.Save);
        QuestFinishedEvent.Trigger(this);
    }

    /// <summary>Locks the quest again, silently; it unlocks anew on its next evaluation at the target.</summary>
    public virtual void LockQuest() => UnlockedStatus = false;

    public virtual void HandleQuest() => HandleStatus = true;

    public virtual void UnHandleQuest() => HandleStatus = false;

    /// <summary>
    /// Adds to the progress (no bounds, but it sticks at the ends of int rather than wrapping, so
    /// a huge saved value still unlocks on the next step) and evaluates it. Saves nothing by itself.
    /// </summary>
    public virtual void AddProgress(int amount)
    {
        ProgressCurrent = (int)Math.Clamp((long)ProgressCurrent + amount, int.MinValue, int.MaxValue);
        EvaluateProgress();
    }

    /// <summary>Sets the progress (no bounds) and evaluates it. Saves nothing by itself.</summary>
    public virtual void SetProgress(int value)
    {
        ProgressCurrent = value;
        EvaluateProgress();
    }

    /// <summary>
    /// Announces the change first, while the progress may still overshoot, then clamps at the
    /// target and unlocks there.
    /// </summary>
    protected virtual void EvaluateProgress()
    {
        QuestChangedEvent.Trigger(this);
        if (ProgressCurrent < ProgressTarget) return;
        ProgressCurrent = ProgressTarget;
        UnlockQuest();
    }

    /// <summary>
    /// A separate quest with the same values. Sprites, sound and reward definitions stay the very
    /// same authored objects; the copy gets a reward list of its own, so editing it (or any of the
    /// copy's state) never touches the source.
    /// </summary>
    public virtual Quest Copy()
    {
        var copy = (Quest)MemberwiseClone();
        copy.FinishedRewards = FinishedRewards is null ? new List<InventoryItem>() : new List<InventoryItem>(FinishedRewards);
        return copy;
    }
}
