using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

[Collection("Statics")]
public class DashDistanceTests
{
    /// <summary>
    /// A dash covers its distance whether or not its duration is a whole number of frames: the
    /// last frame moves only what is left (0.18 s at 60 frames a second used to go 4.44 for 4).
    /// </summary>
    [Theory]
    [InlineData(4f, 0.18f, 1f / 60f)]
    [InlineData(3f, 0.25f, 1f / 60f)]
    [InlineData(2f, 0.1f, 1f / 30f)]
    [InlineData(5f, 0.3f, 1f / 144f)]
    public void A_dash_goes_exactly_its_distance_and_not_a_frame_further(float distance, float duration, float frameTime)
    {
        using var tw = new TestWorld();
        ActionScene.AddInput();
        var character = ActionScene.AddPlayer();
        character.SceneObject.AddComponent<CharacterMovement>();
        var dash = character.SceneObject.AddComponent<CharacterDash3D>();
        dash.DashDistance = distance;
        dash.DashDuration = duration;
        tw.Step(frameTime);

        dash.DashStart();
        int frames = tw.RunUntil(() => !dash.IsDashing, 200, frameTime);

        Assert.Equal(distance, character.Transform.Position.Z, 0.001f);
        Assert.InRange(frames * frameTime, duration - frameTime, duration + frameTime);
    }
}
