/*
 * Checks the damage range and speed that a weapon leaves on a projectile it has just spawned. The
 * roll tests arm a player or an enemy, swap the world's random source for a scripted one, fire,
 * and compare the projectile with values worked out by hand. Player guns take their numbers from
 * the stat sheet's attributes, enemy guns from fields on their weapon handler. The scripted source
 * also records the requests made to it, which shows whether a roll took place at all. It is
 * installed after the setup, so the recorded draws belong to the shot.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Tests.Framework.Action.Combat;
using Holdout.Game.Tests.Support;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Characters.Weapons;

[Collection("Statics")]
public class DamageRollTests
{
    const float BlockSpeed = 40f;

    /// <summary>
    /// Returns a player with the gun in hand and the stat sheet already summed, so that SetAttack
    /// can write to the attributes straight away.
    /// </summary>
    static ArmedPlayer Armed(TestWorld tw, int projectilesPerShot = 1)
    {
        var p = ArmedPlayer.Build(tw);
        p.AddGun("Gun", new WeaponStatsData { ProjectileSpeed = BlockSpeed, ProjectilesPerShot = projectilesPerShot, TimeBetweenUses = 1f });
        p.Equip("Gun");
        // The stat sheet re-sums one frame after the equip; the attributes are set after that.
        tw.RunFrames(2);
        return p;
    }

    /// <summary>
    /// Call it after Armed: the attributes are reached with null-forgiving operators, so a stat
    /// sheet that is not built yet would end the test in a null reference.
    /// </summary>
    static void SetAttack(ArmedPlayer p, float attack, float maxAttack, float multiplier, float probability)
    {
        var stats = p.Character.SceneObject.GetComponent<CharacterStats>()!;
        stats.Attack!.SetBase(attack);
        stats.MaxAttack!.SetBase(maxAttack);
        stats.CriticalStrikeMultiplier!.SetBase(multiplier);
        stats.CriticalStrikeProbability!.SetBase(probability);
    }

    // Attributes, the scripted draw (NaN: none expected), the damage range the projectile gets.
    [Theory]
    [InlineData(10f, 12f, 2f, 1f, 1f, 20f, 24f)]
    [InlineData(10f, 12f, 2f, 0.25f, 0.25f, 20f, 24f)]
    [InlineData(10f, 12f, 2f, 0.25f, 0.2501f, 10f, 12f)]
    [InlineData(10f, 12f, 0f, 1f, float.NaN, 10f, 12f)]
    [InlineData(10f, 12f, -1f, 1f, float.NaN, 10f, 12f)]
    public void A_player_projectile_rolls_its_critical_hit_from_the_attributes(
        float attack, float maxAttack, float multiplier, float probability, float draw, float min, float max)
    {
        using var tw = new TestWorld();
        var p = Armed(tw);
        SetAttack(p, attack, maxAttack, multiplier, probability);
        var random = new ScriptedRandomSource();
        // With NaN nothing is queued, because a multiplier of zero or less is expected to skip the
        // roll and leave the range at 10 to 12.
        if (!float.IsNaN(draw)) random.QueueFloats(draw);
        tw.World.Random = random;

        var projectile = p.Gun()!.SpawnProjectile(Vector3.Zero, 0, 1)!.GetComponent<Projectile>()!;

        // A draw equal to the probability still counts as critical: 0.25 against 0.25 gives 10 * 2
        // = 20 and 12 * 2 = 24, while 0.2501 against 0.25 leaves 10 and 12.
        Assert.Equal((min, max, BlockSpeed), (projectile.MinDamage, projectile.MaxDamage, projectile.Speed));
        // A single request from 0 to 1 shows that one roll decides both ends of the range.
        Assert.Equal(float.IsNaN(draw) ? [] : [(0f, 1f)], random.FloatRequests);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Each_projectile_of_a_shot_rolls_on_its_own()
    {
        using var tw = new TestWorld();
        var p = Armed(tw, projectilesPerShot: 5);
        SetAttack(p, 10f, 12f, 2f, 0.5f);
        // Against a probability of 0.5 these draws hit, miss, hit, miss, hit; the third sits
        // exactly on the limit and the fourth just above it.
        var random = new ScriptedRandomSource().QueueFloats(0.1f, 0.9f, 0.5f, 0.51f, 0f);
        tw.World.Random = random;
        var spawned = new List<Projectile>();

        p.Handler.ShootStart();

        spawned.AddRange(tw.World.FindAll<Projectile>().Where(x => x.IsActiveAndEnabled || x.SceneObject.IsActiveInTree));
        Assert.Equal(5, random.FloatRequests.Count);
        // Sorting by instance id lines the projectiles up with the order of the draws, so a roll
        // shared by the whole shot would show as five equal values.
        Assert.Equal([20f, 10f, 20f, 10f, 20f], spawned.OrderBy(x => x.SceneObject.InstanceId).Select(x => x.MinDamage));
        tw.AssertNoErrors();
    }

    [Fact]
    public void Before_the_stat_sheet_has_built_its_attributes_a_projectile_keeps_its_own_values_silently()
    {
        using var tw = new TestWorld();
        var character = Holdout.Content.Scenes.PlayerBuilder.Template(ArmedPlayer.Gun("Gun"));
        character.SceneObject.SetActive(true);
        tw.Step();
        // Guards the premise: if one step were enough to build the sheet, the rest would be
        // testing the ordinary roll.
        Assert.False(character.SceneObject.GetComponent<CharacterStats>()!.IsBuilt);
        var random = new ScriptedRandomSource();
        tw.World.Random = random;

        var gun = (AdvProjectileWeapon)character.FindAbility<WeaponHandler>()!.CurrentWeapon!;
        var projectile = gun.SpawnProjectile(Vector3.Zero, 0, 1)!.GetComponent<Projectile>()!;

        // Damage 1 to 1 and speed 3 are what the projectile carries when the weapon writes nothing
        // onto it.
        Assert.Equal((1f, 1f, 3f), (projectile.MinDamage, projectile.MaxDamage, projectile.Speed));
        Assert.Empty(random.FloatRequests);
        Assert.Empty(tw.Lines(LogLevel.Error));
        Assert.Empty(tw.Lines(LogLevel.Warning));
    }

    // Enemy values, the draw, the range: any multiplier applies, 0 included.
    [Theory]
    [InlineData(5f, 8f, 0f, 1f, 0.5f, 0f, 0f)]
    [InlineData(5f, 8f, 1.5f, 0f, 0f, 7.5f, 12f)]
    [InlineData(5f, 8f, 1.5f, 0f, 0.01f, 5f, 8f)]
    [InlineData(4f, 6f, 1.5f, 0.1f, 0.1f, 6f, 9f)]
    public void An_enemy_projectile_always_draws_and_takes_its_handlers_values(
        float minAttack, float maxAttack, float multiplier, float probability, float draw, float min, float max)
    {
        using var tw = new TestWorld();
        var enemy = CombatScene.AddCharacter("Gunner", CharacterTypes.AI, Vector3.Zero, Layers.Enemies);
        var handler = enemy.SceneObject.AddComponent<CharacterAIHandleWeapon>();
        (handler.MinAttack, handler.MaxAttack, handler.CriticalStrikeMultiplier, handler.CriticalStrikeProbability) = (minAttack, maxAttack, multiplier, probability);
        // The handler's values and its weapon are set before the first step, after which
        // CurrentWeapon can be read.
        handler.InitialWeapon = CombatScene.WeaponTemplate<AIProjectileWeapon>(w => w.ProjectileTemplate = CombatScene.ProjectileTemplate(speed: 9f));
        tw.Step();
        var random = new ScriptedRandomSource().QueueFloats(draw);
        tw.World.Random = random;

        var projectile = ((AIProjectileWeapon)handler.CurrentWeapon!).SpawnProjectile(Vector3.Zero, 0, 1)!.GetComponent<Projectile>()!;

        // A hit multiplies both ends, 5 * 1.5 = 7.5 and 8 * 1.5 = 12, and a multiplier of 0 gives
        // 0 to 0 instead of being skipped as on a player's gun. Speed stays at the template's 9.
        Assert.Equal((min, max, 9f), (projectile.MinDamage, projectile.MaxDamage, projectile.Speed));
        // The draw is made even when the probability is 0, and a draw of exactly 0 then still
        // hits.
        Assert.Single(random.FloatRequests);
        tw.AssertNoErrors();
    }

    /// <summary>
    /// The first text is more than a label: the test searches it for phrases to decide what to
    /// build, so rewording a case can change its setup. The second is the whole error message
    /// expected, naming the component that is missing.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "player gun, bullet without a projectile", "没有Projectile组件" },
        { "player gun on a plain handler", "没有CharacterAdvHandleWeapon" },
        { "player gun held by a character without a stat sheet", "没有CharacterStats" },
        { "enemy gun on a plain handler", "没有CharacterAIHandleWeapon" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_projectile_that_cannot_be_rolled_logs_why_and_flies_as_it_was(string fault, string error)
    {
        using var tw = new TestWorld();
        // Lets the closing AssertNoErrors accept this one message; the comparison below still
        // demands that it is logged exactly once.
        tw.AllowError(error);
        var bullet = fault.Contains("without a projectile") ? new SceneObject("Pebble") : CombatScene.ProjectileTemplate(speed: 9f, damage: 3f);
        bullet.SetActive(false);
        var owner = CombatScene.AddCharacter("Holder", CharacterTypes.AI, Vector3.Zero, Layers.Enemies);
        ProjectileWeapon template = fault.StartsWith("enemy", StringComparison.Ordinal)
            ? CombatScene.WeaponTemplate<AIProjectileWeapon>(w => w.ProjectileTemplate = bullet)
            : CombatScene.WeaponTemplate<AdvProjectileWeapon>(w => w.ProjectileTemplate = bullet);
        // The two player cases without "plain handler" in their text get the handler a player gun
        // expects, so the check fails later, on the bullet or on the stat sheet.
        var handler = fault.Contains("plain handler") ? owner.SceneObject.AddComponent<WeaponHandler>() : owner.SceneObject.AddComponent<CharacterAdvHandleWeapon>();
        handler.InitialWeapon = template;
        tw.Step();

        var spawned = ((ProjectileWeapon)handler.CurrentWeapon!).SpawnProjectile(Vector3.Zero, 0, 1)!;

        Assert.Equal([error], tw.Lines(LogLevel.Error).Select(l => l.Message));
        // The Pebble case spawns an object with no Projectile, so there the single error is the
        // whole result.
        if (spawned.GetComponent<Projectile>() is { } projectile) Assert.Equal((3f, 9f), (projectile.MinDamage, projectile.Speed));
        tw.AssertNoErrors();
    }
}
