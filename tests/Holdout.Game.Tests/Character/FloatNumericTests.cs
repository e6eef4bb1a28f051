/*
 * Checks how FloatNumeric folds a base value and four kinds of modifier into Value. The layers
 * apply in a fixed order: Add to the base, PctAdd as a percentage, FinalAdd, then FinalPctAdd. A
 * test builds its own instance, changes it through the base or modifier methods and reads Value
 * straight afterwards, so no state passes between tests. Where the listener matters, it is a
 * counter set before the first change.
 */
using Holdout.Game.Characters;

namespace Holdout.Game.Tests.Characters;

public class FloatNumericTests
{
    [Fact]
    public void Layers_apply_in_order_and_every_recompute_calls_the_listener()
    {
        var n = new FloatNumeric();
        int calls = 0;
        n.SetChanged(_ => calls++);
        Assert.Equal(0, n.Value);
        n.SetBase(10);
        Assert.Equal((10f, 1), (n.Value, calls));

        n.AddModifier(ModifierType.Add, new FloatModifier(3));
        n.AddModifier(ModifierType.Add, new FloatModifier(2));
        n.AddModifier(ModifierType.PctAdd, new FloatModifier(20));
        n.AddModifier(ModifierType.FinalAdd, new FloatModifier(2));
        n.AddModifier(ModifierType.FinalPctAdd, new FloatModifier(50));
        Assert.Equal(30f, n.Value); // ((10 + 5) * 120 / 100 + 2) * 150 / 100

        var stranger = new FloatModifier(99);
        n.RemoveModifier(ModifierType.Add, stranger);
        // SetBase made one call, the five AddModifier calls one each, and this removal the
        // seventh.
        Assert.Equal((30f, 7), (n.Value, calls)); // nothing removed, listener still called
    }

    [Fact]
    public void Minus_one_hundred_percent_leaves_only_the_final_layers()
    {
        var n = new FloatNumeric();
        n.SetBase(40);
        n.AddModifier(ModifierType.PctAdd, new FloatModifier(-100));
        n.AddModifier(ModifierType.FinalAdd, new FloatModifier(4));
        n.AddModifier(ModifierType.FinalPctAdd, new FloatModifier(50));
        // 40 * 0 / 100 = 0, then (0 + 4) * 150 / 100 = 6, so the base is gone but the final layers
        // still count.
        Assert.Equal(6f, n.Value);
    }

    [Fact]
    public void Base_changes_floor_at_zero_going_down_and_have_no_ceiling_going_up()
    {
        var n = new FloatNumeric();
        n.SetBase(5);
        Assert.Equal(0f, n.MinusBase(8));
        // Had the base gone down to 5 - 8 = -3, Value would now be -1.5.
        n.AddModifier(ModifierType.FinalAdd, new FloatModifier(1.5f));
        Assert.Equal(1.5f, n.Value);
        // At this size a float cannot register the extra 1.5, so the check holds with or without
        // the modifier.
        Assert.Equal(1e30f, n.AddBase(1e30f));
    }

    [Fact]
    public void One_modifier_added_twice_counts_twice_and_removal_takes_one_listing()
    {
        var n = new FloatNumeric();
        var m = new FloatModifier(2);
        n.AddModifier(ModifierType.Add, m);
        n.AddModifier(ModifierType.Add, m);
        Assert.Equal(4f, n.Value);
        n.RemoveModifier(ModifierType.Add, m);
        Assert.Equal(2f, n.Value);
        // A type value of 7 and a null modifier are both accepted without an exception and leave
        // the sum at 2.
        n.AddModifier((ModifierType)7, m);
        n.AddModifier(ModifierType.Add, null);
        Assert.Equal(2f, n.Value);
    }

    [Fact]
    public void A_second_listener_replaces_the_first()
    {
        var n = new FloatNumeric();
        int first = 0, second = 0;
        n.SetChanged(_ => first++);
        n.SetChanged(_ => second++);
        n.SetBase(1);
        Assert.Equal((0, 1), (first, second));
    }
}
