namespace Holdout.Game.Characters;

/// <summary>Hunger falls by <c>HungerConsumptionRate</c> per tick and hurts while it is empty.</summary>
public class Hunger : ConsumedNeed
{
    protected override FloatNumeric? CurrentValue(CharacterStats stats) => stats.Hunger;

    protected override FloatNumeric? ConsumptionRate(CharacterStats stats) => stats.HungerConsumptionRate;
}
