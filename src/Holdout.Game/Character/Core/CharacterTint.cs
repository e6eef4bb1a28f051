using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>
/// Colours a character's body from its health: a white flash while a hit flickers, a dark grey
/// once dead, its own colour otherwise. Writes the colour only when it changes.
/// </summary>
public sealed class CharacterTint : Component
{
    public ShapeRenderer? Body;
    public Color HitColor = Color.FromBytes(255, 255, 255);
    public Color DeadColor = Color.FromBytes(70, 72, 78);

    Health? _health;
    Color _ownColor;
    bool _captured;

    protected override void OnCreated() => _health = GetComponent<Health>();

    protected override void OnLateFrame()
    {
        var body = Body;
        var health = _health;
        if (body is null || health is null) return;
        if (!_captured)
        {
            _ownColor = body.Color;
            _captured = true;
        }
        var wanted = health.IsDead ? DeadColor : health.IsFlickering ? HitColor : _ownColor;
        if (body.Color != wanted) body.Color = wanted;
    }
}
