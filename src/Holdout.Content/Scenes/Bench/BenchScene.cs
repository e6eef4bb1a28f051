using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.UI;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Content.Scenes;

/// <summary>
/// The benchmark's crowd, built from the game's own templates: a large walled field, the player
/// (invulnerable, standing still) in the middle, a thousand zombies chasing it and three hundred
/// of its bullets kept in the air by a <see cref="BenchGunner"/>. The zombies' health is too
/// large for the bullets to kill them, so the load stays the same from frame to frame.
/// </summary>
public static class BenchScene
{
    public const string Name = "Bench";
    public const int DefaultZombies = 1000;
    public const int DefaultProjectiles = 300;

    /// <summary>The default field, X by Z.</summary>
    public static readonly Vector2 Size = new(120f, 120f);

    public sealed class Parts
    {
        public required LevelManager Level { get; init; }
        public required List<Character> Zombies { get; init; }
        /// <summary>The spawned player's gunner, from the first frame on.</summary>
        public BenchGunner? Gunner => Level.Player?.GetComponent<BenchGunner>();
    }

    /// <summary>The scene builder registered as "Bench".</summary>
    public static void Build(World world)
    {
        Build(world, DefaultZombies, DefaultProjectiles);
        UIBuilder.Build();
    }

    /// <summary>The crowd on a square field <paramref name="fieldSize"/> units across (the default field without one).</summary>
    public static Parts Build(World world, int zombies, int projectiles, bool zombiesBlockEachOther = true, float? fieldSize = null)
    {
        var size = fieldSize is { } f ? new Vector2(f) : Size;
        LevelPhysics.Configure(world);
        LevelGeometry.Floor(size, gridStep: 10f);
        LevelGeometry.Walls(size);
        new SceneObject("Input").AddComponent<InputManager>().PlayerID = PlayerBuilder.PlayerID;

        var rifle = WeaponFactory.Create(new WeaponSpec
        {
            Name = "BenchRifle",
            Block = ItemPresets.AssaultRifleWSD with { ProjectileSpeed = 25f, Spread = Vector3.Zero },
            MinDamage = 1f,
            MaxDamage = 1f,
            PoolSize = projectiles + 20,
        });
        var player = PlayerBuilder.Template(rifle);
        player.GetComponent<Health>()!.Invulnerable = true;
        player.SceneObject.AddComponent<BenchGunner>().LiveProjectiles = projectiles;
        var level = new SceneObject("Level").AddComponent<LevelManager>();
        level.PlayerTemplates.Add(player.SceneObject);

        var template = ZombieBuilder.Template(new ZombieBuilder.Settings
        {
            Health = 1e6f,
            // Far enough to see the player from every corner of the field, however large.
            DetectRadius = MathF.Max(200f, size.X),
            BlockEachOther = zombiesBlockEachOther,
        });
        var list = new List<Character>(zombies);
        var random = world.Random;
        float half = size.X * 0.5f - 2f;
        for (int i = 0; i < zombies; i++)
        {
            Vector3 position;
            do position = new Vector3(random.Range(-half, half), 0f, random.Range(-half, half));
            while (position.X * position.X + position.Z * position.Z < 64f);
            var copy = SceneObject.Instantiate(template.SceneObject, position, Quaternion.Identity);
            copy.SetActive(true);
            list.Add(copy.GetComponent<Character>()!);
        }

        CameraBuilder.BuildFixed(Vector3.Zero, viewHeight: 60f, damping: 0f);
        var hud = Widgets.Canvas("HUD", sortOrder: 0);
        var corner = new Placement { Anchor = Placement.TopLeft, Offset = new Vector2(12f, 10f), Size = new Vector2(300f, 24f) };
        Widgets.Text(hud.Transform, "FrameTime", corner, Palette.Readout with { FontSize = 18 }).SceneObject.AddComponent<FrameTimeLabel>();
        return new Parts { Level = level, Zombies = list };
    }
}
