/*
 * Checks two helpers: NotNull, which fills a reference through a factory only when it is null, and
 * GetChildOrDefault, which reads an argument array without throwing on a bad index or type. The
 * factories share one counter, so a needless call shows up as a wrong total.
 */
using Holdout.Engine;
using Holdout.Game.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Tools;

public class NotNullToolTests
{
    sealed class Marker : Component { }

    [Fact]
    public void NotNull_fills_only_an_empty_reference()
    {
        using var tw = new TestWorld();
        int calls = 0;
        string? text = null;
        Assert.Equal("made", NotNullTool.NotNull(ref text, () => { calls++; return "made"; }));
        Assert.Equal("made", NotNullTool.NotNull(ref text, () => { calls++; return "again"; }));
        Assert.Equal(1, calls);

        // A destroyed engine object is still a set reference.
        var dead = new SceneObject("Dead").AddComponent<Marker>();
        // Destroying the object leaves the C# reference non-null, so the factory must not run.
        dead.SceneObject.DestroyNow();
        Marker? cached = dead;
        Assert.Same(dead, NotNullTool.NotNull(ref cached, () => { calls++; return new SceneObject().AddComponent<Marker>(); }));

        // An int can never be null, so 0 counts as set and the factory's 7 is not used.
        int plain = 0;
        Assert.Equal(0, NotNullTool.NotNull(ref plain, () => { calls++; return 7; }));
        Assert.Equal(1, calls);
    }

    public static TheoryData<object?[]?, int, Type, object?> Entries => new()
    {
        { new object?[] { 5, "text" }, 1, typeof(int), 0 },
        { new object?[] { 5, "text" }, 1, typeof(string), "text" },
        { new object?[] { 5, "text" }, 0, typeof(string), null },
        { new object?[] { 5, "text" }, 0, typeof(int), 5 },
        { new object?[] { 5, "text" }, 0, typeof(long), 0L },
        { new object?[] { 5, "text" }, 2, typeof(int), 0 },
        { new object?[] { 5, "text" }, -1, typeof(string), null },
        { new object?[] { null, true }, 0, typeof(bool), false },
        { new object?[] { null, true }, 1, typeof(bool), true },
        { null, 0, typeof(int), 0 },
        { null, 0, typeof(string), null },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void GetChildOrDefault_gives_the_entry_or_the_default_and_never_throws(object?[]? args, int idx, Type type, object? expected)
    {
        // A type argument must be known at compile time, so the row's Type picks one of four
        // calls; anything but int, long and bool is read as string.
        object? typed = type == typeof(int) ? NotNullTool.GetChildOrDefault<int>(args, idx)
            : type == typeof(long) ? NotNullTool.GetChildOrDefault<long>(args, idx)
            : type == typeof(bool) ? NotNullTool.GetChildOrDefault<bool>(args, idx)
            : NotNullTool.GetChildOrDefault<string>(args, idx);
        Assert.Equal(expected, typed);

        // The untyped overload has no type to match: index 0 of { 5, "text" } gives the 5 itself,
        // even in the row that asks for a string.
        bool inside = args is not null && idx >= 0 && idx < args.Length;
        Assert.Equal(inside ? args![idx] : null, NotNullTool.GetChildOrDefault(args, idx));
    }
}
