/*
 * Checks that cloning a data asset gives a separate object with the same field values, and that a
 * missing source yields a default asset plus a logged error instead of an exception.
 */
using Holdout.Engine;
using Holdout.Game.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Tools;

public class DataAssetExtensionTests
{
    sealed class Recipe : DataAsset
    {
        public int Amount = 1;
        public List<string> Tags = new();
    }

    [Fact]
    public void Clone_is_a_memberwise_copy_under_the_same_name()
    {
        using var tw = new TestWorld();
        var source = new Recipe { Name = "Medkit", Amount = 3 };

        var copy = source.Clone();

        Assert.NotSame(source, copy);
        Assert.NotEqual(source.InstanceId, copy.InstanceId);
        Assert.Equal("Medkit", copy.Name);
        Assert.Equal(3, copy.Amount);
        // The copy is shallow: both assets hold one Tags list, so a tag added through either shows
        // in both.
        Assert.Same(source.Tags, copy.Tags);
        tw.AssertNoErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clone_of_a_missing_source_logs_an_error_and_gives_a_default_asset(bool destroyed)
    {
        using var tw = new TestWorld();
        tw.AllowError("Cannot clone a missing");
        Recipe? source = null;
        if (destroyed)
        {
            source = new Recipe { Name = "Gone", Amount = 9 };
            source.DestroyAsset();
        }

        var copy = source.Clone();

        Assert.True(EngineObject.Exists(copy));
        Assert.NotSame(source, copy);
        // 1 is the field's initial value. Getting 9 in the destroyed case would mean the dead
        // source had still been copied.
        Assert.Equal(1, copy.Amount);
        var error = Assert.Single(tw.Lines(LogLevel.Error));
        Assert.Contains("Recipe", error.Message);
        Assert.Contains("default", error.Message);
    }
}
