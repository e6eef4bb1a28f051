/*
 * Exercises the content's zombie: its walk clip, its claw strikes and the switches that turn its
 * animation requests off. AddZombie places an invulnerable player and a zombie at the origin, and
 * the Zombie wrapper looks up the brain, movement, clips and claws. Tests then either steer the
 * movement directly with the brain off, or place the player close by and wait for the brain to
 * reach its attack state. Clip requests are detected by comparing the frame of the last request
 * with the world's current frame.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Tests.Framework.Action.Combat;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Characters;

using Character = Holdout.Game.Framework.Action.Character;

[Collection("Statics")]
public class ZombieTests
{
    const float Frame = 0.25f;

    /// <summary>
    /// The parts are looked up again on every read. Claws depends on the handler's current weapon,
    /// so the tests read it only after the world has stepped.
    /// </summary>
    sealed class Zombie
    {
        public required Character Character { get; init; }
        public AIBrain Brain => Character.GetComponent<AIBrain>()!;
        public ClipAnimation Clips => Character.CharacterModel!.GetComponent<ClipAnimation>()!;
        public CharacterZombieMovement Movement => Character.GetComponent<CharacterZombieMovement>()!;
        public ZombieMeleeWeapon Claws => (ZombieMeleeWeapon)Character.GetComponent<WeaponHandler>()!.CurrentWeapon!;
    }

    /// <summary>A copy of the content's zombie; the player (invulnerable, standing) at <paramref name="player"/>.</summary>
    static Zombie AddZombie(Vector3 player, bool brainOn = true, Action<SceneObject>? tune = null)
    {
        var target = CombatScene.AddPlayer(player);
        // Keeps the target alive however many strikes land, so the attack state is not cut short
        // by its death.
        target.GetComponent<Health>()!.Invulnerable = true;
        var template = ZombieBuilder.Template(new ZombieBuilder.Settings { DetectRadius = 3f });
        var obj = SceneObject.Instantiate(template.SceneObject, Vector3.Zero, Quaternion.Identity);
        obj.GetComponent<AIBrain>()!.BrainActive = brainOn;
        // Tuning comes before activation, so the components wake up with the changed values
        // already in place.
        tune?.Invoke(obj);
        obj.SetActive(true);
        return new Zombie { Character = obj.GetComponent<Character>()! };
    }

    [Fact]
    public void The_walk_clip_is_asked_for_in_every_walking_frame_and_in_no_other()
    {
        using var tw = new TestWorld();
        // With the brain off, SetMovement is the only thing steering the zombie, so the walking
        // frames are known in advance.
        var zombie = AddZombie(new Vector3(30, 0, 0), brainOn: false);
        tw.Step(Frame);
        var walked = new List<bool>();
        var asked = new List<bool>();
        foreach (bool move in new[] { true, true, false, false, true })
        {
            zombie.Movement.SetMovement(move ? Vector2.UnitX : Vector2.Zero);
            tw.Step(Frame);
            walked.Add(zombie.Character.MovementState.CurrentState == MovementStates.Walking);
            // Equality means that the clip was requested during this very step; a clip merely
            // still playing from an earlier request does not count.
            asked.Add(zombie.Clips.LastRequestFrame == tw.World.Clock.FrameCount);
        }

        Assert.Equal(new[] { true, true, false, false, true }, walked);
        Assert.Equal(walked, asked);
        Assert.Equal(ZombieBuilder.WalkClip, zombie.Clips.CurrentClip);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Three_weapon_cycles_in_the_attack_state_give_three_strikes_and_leaving_mid_strike_stops_at_once()
    {
        using var tw = new TestWorld();
        var zombie = AddZombie(new Vector3(1.2f, 0, 0));
        tw.RunUntil(() => zombie.Brain.CurrentState?.StateName == ZombieBuilder.AttackState, 20, Frame, "attack");
        var claws = zombie.Claws;
        var strikes = new List<float>();
        var clipAsked = new List<float>();
        // Attached once the attack state is reached, so the count of uses starts together with the
        // time window below.
        var recorder = new CombatScene.WeaponStateRecorder(claws.SceneObject);
        float cycle = claws.DelayBeforeUse + claws.TimeBetweenUses;
        float end = tw.World.Clock.Time + 3 * cycle;
        // Runs while another whole frame still fits into three cycles, which keeps the start of a
        // fourth strike out of the count.
        while (tw.World.Clock.Time + Frame <= end)
        {
            tw.Step(Frame);
            // The clip's name is checked as well as the frame, so that a request for another clip
            // is not taken for a strike.
            if (zombie.Clips.LastRequestFrame == tw.World.Clock.FrameCount && zombie.Clips.IsPlayingClip(ZombieBuilder.AttackClip)) clipAsked.Add(tw.World.Clock.Time);
        }
        // The values are frame numbers, but only how many there are matters here.
        strikes.AddRange(recorder.Changes.Where(c => c.State == WeaponStates.WeaponUse).Select(c => (float)c.Frame));
        Assert.Equal(3, strikes.Count);
        Assert.Equal(3, clipAsked.Count);
        Assert.True(claws.TimeBetweenUsesReleaseInterruption);

        tw.RunUntil(() => claws.DamageAreaActive, 40, Frame, "a strike under way");
        // No step follows the transition, so the area, the weapon state and the attack flag must
        // all be reset within this call.
        zombie.Brain.TransitionToState(ZombieBuilder.IdleState);
        Assert.False(claws.DamageAreaActive);
        Assert.Equal(WeaponStates.WeaponIdle, claws.WeaponState.CurrentState);
        Assert.False(zombie.Character.GetComponent<AIActionZombieAtk>()!.IsAttacking);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_designer_set_handler_is_kept_and_with_the_clips_switched_off_nothing_is_played()
    {
        using var tw = new TestWorld();
        var other = CombatScene.AddCharacter("Other", CharacterTypes.AI, new Vector3(20, 0, 20), Layers.Enemies);
        var otherHandler = other.SceneObject.AddComponent<WeaponHandler>();
        var zombie = AddZombie(new Vector3(1.2f, 0, 0), tune: obj =>
        {
            // Points the attack action at another character's handler before the zombie wakes; the
            // action must not replace it with the zombie's own.
            obj.GetComponent<AIActionZombieAtk>()!.TargetHandleWeaponAbility = otherHandler;
            obj.GetComponent<CharacterZombieMovement>()!.IsLegacyAnimation = false;
        });
        tw.Step(Frame);
        // The claws have a switch of their own, which can be reached only once the weapon is in
        // hand.
        zombie.Claws.IsLegacyAnimation = false;

        tw.RunUntil(() => zombie.Brain.CurrentState?.StateName == ZombieBuilder.AttackState, 20, Frame, "attack");
        tw.RunFrames(12, Frame);

        Assert.Same(otherHandler, zombie.Character.GetComponent<AIActionZombieAtk>()!.TargetHandleWeaponAbility);
        // -1 is the value left when no clip has been requested, here after the approach and a
        // further 12 * 0.25 = 3 seconds.
        Assert.Equal(-1, zombie.Clips.LastRequestFrame);
        Assert.Null(zombie.Clips.CurrentClip);
        tw.AssertNoErrors();
    }
}
