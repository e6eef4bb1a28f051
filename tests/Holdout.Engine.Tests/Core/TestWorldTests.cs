/*
 * Checks that disposing a TestWorld throws a TestKitException if an error was logged that no
 * allowed text matches, while warnings pass and the data directory is deleted in both outcomes.
 */
using Holdout.TestKit;

namespace Holdout.Engine.Tests.Core;

public class TestWorldTests
{
    /// <summary>
    /// Allowing "other" does not help, as that text does not occur in the logged line.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("boom", false)]
    [InlineData("other", true)]
    public void Disposing_fails_on_an_error_line_unless_it_was_allowed(string? allowed, bool fails)
    {
        var tw = new TestWorld();
        if (allowed is not null) tw.AllowError(allowed);
        Log.Warning("a warning never fails");
        Log.Error("boom went the test");

        var failure = Record.Exception(tw.Dispose);

        Assert.Equal(fails, failure is TestKitException);
        Assert.False(Directory.Exists(tw.DataDirectory)); // cleaned up either way
    }
}
