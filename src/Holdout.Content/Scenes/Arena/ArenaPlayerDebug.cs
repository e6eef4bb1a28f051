using Holdout.Content.Statuses;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.StatusEffects;

namespace Holdout.Content.Scenes;

/// <summary>The arena player's debug tools: Adrenaline as its test status (F9) and the switched-off floor cell log (F10).</summary>
public static class ArenaPlayerDebug
{
    public static void Attach(SceneObject player)
    {
        var status = player.GetComponent<CharacterStatus>() ?? player.AddComponent<CharacterStatus>();
        status.TestStatusData = StatusCatalog.Adrenaline();
        var coordinate = player.AddComponent<CharacterCoordinate>();
        coordinate.TilemapName = LevelGeometry.FloorName;
        coordinate.Enabled = false;
        player.AddComponent<CharacterDebugKeys>();
    }
}
