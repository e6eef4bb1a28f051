/*
 * Checks the arithmetic of the stat record: how two records add up, how a field is held in its
 * range and how attribute ids reach the fields. Value() clamps and returns the result, while Add
 * leaves raw sums, so a summed record has legal numbers only after Value() has run. Many checks
 * address fields by index, so moving a field breaks them even though its name still compiles.
 */
using Holdout.Game.Characters;

namespace Holdout.Game.Tests.Characters;

public class CharacterStatsDataTests
{
    [Fact]
    public void Clamping_a_zero_record_sets_the_six_floors_of_one()
    {
        var r = new CharacterStatsData().Value();
        for (int i = 0; i < CharacterStatsData.FieldCount; i++)
        {
            // Fields 19, 22 and 25 are the maxima of the needs tested below; their floor of one
            // keeps a need's range from shrinking to nothing.
            float expected = i is 0 or 14 or 19 or 22 or 25 or 29 ? 1 : 0;
            Assert.True(expected == r[i], $"field {i}: {r[i]}");
        }
    }

    [Fact]
    public void Add_sums_every_field_without_clamping()
    {
        var a = new CharacterStatsData { HPMax = 100, MoveSpeed = 5, KnockbackForceMultiplier = 1 };
        a.Add(new CharacterStatsData { HPMax = 20, MoveSpeed = -7, KnockbackForceMultiplier = 2 });
        Assert.Equal((120f, -2f, 3f), (a.HPMax, a.MoveSpeed, a.KnockbackForceMultiplier));
    }

    [Theory]
    [InlineData(9, 1.5f, 1f)] // resistance
    [InlineData(13, -0.2f, 0f)]
    [InlineData(15, 2f, 1f)] // critical probability
    [InlineData(14, 0.5f, 1f)] // critical multiplier
    [InlineData(35, -3f, 0f)] // knockback
    [InlineData(35, 7f, 7f)]
    [InlineData(16, float.PositiveInfinity, float.MaxValue)]
    public void Fields_clamp_into_their_ranges(int field, float value, float expected)
    {
        var r = new CharacterStatsData();
        r[field] = value;
        Assert.Equal(expected, r.Value()[field]);
    }

    [Theory]
    [InlineData(150f, 100f, 100f, 100f)]
    [InlineData(5f, 0.5f, 1f, 1f)] // the maximum is clamped first, then bounds the current value
    [InlineData(5f, -2f, 1f, 1f)]
    [InlineData(-1f, -2f, 0f, 1f)]
    public void A_need_never_leaves_zero_to_its_clamped_maximum(float current, float max, float expectedCurrent, float expectedMax)
    {
        // Each pair is the index of a current value and of its maximum, which directly follows it.
        foreach (var (cur, mx) in new[] { (18, 19), (21, 22), (24, 25) })
        {
            var r = new CharacterStatsData();
            r[cur] = current;
            r[mx] = max;
            var clamped = r.Value();
            Assert.Equal((expectedCurrent, expectedMax), (clamped[cur], clamped[mx]));
            Assert.Equal(clamped[cur], r[cur]); // clamped in place too
        }
    }

    [Fact]
    public void Attribute_ids_map_onto_record_fields()
    {
        var r = new CharacterStatsData { HPMax = 3, Load = 9 };
        Assert.Equal(3f, r.Get(StatsType.HealthPointMax));
        Assert.Equal(9f, r.Get(StatsType.Load));
        // The enum holds 36 values, one more than the 35 attributes, hence the minus one.
        Assert.Equal(35, Enum.GetValues<StatsType>().Length - 1);
    }
}
