using System.Numerics;
using Holdout.Content;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>The arena scene driven by scripted input, headless: what the desktop smoke run shows.</summary>
public class ArenaWalkTests
{
    /// <summary>A test world in the arena, its input played from <paramref name="script"/>.</summary>
    static TestWorld Arena(string script)
    {
        var tw = new TestWorld();
        GameContent.Register(tw.World);
        Assert.True(tw.World.LoadSceneNow(ArenaScene.Name));
        var parsed = InputScript.Parse(script);
        tw.BeforeFrame = f => parsed.Apply(tw.Input, f - 1);
        return tw;
    }

    static string RepoFile(params string[] parts)
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Holdout.sln"))) dir = Path.GetDirectoryName(dir);
        return Path.Combine([dir!, .. parts]);
    }

    [Fact]
    public void The_committed_walk_lights_the_zone_and_the_camera_follows()
    {
        using var tw = Arena(File.ReadAllText(RepoFile("tests", "scripts", "arena-walk.txt")));
        var zone = tw.World.FindFirst<ArenaLightZone>()!;
        var player = tw.World.FindObject("Player")!;
        tw.RunFrames(60);
        Assert.False(zone.IsLit);
        tw.RunFrames(60);
        Assert.True(zone.IsLit);
        var p = player.Transform.Position;
        Assert.Equal(5f, p.X, 0.05f);
        Assert.Equal(2f, p.Z, 0.05f);
        // Facing the aim (north-east), not the walk (north).
        Assert.Equal(MathF.PI / 4f, player.Transform.Yaw, 0.01f);
        var camera = Cameras.MainOf(tw.World)!;
        Assert.Equal(new Vector2(p.X, p.Z), camera.Center);
        Assert.Contains("Frame 16.7 ms", tw.World.FindObject("FrameTime")!.GetComponent<UIText>()!.Text);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Leaving_the_zone_darkens_it_and_walls_stop_the_marker()
    {
        // Into the zone, then far west: out of it again and up against the west wall.
        using var tw = Arena("0-99 move 1 0\n100-400 move -1 0\n");
        var zone = tw.World.FindFirst<ArenaLightZone>()!;
        var player = tw.World.FindObject("Player")!;
        tw.RunFrames(100);
        Assert.True(zone.IsLit);
        tw.RunFrames(300);
        Assert.False(zone.IsLit);
        Assert.True(tw.HasLine(LogLevel.Info, "Light zone dark"));
        float westInner = -ArenaScene.Size.X * 0.5f;
        Assert.InRange(player.Transform.Position.X, westInner + 0.45f, westInner + 0.6f);
        Assert.Equal(0f, player.Transform.Position.Z, 0.01f);
    }
}
