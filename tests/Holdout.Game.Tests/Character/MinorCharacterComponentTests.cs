/*
 * Covers three small character components: the level curve of CurveNumeric, the cell logging of
 * CharacterCoordinate and the stats of CharacterTalent. The tests that need a scene build it
 * inside a TestWorld, run frames where the component works per frame, and then read its values or
 * the captured log. The TestWorld is disposed at the end of each test.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Characters;

public class MinorCharacterComponentTests
{
    /// <summary>
    /// The last row's line has slope 1, so value = level - 3.5. Its end keys at -1.5 and 10.5
    /// truncate to levels -1 and 10, where the curve gives -4.5 and 6.5, hence -4 and 6. MaxValue
    /// is thus taken at the truncated level and not from the last key's 7.
    /// </summary>
    public static TheoryData<string, float[], int, int, int, int> Curves => new()
    {
        // name, keys as level/value pairs on a straight line, MinLevel, MaxLevel, MaxValue, EvaluateInt(MinLevel)
        { "default", [], 1, 100, 100000, 0 },
        { "no keys", [], 0, 0, 0, 0 },
        { "truncation toward zero", [-1.5f, -5f, 10.5f, 7f], -1, 10, 6, -4 },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Curve_levels_and_values(string name, float[] keys, int min, int max, int maxValue, int atMinLevel)
    {
        using var tw = new TestWorld();
        var numeric = new CurveNumeric();
        // The "default" row keeps the curve a new CurveNumeric comes with; "no keys" replaces it
        // with an empty one.
        if (name != "default")
        {
            numeric.LevelValueCurve = new Curve { Interpolation = CurveInterpolation.Linear };
            // Keys are read two at a time, so a row needs an even number of floats.
            for (int i = 0; i < keys.Length; i += 2) numeric.LevelValueCurve.AddKey(keys[i], keys[i + 1]);
        }

        Assert.Equal((min, max, maxValue, atMinLevel),
            (numeric.MinLevel, numeric.MaxLevel, numeric.MaxValue, numeric.EvaluateInt(numeric.MinLevel)));
    }

    [Fact]
    public void Each_curve_numeric_has_a_curve_of_its_own()
    {
        using var tw = new TestWorld();
        var a = new CurveNumeric();
        // Level 200 lies beyond the default maximum of 100, so a curve shared between instances
        // would show up in the next one's MaxLevel.
        a.LevelValueCurve.AddKey(200f, 5f);
        Assert.Equal((100, 100000, "XP", false), (new CurveNumeric().MaxLevel, new CurveNumeric().MaxValue, a.ValueRepresents, a.DisplayIntValues));
    }

    [Theory]
    [InlineData("Floor", "(2, 2, 0)")]
    [InlineData("Nowhere", null)]   // no such object
    [InlineData("Plain", null)]     // an object without a tilemap
    [InlineData("", null)]
    public void The_coordinate_logs_the_cell_under_the_character_each_frame_while_its_tilemap_exists(string tilemapName, string? cell)
    {
        using var tw = new TestWorld();
        var floor = new SceneObject("Floor");
        var tilemap = floor.AddComponent<Tilemap>();
        tilemap.CellSize = new Vector3(4f, 4f, 1f);
        // The character at x = -5, z = 0 gives (-5 + 16) / 4 = 2.75 and (0 + 10) / 4 = 2.5, both
        // cut to 2. World z thus feeds the second cell coordinate, and height the third.
        tilemap.Origin = new Vector3(-16f, 0f, -10f);
        _ = new SceneObject("Plain");
        var player = new SceneObject("Player");
        player.Transform.Position = new Vector3(-5f, 0f, 0f);
        player.AddComponent<CharacterCoordinate>().TilemapName = tilemapName;

        tw.RunFrames(3);

        var lines = tw.Lines(LogLevel.Info).Select(l => l.Message).ToArray();
        // Compares the whole Info log, so one stray Info line from elsewhere also fails the test.
        Assert.Equal(cell is null ? [] : new[] { cell, cell, cell }, lines);
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_talents_add_nothing()
    {
        using var tw = new TestWorld();
        var talent = new SceneObject("Hero").AddComponent<CharacterTalent>();
        Assert.Equal(new CharacterStatsData(), talent.GetCharacterStatsData());
    }
}
