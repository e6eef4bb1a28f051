/*
 * Fills a world with the game's items, loot tables, quests and scenes in a single call. Each scene
 * is registered as a name with its builder method, which is handed over here and not called. The
 * English texts and the default item picker are set up without the world, so those two calls are
 * not given the world being filled.
 */
using Holdout.Content.Items;
using Holdout.Content.Loot;
using Holdout.Content.Quests;
using Holdout.Content.Scenes;
using Holdout.Content.Text;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>The content entry point: every scene builder, asset and text the game ships, registered with a world.</summary>
public static class GameContent
{
    public static void Register(World world)
    {
        EnglishTerms.RegisterTexts();
        ItemCatalog.Register(world);
        LootTables.Register(world);
        PickupBuilder.EnsureDefaultItemPicker();
        QuestContent.Register(world);
        world.RegisterScene(ArenaScene.Name, ArenaScene.Build);
        world.RegisterScene(BenchScene.Name, BenchScene.Build);
        world.RegisterScene(BootScene.Name, BootScene.Build);
        world.RegisterScene(StartScreenScene.Name, StartScreenScene.Build);
        world.RegisterScene(HomeLevel.Name, HomeLevel.Build);
        world.RegisterScene(OutskirtsLevel.Name, OutskirtsLevel.Build);
        world.RegisterScene(EndlessDefenseLevel.Name, EndlessDefenseLevel.Build);
        world.RegisterScene(DialogsScene.Name, DialogsScene.Build);
    }
}
