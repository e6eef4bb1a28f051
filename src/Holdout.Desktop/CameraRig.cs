using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Desktop;

/// <summary>
/// Picks what the view looks at each frame: the scene's main camera when there is one, else the
/// player, else the origin. The player is the level manager's, else the object named "Player".
/// </summary>
sealed class CameraRig
{
    public const float DefaultViewHeight = 20f;
    const int PlayerSearchInterval = 30;

    SceneObject? _player;
    int _framesToNextSearch;

    public ViewTransform View { get; private set; }

    /// <summary>The player's position on the ground as of the last update, or none.</summary>
    public Vector3? PlayerPosition { get; private set; }

    public void Update(World world, float screenWidth, float screenHeight)
    {
        var player = FindPlayer(world);
        Vector2 centre;
        float viewHeight = DefaultViewHeight;
        var camera = Cameras.MainOf(world);
        if (camera is not null)
        {
            centre = camera.Center;
            viewHeight = camera.ViewHeight;
        }
        else if (player is not null)
        {
            var p = player.Transform.Position;
            centre = new Vector2(p.X, p.Z);
        }
        else
        {
            centre = Vector2.Zero;
        }
        View = ViewTransform.Create(centre, viewHeight, screenWidth, screenHeight);
        PlayerPosition = player?.Transform.Position;
    }

    SceneObject? FindPlayer(World world)
    {
        var level = LevelManager.Instance?.Player;
        if (level is not null) return level.SceneObject;
        if (_player is not null && EngineObject.Exists(_player) && _player.IsActiveInTree) return _player;
        _player = null;
        // Searching every frame in a scene without a player would walk the whole tree for nothing.
        if (--_framesToNextSearch > 0) return null;
        _framesToNextSearch = PlayerSearchInterval;
        _player = world.FindObject("Player");
        return _player;
    }

    /// <summary>Forget the cached player, e.g. after a scene load.</summary>
    public void Reset()
    {
        _player = null;
        _framesToNextSearch = 0;
        PlayerPosition = null;
    }
}
