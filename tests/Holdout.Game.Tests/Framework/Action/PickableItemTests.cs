/*
 * Checks who may pick up an item, in which order the pick runs, and when the object disappears.
 * CountingPickup replaces the pick hook with counters, so a test can see both how often it ran and
 * what had happened by then. One test goes through real collider overlap; the other calls PickItem
 * directly and sets the remembered collider by hand.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

[Collection("Statics")]
public class PickableItemTests
{
    sealed class CountingPickup : PickableItem
    {
        public int Picks;
        /// <summary>
        /// Holds the number of pick events already recorded when the hook ran: 1 means the event
        /// came first, 0 that the hook did, and -1 that no recorder was set.
        /// </summary>
        public int EventsSeenAtPick;
        public ActionScene.Recorder<PickableItemEvent>? Recorder;

        /// <summary>
        /// Sets the field that an overlap would otherwise fill, so the character check can be
        /// tested without physics.
        /// </summary>
        public void Remember(SceneObject collider) => _collidingObject = collider;

        protected override void Pick(SceneObject picker)
        {
            Picks++;
            EventsSeenAtPick = Recorder?.Events.Count ?? -1;
        }
    }

    [Fact]
    public void A_player_entering_picks_it_raising_the_event_before_the_pick_hook_then_it_goes()
    {
        using var tw = new TestWorld();
        var player = ActionScene.AddPlayer();
        var pickup = new SceneObject("Medkit").AddComponent<CountingPickup>();
        pickup.PickedFeedbacks = pickup.SceneObject.AddComponent<FeedbackPlayer>();
        pickup.Recorder = new ActionScene.Recorder<PickableItemEvent>();
        pickup.DisableObjectOnPick = true;
        tw.Step();

        // The colliders are added only after the pickup is set up and has run a frame, so the
        // overlap starts with the recorder and feedbacks in place.
        pickup.SceneObject.AddComponent<CircleCollider>().IsTrigger = true;
        player.SceneObject.AddComponent<CircleCollider>();
        tw.Step();

        Assert.Equal(1, pickup.Picks);
        Assert.Equal(1, pickup.EventsSeenAtPick);
        var e = Assert.Single(pickup.Recorder.Events);
        Assert.Same(pickup, e.PickedItem);
        Assert.Same(player.SceneObject, e.Picker);
        Assert.Equal(1, pickup.PickedFeedbacks.PlayCount);
        Assert.False(pickup.SceneObject.IsSelfActive);
    }

    [Theory]
    [InlineData(CharacterTypes.AI, true, false)]
    [InlineData(CharacterTypes.AI, false, true)]
    [InlineData(CharacterTypes.Player, true, true)]
    public void Only_the_characters_the_pickup_requires_pick_it(CharacterTypes type, bool requirePlayer, bool picked)
    {
        using var tw = new TestWorld();
        var character = ActionScene.AddCharacter("Someone", type);
        var pickup = new SceneObject("Ammo").AddComponent<CountingPickup>();
        pickup.RequirePlayerType = requirePlayer;
        // The delay separates the pick from the disappearance: the object is still active right
        // after the call and gone once 1.1 seconds have run. A refused pickup stays active
        // throughout.
        pickup.DisableDelay = 1f;
        tw.Step();

        pickup.PickItem(character.SceneObject);
        Assert.Equal(0, pickup.Picks); // nothing remembered yet: the test is made on the colliding object

        pickup.Remember(character.SceneObject);
        pickup.PickItem(character.SceneObject);

        Assert.Equal(picked ? 1 : 0, pickup.Picks);
        Assert.True(pickup.SceneObject.IsSelfActive);
        tw.RunSeconds(1.1f);
        Assert.Equal(!picked, pickup.SceneObject.IsSelfActive);
    }
}
