/*
 * Counts player colliders entering and leaving the trigger, and recolours the optional fill and
 * outline from whether that count is above zero.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Game.Environments;

/// <summary>An area of a level that lights up while a player character stands in it.</summary>
public sealed class LightZone : Component
{
    public ShapeRenderer? Fill;
    public ShapeRenderer? Outline;
    public Color DarkFill = Color.FromBytes(120, 100, 40, 40);
    public Color LitFill = Color.FromBytes(255, 214, 90, 110);
    public Color DarkOutline = Color.FromBytes(150, 130, 70);
    public Color LitOutline = Color.FromBytes(255, 226, 120);

    /// <summary>
    /// Counts colliders, not characters: with two inside, one leaving takes it from 2 to 1 and the
    /// zone stays lit.
    /// </summary>
    int _playersInside;

    public bool IsLit => _playersInside > 0;

    protected override void OnStarted() => Refresh();

    /// <summary>
    /// Searches upwards so that a collider on a character's child object counts too.
    /// </summary>
    static bool IsPlayer(Collider other) =>
        other.GetComponentUpwards<Character>() is { CharacterType: CharacterTypes.Player };

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        if (_playersInside++ == 0) World.Log.Info("Light zone lit");
        Refresh();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // An exit at zero is dropped, since a count of -1 would leave the zone dark after the next
        // entry.
        if (!IsPlayer(other) || _playersInside == 0) return;
        if (--_playersInside == 0) World.Log.Info("Light zone dark");
        Refresh();
    }

    void Refresh()
    {
        if (Fill is not null) Fill.Color = IsLit ? LitFill : DarkFill;
        if (Outline is not null) Outline.Color = IsLit ? LitOutline : DarkOutline;
    }
}
