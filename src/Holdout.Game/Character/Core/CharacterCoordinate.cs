using Holdout.Engine;

namespace Holdout.Game.Characters;

/// <summary>
/// Debug aid: while enabled, logs the cell of the named tilemap under the character once per
/// frame, as "(x, y, z)". Silent while no active object of that name carries a tilemap.
/// </summary>
public class CharacterCoordinate : Component
{
    /// <summary>Object name of the scene's tilemap.</summary>
    public string TilemapName = "";

    /// <summary>The tilemap of the active object named <see cref="TilemapName"/>, looked up on every read; none without one.</summary>
    public Tilemap? Tilemap
    {
        get
        {
            if (string.IsNullOrEmpty(TilemapName)) return null;
            var holder = World.FindObject(TilemapName);
            return holder is null ? null : holder.GetComponent<Tilemap>();
        }
    }

    protected override void OnFrame()
    {
        if (Tilemap is null) return;
        var (x, y, z) = Tilemap!.WorldToCell(Transform.Position);
        World.Log.Info($"({x}, {y}, {z})");
    }
}
