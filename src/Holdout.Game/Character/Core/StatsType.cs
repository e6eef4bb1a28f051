namespace Holdout.Game.Characters;

/// <summary>
/// The attribute ids of the character stat sheet. The id of stat-record field n is 1000 + n;
/// the name of an id is the key of its attribute and the label of its resistance entry.
/// </summary>
public enum StatsType
{
    None = 0,
    HealthPointMax = 1000,
    Attack = 1001,
    MaxAttack = 1002,
    AbilityPower = 1003,
    PhysicsDefense = 1004,
    ElectricityDefense = 1005,
    FireDefense = 1006,
    IceDefense = 1007,
    PoisonDefense = 1008,
    PhysicsResistance = 1009,
    ElectricityResistance = 1010,
    FireResistance = 1011,
    IceResistance = 1012,
    PoisonResistance = 1013,
    CriticalStrikeMultiplier = 1014,
    CriticalStrikeProbability = 1015,
    MoveSpeed = 1016,
    RunSpeed = 1017,
    Hunger = 1018,
    HungerMax = 1019,
    HungerConsumptionRate = 1020,
    Thirst = 1021,
    ThirstMax = 1022,
    ThirstConsumptionRate = 1023,
    Infection = 1024,
    InfectionMax = 1025,
    InfectionIncreaseRate = 1026,
    RefillCooldownAfterHit = 1027,
    RefillHealthPerSecond = 1028,
    StaminaMax = 1029,
    RunningStaminaConsumption = 1030,
    DashingStaminaConsumption = 1031,
    StaminaRecoveryDelay = 1032,
    StaminaRecoveryRate = 1033,
    Load = 1034,
}
