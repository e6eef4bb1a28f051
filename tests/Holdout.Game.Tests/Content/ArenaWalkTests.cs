using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Environments;

namespace Holdout.Game.Tests.Content;

/// <summary>The player's walk through the arena: the light zone, the walls and the follow camera.</summary>
[Collection("Statics")]
public class ArenaWalkTests
{
    [Fact]
    public void The_committed_walk_lights_the_zone_faces_the_aim_and_the_camera_follows()
    {
        using var tw = ArenaRun.StartWithScriptFile("arena-walk.txt");
        var zone = tw.World.FindFirst<LightZone>()!;
        tw.RunFrames(60);
        Assert.False(zone.IsLit);
        tw.RunFrames(60);
        Assert.True(zone.IsLit);
        var player = ArenaRun.Player;
        var p = player.Transform.Position;
        Assert.Equal(5f, p.X, 0.05f);
        Assert.Equal(2f, p.Z, 0.05f);
        // Facing the aim (north-east), not the walk (north).
        Assert.Equal(MathF.PI / 4f, player.Transform.Yaw, 0.01f);
        // The camera follows the camera target, which leads the player towards the aim.
        tw.RunFrames(60);
        var camera = Cameras.MainOf(tw.World)!;
        var target = player.CameraTarget!.Transform.Position;
        Assert.True(Vector2.Distance(camera.Center, new Vector2(target.X, target.Z)) < 0.1f, $"camera at {camera.Center}, target at {target}");
        Assert.True(Vector2.Distance(camera.Center, new Vector2(p.X, p.Z)) < 3.1f);
        Assert.Equal(20f, camera.ViewHeight, 0.01f);
        Assert.Contains("Frame 16.7 ms", ArenaRun.TextOf(tw, "FrameTime"));
        tw.AssertNoErrors();
    }

    [Fact]
    public void Leaving_the_zone_darkens_it_and_walls_stop_the_player()
    {
        // Into the zone, then far west: out of it again and up against the west wall.
        using var tw = ArenaRun.Start("0-99 move 1 0\n100-400 move -1 0\n");
        var zone = tw.World.FindFirst<LightZone>()!;
        tw.RunFrames(100);
        Assert.True(zone.IsLit);
        tw.RunFrames(300);
        Assert.False(zone.IsLit);
        Assert.True(tw.HasLine(LogLevel.Info, "Light zone dark"));
        float westInner = -ArenaScene.Size.X * 0.5f;
        var p = ArenaRun.Player.Transform.Position;
        Assert.InRange(p.X, westInner + PlayerBuilder.Radius - 0.05f, westInner + PlayerBuilder.Radius + 0.1f);
    }
}
