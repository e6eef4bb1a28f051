/*
 * Checks a manually picked supply bag: who gets its items, how many times a pick runs, and when
 * the object is destroyed. A test builds a Bag, which sets up the scene and the pickup, then moves
 * the player with WalkTo, fires the zone's activation with PressE and lets time run. The outcome
 * is read from the backpack, the recorded pick events and a probe that counts destructions.
 */
using System.Numerics;
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Tests.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Environment;

/// <summary>Supply bags from the content's builder: the player walks in, and E (the zone's activation) takes what they hold.</summary>
[Collection("Statics")]
public class ManualPickupTests
{
    static readonly Vector3 At = new(10f, 0f, 0f);
    static readonly Vector3 Away = new(-20f, 0f, -20f);

    sealed class Bag
    {
        public readonly LootScene Scene;
        public readonly ManualPickableItem Pickup;
        public readonly ActionScene.Recorder<PickableItemEvent> Events = new();
        public int Destructions;

        sealed class DestructionProbe : Component
        {
            public Bag? Owner;
            /// <summary>
            /// Counts into the Bag, which is not part of the world, so the number can still be read
            /// once the pickup is gone.
            /// </summary>
            protected override void OnDestroyed() => Owner!.Destructions++;
        }

        public Bag(TestWorld tw, bool giveItem = true)
        {
            ItemCatalog.Register(tw.World);
            Scene = new LootScene(tw, slots: 30);
            Pickup = SupplyBagBuilder.Build(new SupplyBagBuilder.Settings { Name = "Bag", Position = At });
            // Without its ItemPicker the bag has nothing to give, which leaves the pick events and
            // the destruction as the things to count.
            if (!giveItem) World.DestroyNow(Pickup.SceneObject.GetComponent<ItemPicker>());
            Pickup.SceneObject.AddComponent<DestructionProbe>().Owner = this;
            tw.Step();
        }

        /// <summary>
        /// Invokes the activation directly, with no input or zone check in between, so a press with
        /// nobody inside still reaches the pickup.
        /// </summary>
        public void PressE() => Pickup.SceneObject.GetComponent<ButtonActivatedZone>()!.OnActivation.Invoke();

        public int Rations => Scene.Main.GetQuantity(ItemIds.MilitaryRation);

        public bool Exists => EngineObject.Exists(Pickup.SceneObject);
    }

    [Fact]
    public void The_bag_gives_its_rations_once_to_the_player_who_walked_in_and_goes_half_a_second_later()
    {
        using var tw = new TestWorld();
        var bag = new Bag(tw);
        bag.PressE();
        Assert.Equal(0, bag.Rations);

        bag.Scene.WalkTo(At);
        // The player is outside again before the press; the pickup must still give to the one who
        // entered.
        bag.Scene.WalkTo(Away);
        bag.PressE();
        bag.PressE();

        Assert.Equal((2, 1), (bag.Rations, bag.Events.Events.Count));
        Assert.False(bag.Pickup.SceneObject.IsActiveInTree);
        // 0.45 s and then 0.1 s more put the checks on both sides of the half-second wait.
        tw.RunSeconds(0.45f);
        Assert.True(bag.Exists);
        tw.RunSeconds(0.1f);
        Assert.Equal((false, 1), (bag.Exists, bag.Destructions));
        tw.AssertNoErrors();
    }

    [Theory]
    [InlineData(true, 2, 1)]
    [InlineData(false, 3, 0)]
    public void Without_disabling_the_pick_runs_each_time_and_the_object_goes_once_or_never(bool destroyOnPick, int events, int destructions)
    {
        using var tw = new TestWorld();
        var bag = new Bag(tw, giveItem: false);
        bag.Pickup.DisableObjectOnPick = false;
        bag.Pickup.DestroyObjectOnPick = destroyOnPick;
        bag.Scene.WalkTo(At);

        bag.PressE();
        tw.RunSeconds(0.25f);
        // This press falls inside the half-second wait of the first: the pick runs again, but the
        // object must still be destroyed once.
        bag.PressE();
        tw.RunSeconds(1f);
        if (!destroyOnPick) bag.PressE();

        Assert.Equal((events, destructions), (bag.Events.Events.Count, bag.Destructions));
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_wait_before_the_destruction_stands_still_while_the_game_is_paused()
    {
        using var tw = new TestWorld();
        var bag = new Bag(tw);
        bag.Scene.WalkTo(At);
        bag.PressE();

        tw.World.Clock.TimeScale = 0f;
        // Two seconds at time scale 0 would outlast the wait four times over if it ran on unscaled
        // time.
        tw.RunSeconds(2f);
        Assert.True(bag.Exists);
        tw.World.Clock.TimeScale = 1f;
        tw.RunSeconds(0.55f);
        Assert.False(bag.Exists);
    }
}
