using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Quests;

/// <summary>
/// The game's quest rules: framework events advance or unlock quests by id. Ids are compared
/// exactly. The pick rules hear every Pick of every inventory, whoever picked the item.
/// </summary>
public class SimpleQuestRules : QuestRules,
    EventListener<CharacterEvent>,
    EventListener<GameFlowEvent>,
    EventListener<PickableItemEvent>,
    EventListener<MovementStateChangeEvent>,
    EventListener<ConditionStateChangeEvent>,
    EventListener<CheckpointEvent>,
    EventListener<InventoryEvent>
{
    public const string JumpQuestID = "JumpAround";
    public const string DeathQuestID = "DeathIsOnlyTheBeginning";
    public const string CheckpointQuestID = "SteppingStone";
    public const string CoinQuestID = "MoneyMoneyMoney";
    public const string MedicQuestID = "Medic";
    public const string CoinItemID = "ZiduzCoin";
    public const string HealthItemID = "ZiduzHealth";

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventBus.AddListener<CharacterEvent>(this);
        EventBus.AddListener<GameFlowEvent>(this);
        EventBus.AddListener<MovementStateChangeEvent>(this);
        EventBus.AddListener<ConditionStateChangeEvent>(this);
        EventBus.AddListener<PickableItemEvent>(this);
        EventBus.AddListener<CheckpointEvent>(this);
        EventBus.AddListener<InventoryEvent>(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventBus.RemoveListener<CharacterEvent>(this);
        EventBus.RemoveListener<GameFlowEvent>(this);
        EventBus.RemoveListener<MovementStateChangeEvent>(this);
        EventBus.RemoveListener<ConditionStateChangeEvent>(this);
        EventBus.RemoveListener<PickableItemEvent>(this);
        EventBus.RemoveListener<CheckpointEvent>(this);
        EventBus.RemoveListener<InventoryEvent>(this);
    }

    /// <summary>
    /// A player jump counts while the runtime "JumpAround" quest is handled, so taking the quest
    /// up during play (<see cref="QuestManager.HandleQuest"/>) starts the count.
    /// </summary>
    public virtual void OnEvent(CharacterEvent e)
    {
        if (e.EventType != CharacterEventTypes.Jump) return;
        var character = e.TargetCharacter;
        if (!EngineObject.Exists(character) || character!.CharacterType != CharacterTypes.Player) return;
        var quest = QuestManager.FindQuest(JumpQuestID);
        if (quest is null || !quest.HandleStatus) return;
        QuestManager.AddProgress(JumpQuestID, 1);
    }

    public virtual void OnEvent(GameFlowEvent e)
    {
        if (e.EventType == GameFlowEventType.PlayerDeath) QuestManager.UnlockQuest(DeathQuestID);
    }

    // No rule yet for these; the hooks let a derived rules component add one.
    public virtual void OnEvent(PickableItemEvent e) { }

    public virtual void OnEvent(MovementStateChangeEvent e) { }

    public virtual void OnEvent(ConditionStateChangeEvent e) { }

    public virtual void OnEvent(CheckpointEvent e)
    {
        if (e.Order > 0) QuestManager.UnlockQuest(CheckpointQuestID);
    }

    /// <summary>A picked coin adds progress (saved with the next "Save"); a picked health kit unlocks "Medic" (saved at once).</summary>
    public virtual void OnEvent(InventoryEvent e)
    {
        if (e.InventoryEventType != InventoryEventType.Pick || e.EventItem is null) return;
        var itemID = e.EventItem.ItemID;
        if (string.Equals(itemID, CoinItemID, StringComparison.Ordinal)) QuestManager.AddProgress(CoinQuestID, 1);
        else if (string.Equals(itemID, HealthItemID, StringComparison.Ordinal)) QuestManager.UnlockQuest(MedicQuestID);
    }
}
