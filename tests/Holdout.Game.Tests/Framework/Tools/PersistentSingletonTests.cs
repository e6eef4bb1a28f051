using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Tools;

[Collection("Statics")]
public class PersistentSingletonTests
{
    /// <summary>Replaces the creation step like the quest rules do: no registration, no survival, no dedup.</summary>
    sealed class SceneRules : PersistentSingleton<SceneRules>
    {
        public int CreationSteps;
        protected override void RunCreationStep() => CreationSteps++;
    }

    [Fact]
    public void A_type_that_replaces_the_creation_step_still_gets_an_auto_created_instance_and_keeps_duplicates()
    {
        using var tw = new TestWorld();
        tw.World.RegisterScene("Next", _ => { });

        var rules = SceneRules.Instance;

        Assert.Equal("SceneRules_AutoCreated", rules.SceneObject.Name);
        Assert.Equal(1, rules.CreationSteps);
        Assert.False(rules.SceneObject.KeepsAcrossLoads);
        Assert.Same(rules, SceneRules.Instance); // found in the scene, not made again
        Assert.Single(tw.World.Roots);

        var second = new SceneObject("More rules").AddComponent<SceneRules>();
        Assert.True(EngineObject.Exists(second)); // no deduplication
        Assert.Equal(1, second.CreationSteps);

        tw.World.LoadSceneNow("Next");
        Assert.False(EngineObject.Exists(rules)); // goes with its scene
        tw.AssertNoErrors();
    }
}
