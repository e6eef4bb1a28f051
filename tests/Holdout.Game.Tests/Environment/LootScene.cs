using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.UI;
using Holdout.Game.Manager;
using Holdout.Game.Tests.Items;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Environment;

/// <summary>
/// The level's player (the eleven inventories, a backpack of <c>slots</c>) with a collider that
/// triggers zones and pickups and the button activation zones ask for, a level manager listing it first, and the scenes' screens with the pause panel.
/// Items are small definitions registered at "Items/" + id; "Coin" is the currency.
/// </summary>
sealed class LootScene
{
    public readonly TestWorld World;
    public readonly ItemsPlayer Player;
    public readonly LevelManager Level;
    public readonly ScreensBuilder.Parts Screens;

    public UI_InventoryPage Page => Screens.Pause.Page;

    /// <summary>The loot inventory the pause panel shows, or "closed".</summary>
    public string LootPage => Screens.Pause.Panel.SceneObject.IsActiveInTree ? Page.LootInventoryDisplay!.TargetInventoryName : "closed";

    /// <summary>Closes the pause panel as its close button does.</summary>
    public void ClosePanel()
    {
        GameFlowEvent.Trigger(GameFlowEventType.Pause);
        World.Step();
    }

    public LootScene(TestWorld world, int slots = 3)
    {
        World = world;
        GameManager.Instance.PauseWhenInventoryOpens = false;
        Player = ItemsPlayer.Build();
        Screens = ScreensBuilder.Build(Player.Character);
        UIBuilder.Build(new UIBuilder.Screens { PausePanel = Screens.Pause.Panel, DeathPanel = Screens.DeathPanel });
        Player.Character.SceneObject.AddComponent<CircleCollider>().Radius = 0.5f;
        Player.Character.SceneObject.AddComponent<CharacterAdvButtonActivation>();
        Player.Character.Transform.Position = new Vector3(-20f, 0f, -20f);
        Level = new SceneObject("Level").AddComponent<LevelManager>();
        Level.Players.Add(Player.Character);
        Coin = ItemsFixture.Define<InventoryItem>("Coin", i => i.MaximumStack = 999);
        ConfigManager.Instance.CurrencyID = "Coin";
        world.Step();
        Main.Content = new InventoryItem?[slots];
    }

    public readonly InventoryItem Coin;

    public Inventory Main => Player.Main;

    public static InventoryItem Item(string id) => Assets.Load<InventoryItem>(Inventory.ItemsFolder + id)!;

    /// <summary>Fills the inventory from "Scrap x4, -, Coin x3".</summary>
    public static void Fill(Inventory inventory, string content)
    {
        inventory.Content = new InventoryItem?[inventory.Content.Length];
        var cells = content.Split(", ");
        for (int i = 0; i < cells.Length && i < inventory.Content.Length; i++)
        {
            if (cells[i] == "-") continue;
            var parts = cells[i].Split(" x");
            var copy = Item(parts[0]).Copy();
            copy.Quantity = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            inventory.Content[i] = copy;
        }
    }

    public void WalkTo(Vector3 position)
    {
        Player.Character.Transform.Position = position;
        World.Step();
    }

    public static string Describe(Inventory? inventory) => ItemsFixture.Describe(inventory);
}
