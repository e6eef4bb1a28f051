/*
 * Checks the two operations of the WeaponStatsData struct. Value() clamps the numeric fields of
 * the block it is called on and also returns the result, while Add sums another block into the one
 * it is called on. The tests fill a block by hand, call one operation and compare fields.
 */
using Holdout.Game.Characters.Weapons;

namespace Holdout.Game.Tests.Characters;

public class WeaponStatsDataTests
{
    [Fact]
    public void The_zero_block_clamps_to_the_minimums()
    {
        var block = new WeaponStatsData();
        var v = block.Value();
        Assert.Equal((0.05f, 1, 0.1f, 0f, 0f, 1, 10f), (v.TimeBetweenUses, v.MagazineSize, v.ReloadTime, v.MovementMultiplier, v.RecoilForce, v.ProjectilesPerShot, v.ProjectileSpeed));
        Assert.Equal((0f, 0f, 0f, 0f), (v.CameraTargetOffset, v.CameraTargetMaxDistance, v.CameraTargetSpeed, v.CameraDistance));
        Assert.Null(v.AmmoSeriesName);
        Assert.Equal(v, block); // clamped in place as well
    }

    [Fact]
    public void Clamping_keeps_good_values_and_leaves_vectors_and_nan_alone()
    {
        var b = new WeaponStatsData
        {
            MagazineSize = 30, TimeBetweenUses = 0.049f, ReloadTime = float.PositiveInfinity,
            ProjectileSpeed = 9.9f, CameraDistance = -2, RecoilForce = float.NaN,
            Spread = new(-1, -2, -3), ProjectileSpawnOffset = new(0, 0, -1),
        };
        var v = b.Value();
        // 0.049 rises to 0.05, 9.9 to 10 and -2 to 0, while infinity comes down to float.MaxValue,
        // so the range is closed at the top too.
        Assert.Equal((30, 0.05f, float.MaxValue, 10f, 0f), (v.MagazineSize, v.TimeBetweenUses, v.ReloadTime, v.ProjectileSpeed, v.CameraDistance));
        Assert.True(float.IsNaN(v.RecoilForce));
        Assert.Equal(new(-1, -2, -3), v.Spread);
        Assert.Equal(new(0, 0, -1), v.ProjectileSpawnOffset);
        Assert.Equal(1, new WeaponStatsData { MagazineSize = -3 }.Value().MagazineSize);
        Assert.Equal(0.05f, new WeaponStatsData { TimeBetweenUses = 0.05f }.Value().TimeBetweenUses);
    }

    [Theory]
    [InlineData("A", "B", "A")]
    [InlineData("A", null, "A")]
    [InlineData(null, "B", null)]
    public void Add_keeps_the_series_of_the_block_it_is_called_on(string? mine, string? other, string? expected)
    {
        var a = new WeaponStatsData { AmmoSeriesName = mine, MagazineSize = 30 };
        a.Add(new WeaponStatsData { AmmoSeriesName = other, MagazineSize = -5, Spread = new(1, 0, 0) });
        // A null series stays null even when the other block names one.
        Assert.Equal(expected, a.AmmoSeriesName);
        // 30 + -5 = 25: the other block is added unclamped, since clamping would first turn its -5
        // into 1.
        Assert.Equal(25, a.MagazineSize);
        Assert.Equal(new(1, 0, 0), a.Spread);
    }
}
