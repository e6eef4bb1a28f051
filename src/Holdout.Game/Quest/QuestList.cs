using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Quests;

/// <summary>
/// The data asset in which designers author the game's quests. Play never changes it:
/// <see cref="QuestManager"/> works on copies. The list id names the quest save file.
/// </summary>
public class QuestList : DataAsset
{
    public const string DefaultListID = "QuestsList";

    /// <summary>Names the quest save file ("Quests/" + id + ".Quests").</summary>
    public string QuestsListID = DefaultListID;

    /// <summary>The authored quests, in the order the runtime list and the save file keep them.</summary>
    public List<Quest> Quests = new();

    InstanceHandle _registration;

    /// <summary>One live quest list, or none. Nothing in the game reads it; it serves tools and tests.</summary>
    public static QuestList? Any => InstanceRegistry<QuestList>.Any;

    /// <summary>The designer's reset: clears the saved quests of this list (finished flags stay).</summary>
    public virtual void ResetQuest()
    {
        Log.Info("Reset Quest");
        QuestManager.ResetQuests(QuestsListID);
    }

    protected override void OnEnabled()
    {
        if (!_registration.IsValid) _registration = InstanceRegistry<QuestList>.Register(this);
    }

    protected override void OnDisabled()
    {
        InstanceRegistry<QuestList>.Unregister(_registration);
        _registration = default;
    }
}
