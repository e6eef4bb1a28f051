using Holdout.Engine;
using Holdout.Game.Characters.StatusEffects;

namespace Holdout.Game.Characters;

/// <summary>
/// Debug keys on a character: F9 adds its test status (or a stack of it), F10 switches its
/// <see cref="CharacterCoordinate"/> log on and off. That log looks the tilemap up by name twice
/// a frame, so scenes give it switched off.
/// </summary>
public sealed class CharacterDebugKeys : Component
{
    public Key StatusKey = Key.F9;
    public Key CoordinateKey = Key.F10;

    CharacterStatus? _status;
    CharacterCoordinate? _coordinate;

    protected override void OnCreated()
    {
        _status = GetComponent<CharacterStatus>();
        _coordinate = GetComponent<CharacterCoordinate>();
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.KeyPressed(StatusKey)) _status?.TestStatus();
        if (input.KeyPressed(CoordinateKey) && _coordinate is not null)
        {
            _coordinate.Enabled = !_coordinate.Enabled;
            World.Log.Info(_coordinate.Enabled ? "Cell log on" : "Cell log off");
        }
    }
}
