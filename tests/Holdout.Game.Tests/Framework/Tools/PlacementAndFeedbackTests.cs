/*
 * Checks small placement and feedback helpers: random spots around an origin, colour flicker
 * routines, a progress bar, a feedback player and a registry of live instances. The helpers do not
 * depend on one another, and each test builds its own TestWorld and objects. Flicker tests step
 * the world in fixed slices and keep only colour changes, so they compare the sequence of phases
 * and not single frames.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Tools;

public class PlacementAndFeedbackTests
{
    [Theory]
    [InlineData(SpawnAroundShapes.Circle, 1f, 3f)]
    [InlineData(SpawnAroundShapes.Sphere, 2f, 2.5f)]
    [InlineData(SpawnAroundShapes.Circle, 4f, 1f)] // reversed radii are read in order
    public void Spawn_around_picks_a_new_spot_within_the_radii_each_call(SpawnAroundShapes shape, float min, float max)
    {
        using var tw = new TestWorld();
        var origin = new Vector3(10, 1, -5);
        var props = new SpawnAroundProperties { Shape = shape, MinimumRadius = min, MaximumRadius = max };
        var loot = new SceneObject("Loot");
        var spots = new HashSet<Vector3>();
        for (int i = 0; i < 200; i++)
        {
            SpawnAround.ApplySpawnAroundProperties(loot, origin, props);
            var offset = loot.Transform.Position - origin;
            // Min and Max put reversed radii in order, so 4 and 1 mean 1 to 4. The margin absorbs
            // rounding from adding the origin and taking it off again.
            Assert.InRange(offset.Length(), MathF.Min(min, max) - 1e-4f, MathF.Max(min, max) + 1e-4f);
            // A circle lies flat at the origin's height; a sphere may also move up or down.
            if (shape == SpawnAroundShapes.Circle) Assert.Equal(0f, offset.Y);
            spots.Add(loot.Transform.Position);
        }
        // Leaves room for a few equal spots by chance, but fails if calls keep reusing a result.
        Assert.True(spots.Count > 190);
    }

    [Fact]
    public void The_flicker_alternates_every_period_of_game_time_and_ends_on_the_initial_colour()
    {
        using var tw = new TestWorld();
        var grenade = new SceneObject("Grenade");
        var renderer = grenade.AddComponent<ShapeRenderer>();
        var initial = ColorPalette.ForestGreen;
        var flash = ColorPalette.White;
        renderer.BeginRoutine(Flicker.Routine(renderer, initial, flash, period: 0.05f, duration: 0.2f));

        // The routine sets the flash colour as soon as it begins, so the first entry is read
        // before any step.
        var colours = new List<Color> { renderer.Color };
        // Twenty steps of 0.025 s make 0.5 s, well past the duration of 0.2 s. That duration holds
        // four periods of 0.05 s: flash, initial, flash, initial.
        for (int i = 0; i < 20; i++)
        {
            tw.Step(0.025f);
            if (colours[^1] != renderer.Color) colours.Add(renderer.Color);
        }
        Assert.Equal([flash, initial, flash, initial], colours);
        Assert.Equal(initial, renderer.Color);

        // It ends with its host: a routine on a deactivated object stops where it is.
        renderer.BeginRoutine(Flicker.Routine(renderer, initial, flash, 0.05f, 10f));
        grenade.SetActive(false);
        tw.RunFrames(10);
        Assert.Equal(flash, renderer.Color);
    }

    [Fact]
    public void The_flicker_on_any_renderer_blinks_its_colour_override_and_keeps_the_others()
    {
        using var tw = new TestWorld();
        var grenade = new SceneObject("Grenade");
        // Held as the base type, so the flicker is exercised on a general Renderer and its colour
        // is read through the property override.
        Renderer renderer = grenade.AddComponent<SpriteRenderer>();
        var kept = new MaterialPropertyBlock();
        // An unrelated property that would be lost if the flicker replaced the whole block instead
        // of changing one colour in it.
        kept.SetColor("_EmissionColor", Color.Red);
        renderer.WritePropertyBlock(kept);
        var initial = ColorPalette.ForestGreen;
        var flash = ColorPalette.White;
        renderer.BeginRoutine(Flicker.Routine(renderer, initial, flash, period: 0.05f, duration: 0.2f));

        var colours = new List<Color> { renderer.GetEffectiveColor("_Color") };
        for (int i = 0; i < 20; i++)
        {
            tw.Step(0.025f);
            if (colours[^1] != renderer.GetEffectiveColor("_Color")) colours.Add(renderer.GetEffectiveColor("_Color"));
        }
        Assert.Equal([flash, initial, flash, initial], colours);
        Assert.Equal(initial, renderer.Tint);
        Assert.Equal(Color.Red, renderer.GetEffectiveColor("_EmissionColor"));
    }

    [Fact]
    public void The_progress_bar_shows_the_fraction_on_its_image()
    {
        using var tw = new TestWorld();
        var obj = new SceneObject("Bar");
        var bar = obj.AddComponent<ProgressBar>();
        bar.SetBar01(0.25f); // no image: keeps the value only
        Assert.Equal(0.25f, bar.BarProgress);

        bar.ForegroundBar = new SceneObject("Fill", obj.Transform).AddComponent<UIImage>();
        // The arguments are value, minimum and maximum: (30 - 0) / (40 - 0) = 0.75.
        bar.UpdateBar(30f, 0f, 40f);
        Assert.Equal((0.75f, 0.75f), (bar.BarProgress, bar.ForegroundBar.FillAmount));
        // Anything above 1 is clamped on its way to the image.
        bar.SetBar01(1.5f);
        Assert.Equal(1f, bar.ForegroundBar.FillAmount);
        // Minimum and maximum are equal, so the fraction would divide by zero; the bar gives 0
        // instead.
        bar.UpdateBar(5f, 10f, 10f);
        Assert.Equal(0f, bar.BarProgress);
    }

    [Fact]
    public void The_feedback_player_records_plays_and_stops()
    {
        using var tw = new TestWorld();
        var feedback = new SceneObject("Boom").AddComponent<FeedbackPlayer>();
        feedback.Initialization();
        feedback.PlayFeedbacks(new Vector3(1, 0, 2));
        Assert.True(feedback.IsInitialized && feedback.IsPlaying);
        Assert.Equal((1, new Vector3(1, 0, 2)), (feedback.PlayCount, feedback.LastPlayPosition));
        feedback.StopFeedbacks();
        Assert.False(feedback.IsPlaying);
        Assert.Equal(1, feedback.StopCount);
    }

    [Fact]
    public void The_instance_registry_gives_a_live_instance_until_unregistered()
    {
        using var tw = new TestWorld();
        var first = new SceneObject("A").AddComponent<FeedbackPlayer>();
        var second = new SceneObject("B").AddComponent<FeedbackPlayer>();
        InstanceRegistry<FeedbackPlayer>.Register(first);
        var h2 = InstanceRegistry<FeedbackPlayer>.Register(second);
        Assert.Same(first, InstanceRegistry<FeedbackPlayer>.Any);
        first.SceneObject.DestroyNow();
        Assert.Same(second, InstanceRegistry<FeedbackPlayer>.Any); // a destroyed one is skipped
        InstanceRegistry<FeedbackPlayer>.Unregister(h2);
        // Unregistering a handle twice, or a default handle that was not given out, must change
        // nothing.
        InstanceRegistry<FeedbackPlayer>.Unregister(h2);
        InstanceRegistry<FeedbackPlayer>.Unregister(default);
        Assert.Null(InstanceRegistry<FeedbackPlayer>.Any);
        // The destroyed first instance was not unregistered, so it still counts although Any
        // passes over it.
        Assert.Equal(1, InstanceRegistry<FeedbackPlayer>.Count);

        using var next = new TestWorld();
        Assert.Equal(0, InstanceRegistry<FeedbackPlayer>.Count);
    }
}
