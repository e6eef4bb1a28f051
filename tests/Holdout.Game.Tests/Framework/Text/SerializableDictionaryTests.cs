/*
 * Checks that SerializableDictionary keeps its entries in authored order, copes with faulty
 * authored lists, and is copied properly with a template. The first two tests use the dictionary
 * directly; the third puts one in a component and instantiates the object that owns it.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Text;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Text;

public class SerializableDictionaryTests
{
    public enum Stat { Health, Armor, Speed, Damage }

    /// <summary>
    /// A closed subclass used as a component field; the copy must come out as this same type, not
    /// as the generic base.
    /// </summary>
    sealed class StatRows : SerializableDictionary<Stat, SceneObject?> { }

    sealed class StatPanel : Component
    {
        public StatRows Rows = new();
    }

    [Fact]
    public void Entries_keep_the_authored_order_through_changes_and_values_may_be_none()
    {
        using var tw = new TestWorld();
        var dict = new SerializableDictionary<Stat, string?>([Stat.Speed, Stat.Health, Stat.Damage], ["fast", null, "high"]);
        Assert.Equal([Stat.Speed, Stat.Health, Stat.Damage], dict.Select(kv => kv.Key));
        Assert.Null(dict[Stat.Health]);

        dict[Stat.Health] = "full"; // an existing key keeps its place
        dict[Stat.Armor] = "light"; // a new one goes last
        // Removing the first entry closes the gap without reordering the rest: Health, Damage,
        // then Armor, which was added last.
        Assert.True(dict.Remove(Stat.Speed));
        Assert.Equal([Stat.Health, Stat.Damage, Stat.Armor], dict.Keys);
        Assert.Equal(["full", "high", "light"], dict.Values);
        Assert.Equal("high", dict[Stat.Damage]);
        Assert.False(dict.ContainsKey(Stat.Speed));
        Assert.False(dict.TryAdd(Stat.Armor, "heavy"));
        Assert.Throws<KeyNotFoundException>(() => dict[Stat.Speed]);
    }

    [Fact]
    public void Loading_authored_lists_keeps_the_first_of_repeated_keys_and_warns_about_bad_rows()
    {
        using var tw = new TestWorld();
        // Four keys meet three values. The second "a" is a repeat and "c" has no value, so both
        // rows are dropped with one warning each, and "a" keeps its first value, 1.
        var dict = new SerializableDictionary<string, int>(["a", "b", "a", "c"], [1, 2, 3]);
        Assert.Equal([new KeyValuePair<string, int>("a", 1), new("b", 2)], dict);
        Assert.Equal(2, tw.Lines(LogLevel.Warning).Count());
    }

    /// <summary>
    /// A reference into the template's own tree must point to the matching object in the copy, or
    /// the copied panel would drive the template's row.
    /// </summary>
    [Fact]
    public void A_template_copy_gets_its_own_dictionary_pointing_into_the_copied_tree()
    {
        using var tw = new TestWorld();
        var template = new SceneObject("Panel");
        var healthRow = new SceneObject("HealthRow", template.Transform);
        var outside = new SceneObject("Elsewhere");
        var panel = template.AddComponent<StatPanel>();
        panel.Rows.Add(Stat.Health, healthRow);
        panel.Rows.Add(Stat.Armor, null);
        // This object lies outside the template's tree, so it has no counterpart in the copy and
        // the reference must stay as it is.
        panel.Rows.Add(Stat.Speed, outside);

        var copy = SceneObject.Instantiate(template);
        var copied = copy.GetComponent<StatPanel>()!.Rows;
        Assert.NotSame(panel.Rows, copied);
        Assert.IsType<StatRows>(copied);
        Assert.Equal([Stat.Health, Stat.Armor, Stat.Speed], copied.Keys);
        Assert.Same(copy.Transform.Find("HealthRow")!.SceneObject, copied[Stat.Health]);
        Assert.Null(copied[Stat.Armor]);
        Assert.Same(outside, copied[Stat.Speed]);
    }
}
