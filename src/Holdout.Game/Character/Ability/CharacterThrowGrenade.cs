using System.Numerics;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>Carries what a character throws as its grenade; the scenes do the throwing.</summary>
public class CharacterThrowGrenade : CharacterAbility
{
    /// <summary>The item id of the grenade; none by default.</summary>
    public string? GrenadeItemId;

    public Vector2 ThrowForce;
}
