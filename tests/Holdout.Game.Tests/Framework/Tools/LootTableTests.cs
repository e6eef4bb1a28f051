/*
 * Checks the weighted draw of LootTable, where weights lie end to end on a line and one uniform
 * number picks the entry whose open range holds it. Most tests put a ScriptedRandomSource into the
 * world, which feeds exact numbers and records the ranges asked for; one uses a seeded world to
 * check frequencies instead. The common table has a zero and a negative weight between positive
 * ones, so empty ranges are exercised along with real ones.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Tests.Support;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Tools;

public class LootTableTests
{
    // Ranges on the draw line: A (0,1), Zero (1,1), C (1,4), Negative (4,4), E (4,6); total 6.
    static LootTable<string> MakeTable() => new LootTable<string>()
        .Add("A", 1f).Add("Zero", 0f).Add("C", 3f).Add("Negative", -2f).Add("E", 2f);

    [Theory]
    [InlineData(0f, null)]       // the lower end of the line is a boundary
    [InlineData(0.5f, "A")]
    [InlineData(1f, null)]       // A's end, Zero's empty range and C's start
    [InlineData(1.001f, "C")]
    [InlineData(3.999f, "C")]
    [InlineData(4f, null)]
    [InlineData(4.001f, "E")]
    [InlineData(6f, null)]       // the total is a boundary too
    public void A_draw_gives_the_entry_whose_range_holds_the_number_and_none_on_a_boundary(float drawn, string? expected)
    {
        using var tw = new TestWorld();
        var random = new ScriptedRandomSource().QueueFloats(drawn);
        tw.World.Random = random;
        var table = MakeTable();

        Assert.Equal(expected, table.GetLoot()?.Loot);
        Assert.Equal([(0f, 6f)], random.FloatRequests); // one uniform draw over the whole line, ends included
    }

    [Fact]
    public void Computing_the_weights_zeroes_negative_weights_and_gives_shares_of_the_positive_total()
    {
        using var tw = new TestWorld();
        var table = MakeTable();
        Assert.False(table.WeightsComputed);
        // 2 lies inside C's range of 1 to 4.
        tw.World.Random = new ScriptedRandomSource().QueueFloats(2f);
        Assert.Equal("C", table.GetLoot()!.Loot); // computed by itself before the first draw

        Assert.True(table.WeightsComputed);
        Assert.Equal(6f, table.WeightsTotal);
        // Index 3 is Negative, whose stored weight of -2 is overwritten with 0. The total is
        // therefore 1 + 0 + 3 + 0 + 2 = 6, not 4.
        Assert.Equal(0f, table.ObjectsToLoot[3].Weight);
        Assert.Equal([100f / 6, 0f, 50f, 0f, 100f / 3], table.ObjectsToLoot.Select(e => e.ChancePercentage), new ApproxComparer());
        Assert.Equal((4f, 6f), (table.ObjectsToLoot[4].RangeFrom, table.ObjectsToLoot[4].RangeTo));
    }

    [Fact]
    public void Empty_and_all_non_positive_tables_give_none_without_drawing()
    {
        using var tw = new TestWorld();
        var random = new ScriptedRandomSource();
        // No number is queued and no request is recorded, so the table must see that its total is
        // not positive before it turns to the random source.
        tw.World.Random = random;
        Assert.Null(new LootTable<string>().GetLoot());
        Assert.Null(new LootTable<string>().Add("Zero", 0f).Add("Negative", -1f).GetLoot());
        Assert.Empty(random.FloatRequests);
    }

    [Fact]
    public void Seeded_draws_follow_the_weights_and_never_give_a_zero_weight_entry()
    {
        using var tw = new TestWorld(seed: 11);
        var table = MakeTable();
        var counts = new Dictionary<string, int>();
        const int draws = 12000;
        for (int i = 0; i < draws; i++)
        {
            // A draw that lands on a boundary is counted as "none" and would fail the key check
            // below. The fixed seed keeps the outcome repeatable.
            var loot = table.GetLoot()?.Loot ?? "none";
            counts[loot] = counts.GetValueOrDefault(loot) + 1;
        }
        Assert.Equal(["A", "C", "E"], counts.Keys.Order());
        // Of 12000 draws A expects 2000, C 6000 and E 4000; the bands accept 1800 to 2200, 5700 to
        // 6300 and 3720 to 4280.
        Assert.InRange(counts["A"], draws / 6 * 0.9, draws / 6 * 1.1);
        Assert.InRange(counts["C"], draws / 2 * 0.95, draws / 2 * 1.05);
        Assert.InRange(counts["E"], draws / 3 * 0.93, draws / 3 * 1.07);
    }

    [Fact]
    public void The_template_table_asset_draws_its_templates()
    {
        using var tw = new TestWorld();
        var crate = new SceneObject("Crate");
        var barrel = new SceneObject("Barrel");
        var asset = new LootTableAsset();
        asset.LootTable.Add(crate, 1f).Add(barrel, 1f);
        asset.ComputeWeights();
        // Crate covers 0 to 1 and barrel 1 to 2, so 0.5 and 1.5 hit one each, and 1 is the
        // boundary between them.
        tw.World.Random = new ScriptedRandomSource().QueueFloats(0.5f, 1.5f, 1f);
        Assert.Same(crate, asset.GetLoot()!.Loot);
        Assert.Same(barrel, asset.GetLoot()!.Loot);
        Assert.Null(asset.GetLoot());
    }

    sealed class ApproxComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;
        /// <summary>
        /// Values that count as equal must share a hash code, and a constant is a simple way to
        /// keep that with a tolerance.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
