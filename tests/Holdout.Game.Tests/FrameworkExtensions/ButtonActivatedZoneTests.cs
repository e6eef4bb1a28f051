/*
 * Pins down how a zone keeps its visitor, the Interviewer, as characters enter and leave. A
 * ZoneFixture supplies the player and the zone; WalkIn moves the player and steps the world, so
 * the engine reports the overlap, while direct TriggerEnter and TriggerExit calls bypass the
 * physics. The visitor and the flag on the player's ability are separate state, and some cases set
 * one without the other.
 */
using Holdout.Engine;
using Holdout.TestKit;

namespace Holdout.Game.Tests.FrameworkExtensions;

[Collection("Statics")]
public class ButtonActivatedZoneTests
{
    [Fact]
    public void A_zone_that_does_not_require_the_player_type_never_has_a_visitor()
    {
        using var tw = new TestWorld();
        var f = new ZoneFixture(tw);
        // The player is still listed as a colliding object; only the visitor stays null.
        f.Zone.RequiresPlayerType = false;

        f.WalkIn();
        Assert.Contains(f.Player.SceneObject, f.Zone.CollidingObjects);
        Assert.Null(f.Zone.Interviewer);

        f.Zone.TriggerEnter(f.Player.SceneObject);
        Assert.Null(f.Zone.Interviewer);
    }

    [Fact]
    public void Any_passing_exit_clears_the_visitor_even_with_a_second_collider_inside_and_the_next_enter_records_it_again()
    {
        using var tw = new TestWorld();
        var f = new ZoneFixture(tw);
        var player = f.Player.SceneObject;

        // Enters are not counted: two enters followed by one exit leave no visitor.
        f.Zone.TriggerEnter(player);
        f.Zone.TriggerEnter(player); // a second collider of the same character
        Assert.Same(f.Player, f.Zone.Interviewer);

        f.Zone.TriggerExit(player);
        Assert.Null(f.Zone.Interviewer);

        f.Zone.TriggerEnter(player);
        Assert.Same(f.Player, f.Zone.Interviewer);

        // An exit that fails the conditions leaves the visitor alone.
        var stranger = new SceneObject("Stranger");
        f.Zone.TriggerExit(stranger);
        Assert.Same(f.Player, f.Zone.Interviewer);
    }

    [Fact]
    public void A_direct_exit_while_inside_leaves_the_zone_deaf_until_the_player_walks_out_and_in_again()
    {
        using var tw = new TestWorld();
        var f = new ZoneFixture(tw, isProgress: false);
        f.WalkIn();
        Assert.Same(f.Player, f.Zone.Interviewer);

        // The player still stands in the zone, so the engine sees no new overlap and sends no
        // enter.
        f.Zone.TriggerExit(f.Player.SceneObject);
        Assert.Null(f.Zone.Interviewer);
        Assert.False(f.Activation.InButtonActivatedZone);
        f.Frame(true);
        f.Frame(false);
        Assert.Equal(0, f.Activations);

        // Six units clear the zone's half width of 1.5 plus the player's radius of 0.5, and the
        // step lets the engine notice the exit before the player returns.
        f.Player.Transform.Position = ZoneFixture.ZoneCenter + new System.Numerics.Vector3(6f, 0f, 0f);
        tw.Step();
        f.WalkIn();
        Assert.Same(f.Player, f.Zone.Interviewer);
        f.Frame(true);
        Assert.Equal(1, f.Activations);
    }

    /// <summary>
    /// Each entry prepares a condition that ends the enter before the ability is told: a player two
    /// units up in a grounded-only zone, or another player who entered first.
    /// </summary>
    public static TheoryData<string, Action<ZoneFixture>> EarlyStops => new()
    {
        { "not on the ground", f => { f.Zone.CanOnlyActivateIfGrounded = true; f.Player.Transform.Position = new(0f, 2f, 0f); } },
        { "another player inside first", f =>
            {
                var other = Holdout.Game.Tests.Framework.Action.ActionScene.AddPlayer();
                other.SceneObject.AddComponent<Holdout.Game.Characters.CharacterAdvButtonActivation>();
                f.World.Step();
                f.Zone.TriggerEnter(other.SceneObject);
            } },
    };

    [Theory]
    [MemberData(nameof(EarlyStops))]
    public void An_enter_stopped_early_still_records_the_visitor_without_telling_its_ability(string _, Action<ZoneFixture> stopEarly)
    {
        using var tw = new TestWorld();
        var f = new ZoneFixture(tw);
        stopEarly(f);

        f.Zone.TriggerEnter(f.Player.SceneObject);

        // In the second case this also shows that the later player replaces the earlier one as
        // visitor.
        Assert.Same(f.Player, f.Zone.Interviewer);
        Assert.False(f.Activation.InButtonActivatedZone);
    }
}
