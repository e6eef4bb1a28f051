namespace Holdout.Game.Characters;

/// <summary>Thirst falls by <c>ThirstConsumptionRate</c> per tick and hurts while it is empty.</summary>
public class Thirst : ConsumedNeed
{
    protected override FloatNumeric? CurrentValue(CharacterStats stats) => stats.Thirst;

    protected override FloatNumeric? ConsumptionRate(CharacterStats stats) => stats.ThirstConsumptionRate;
}
