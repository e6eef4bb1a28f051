using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Characters.Weapons;

/// <summary>
/// A timed explosive. Each life, from an activation: it counts game time, blinks red from
/// <see cref="TimeBeforeFlicker"/>, at <see cref="TimeBeforeExplosion"/> switches its damage area
/// on, hides and plays its explosion, and <see cref="DamageAreaActiveDuration"/> later goes back
/// to its pool (or is destroyed without one). The damage itself is done by the components on the
/// damage area's object while its collider is on.
/// </summary>
public class Grenade : Component
{
    // Game time adds up single-precision frame times: two seconds of 1/60 s frames must reach 2.
    const float TimeTolerance = 1e-5f;
    const float FlickerPeriod = 0.05f;

    public float TimeBeforeExplosion = 2f;

    /// <summary>Played at the explosion; may be none.</summary>
    public FeedbackPlayer? ExplosionFeedback;

    public bool FlickerSprite = true;

    public float TimeBeforeFlicker = 1f;

    /// <summary>The colour property that holds the grenade's colour.</summary>
    public string MaterialPropertyName = Material.MainColorName;

    /// <summary>Made a trigger and kept off until the explosion.</summary>
    public Collider? DamageAreaCollider;

    public float DamageAreaActiveDuration = 1f;

    float _timeSinceStart;
    Renderer? _renderer;
    PooledObject? _pooledObject;
    bool _flickering;
    bool _damageAreaActive;
    Color _initialColor;
    readonly Color _flickerColor = new(1f, 20f / 255f, 20f / 255f, 1f);
    MaterialPropertyBlock? _propertyBlock;

    /// <summary>The flicker of this life, once started.</summary>
    public Routine? FlickerRoutine { get; private set; }

    protected override void OnEnabled() => Initialization();

    /// <summary>
    /// Starts a life: the damage area off, the colour as the renderer shows it now, no automatic
    /// return to the pool. Without a damage area it warns and lives its life all the same.
    /// </summary>
    protected virtual void Initialization()
    {
        if (DamageAreaCollider is null || !Exists(DamageAreaCollider))
        {
            World.Log.Warning("There's no damage area associated to this bomb : " + Name + ". You should set one via its inspector.");
        }
        else
        {
            DamageAreaCollider.IsTrigger = true;
            DisableDamageArea();
        }
        _propertyBlock = new MaterialPropertyBlock();
        _renderer = GetComponent<Renderer>();
        // What the renderer draws with, so that a later life restores the same colour.
        if (_renderer is not null) _initialColor = _renderer.GetEffectiveColor(MaterialPropertyName);
        _pooledObject = GetComponent<PooledObject>();
        if (_pooledObject is not null) _pooledObject.LifeTime = 0f;
        _timeSinceStart = 0f;
        _flickering = false;
        _damageAreaActive = false;
        FlickerRoutine = null;
    }

    protected override void OnFrame() => Countdown();

    /// <summary>One frame of the life; a long frame may flicker, explode and end it at once.</summary>
    protected virtual void Countdown()
    {
        _timeSinceStart += World.Clock.DeltaTime;
        float time = _timeSinceStart + TimeTolerance;
        if (time >= TimeBeforeFlicker && !_flickering && FlickerSprite && _renderer is not null)
        {
            FlickerRoutine = BeginRoutine(Flicker.Routine(_renderer, _initialColor, _flickerColor, FlickerPeriod,
                TimeBeforeExplosion - TimeBeforeFlicker, MaterialPropertyName));
            _flickering = true;
        }
        if (time >= TimeBeforeExplosion && !_damageAreaActive)
        {
            EnableDamageArea();
            if (_renderer is not null) _renderer.Enabled = false;
            ExplosionFeedback?.PlayFeedbacks();
            _damageAreaActive = true;
        }
        if (time >= TimeBeforeExplosion + DamageAreaActiveDuration) DestroyBomb();
    }

    /// <summary>Shows the grenade again in its first colour and ends the life. The damage area stays on until the next life.</summary>
    protected virtual void DestroyBomb()
    {
        if (_renderer is not null)
        {
            _renderer.Enabled = true;
            _propertyBlock ??= new MaterialPropertyBlock();
            _renderer.ReadPropertyBlock(_propertyBlock);
            _propertyBlock.SetColor(MaterialPropertyName, _initialColor);
            _renderer.WritePropertyBlock(_propertyBlock);
        }
        if (_pooledObject is not null) _pooledObject.Destroy();
        else SceneObject.Destroy();
    }

    protected virtual void EnableDamageArea()
    {
        if (DamageAreaCollider is not null && Exists(DamageAreaCollider)) DamageAreaCollider.Enabled = true;
    }

    protected virtual void DisableDamageArea()
    {
        if (DamageAreaCollider is not null && Exists(DamageAreaCollider)) DamageAreaCollider.Enabled = false;
    }
}
