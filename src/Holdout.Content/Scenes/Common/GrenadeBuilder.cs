using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Common;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Content.Scenes;

/// <summary>
/// Grenades: a small dark body whose colour lives in its material's main colour (so the red
/// flicker, written over it, shows as red), and a child damage area, a trigger circle that hurts
/// the zombies inside when the grenade bursts, with a flash ring while the burst plays.
/// </summary>
public static class GrenadeBuilder
{
    public const string ObjectName = "Grenade";
    public const string DamageAreaName = "DamageArea";
    public const string PoolName = "Grenades";
    public const int PoolSize = 3;
    public const float DamageRadius = 2.5f;
    public const float Damage = 40f;

    public static readonly Color BodyColor = Color.FromBytes(96, 112, 64);
    public static readonly Color BlastColor = Color.FromBytes(255, 170, 60);

    /// <summary>An inactive grenade template with its pooled-object component.</summary>
    public static Grenade Template()
    {
        var obj = new SceneObject(ObjectName) { Layer = Layers.Projectiles };
        obj.SetActive(false);
        obj.AddComponent<PooledObject>();
        var body = obj.AddComponent<ShapeRenderer>();
        body.Shape = ShapeKind.Circle;
        body.Size = new Vector2(0.45f);
        body.Order = 15;
        body.SharedMaterial = new Material(ObjectName) { Color = BodyColor };

        var area = new SceneObject(DamageAreaName, obj.Transform) { Layer = Layers.Projectiles };
        var trigger = area.AddComponent<CircleCollider>();
        trigger.Radius = DamageRadius;
        trigger.IsTrigger = true;
        var touch = area.AddComponent<DamageOnTouch>();
        touch.TargetLayerMask = LayerMask.Of(Layers.Enemies);
        touch.SetDamage(Damage, Damage);
        var blast = area.AddComponent<FeedbackPlayer>();
        blast.FlashDuration = 0.3f;
        var ring = area.AddComponent<ShapeRenderer>();
        ring.Shape = ShapeKind.CircleOutline;
        ring.Size = new Vector2(DamageRadius * 2f);
        ring.Color = BlastColor;
        ring.Order = 16;
        ring.Enabled = false;
        var flash = area.AddComponent<FeedbackFlash>();
        flash.Feedback = blast;
        flash.Shape = ring;

        var grenade = obj.AddComponent<Grenade>();
        grenade.DamageAreaCollider = trigger;
        grenade.ExplosionFeedback = blast;
        return grenade;
    }

    /// <summary>A pool of <see cref="PoolSize"/> grenades that G puts ahead of the player.</summary>
    public static GrenadeThrowKey Build()
    {
        var obj = new SceneObject(PoolName);
        var pool = obj.AddComponent<SimpleObjectPool>();
        pool.Template = Template().SceneObject;
        pool.PoolSize = PoolSize;
        pool.PoolCanExpand = false;
        pool.NestWaitingPool = false;
        pool.MutualizedPoolName = PoolName;
        var key = obj.AddComponent<GrenadeThrowKey>();
        key.Pool = pool;
        return key;
    }
}
