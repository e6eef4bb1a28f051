using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

[Collection("Statics")]
public class FollowCameraTests
{
    [Fact]
    public void The_camera_follows_the_level_players_camera_target_at_its_distance()
    {
        using var tw = new TestWorld();
        var camera = new SceneObject("Main").AddComponent<Camera>();
        camera.IsMain = true;
        var follow = new SceneObject("CameraRig").AddComponent<FollowCameraController>();
        follow.CameraDistance = 10f;
        var player = ActionScene.AddPlayer(new Vector3(4, 0, 7));
        player.CameraTarget = new SceneObject("CameraTarget", player.Transform);
        player.CameraTarget.Transform.LocalPosition = new Vector3(1, 0, 0);
        new SceneObject("Level").AddComponent<LevelManager>();

        tw.Step();

        Assert.Same(player, follow.TargetCharacter);
        Assert.Equal(new Vector2(5, 7), camera.Center);
        Assert.Equal(2f * 10f * MathF.Tan(MathF.PI / 6f), camera.ViewHeight, 3);

        player.Transform.Position = new Vector3(-2, 0, 0);
        tw.Step();
        Assert.Equal(new Vector2(-1, 0), camera.Center);
    }

    [Fact]
    public void Without_a_main_camera_it_warns_and_carries_on()
    {
        using var tw = new TestWorld();
        new SceneObject("CameraRig").AddComponent<FollowCameraController>();

        tw.RunFrames(3);

        Assert.True(tw.HasLine(LogLevel.Warning, "no main camera"));
        tw.AssertNoErrors();
    }
}
