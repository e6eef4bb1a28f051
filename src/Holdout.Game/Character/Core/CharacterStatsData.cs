namespace Holdout.Game.Characters;

/// <summary>
/// The character stat record: what a character is, and what an item adds to whoever equips it.
/// A plain value record; a new one is all zeros. Field n belongs to attribute id 1000 + n.
/// </summary>
public partial struct CharacterStatsData
{
    public const int FieldCount = 36;

    public float HPMax;
    public float Attack;
    public float MaxAttack;
    public float AbilityPower;
    public float PhysicsDefense;
    public float ElectricityDefense;
    public float FireDefense;
    public float IceDefense;
    public float PoisonDefense;
    public float PhysicsResistance;
    public float ElectricityResistance;
    public float FireResistance;
    public float IceResistance;
    public float PoisonResistance;
    public float CriticalStrikeMultiplier;
    public float CriticalStrikeProbability;
    public float MoveSpeed;
    public float RunSpeed;
    public float Hunger;
    public float HungerMax;
    public float HungerConsumptionRate;
    public float Thirst;
    public float ThirstMax;
    public float ThirstConsumptionRate;
    public float Infection;
    public float InfectionMax;
    public float InfectionIncreaseRate;
    public float RefillCooldownAfterHit;
    public float RefillHealthPerSecond;
    public float StaminaMax;
    public float RunningStaminaConsumption;
    public float DashingStaminaConsumption;
    public float StaminaRecoveryDelay;
    public float StaminaRecoveryRate;
    public float Load;
    public float KnockbackForceMultiplier;

    /// <summary>Field n by index (0..35), in declaration order.</summary>
    public float this[int field]
    {
#pragma warning disable IDE0055 // the 36 fields read as a table, several to a line
        readonly get => field switch
        {
            0 => HPMax, 1 => Attack, 2 => MaxAttack, 3 => AbilityPower, 4 => PhysicsDefense,
            5 => ElectricityDefense, 6 => FireDefense, 7 => IceDefense, 8 => PoisonDefense,
            9 => PhysicsResistance, 10 => ElectricityResistance, 11 => FireResistance,
            12 => IceResistance, 13 => PoisonResistance, 14 => CriticalStrikeMultiplier,
            15 => CriticalStrikeProbability, 16 => MoveSpeed, 17 => RunSpeed, 18 => Hunger,
            19 => HungerMax, 20 => HungerConsumptionRate, 21 => Thirst, 22 => ThirstMax,
            23 => ThirstConsumptionRate, 24 => Infection, 25 => InfectionMax,
            26 => InfectionIncreaseRate, 27 => RefillCooldownAfterHit, 28 => RefillHealthPerSecond,
            29 => StaminaMax, 30 => RunningStaminaConsumption, 31 => DashingStaminaConsumption,
            32 => StaminaRecoveryDelay, 33 => StaminaRecoveryRate, 34 => Load,
            35 => KnockbackForceMultiplier,
            _ => throw new ArgumentOutOfRangeException(nameof(field)),
        };
#pragma warning restore IDE0055
        set
        {
            switch (field)
            {
                case 0: HPMax = value; break;
                case 1: Attack = value; break;
                case 2: MaxAttack = value; break;
                case 3: AbilityPower = value; break;
                case 4: PhysicsDefense = value; break;
                case 5: ElectricityDefense = value; break;
                case 6: FireDefense = value; break;
                case 7: IceDefense = value; break;
                case 8: PoisonDefense = value; break;
                case 9: PhysicsResistance = value; break;
                case 10: ElectricityResistance = value; break;
                case 11: FireResistance = value; break;
                case 12: IceResistance = value; break;
                case 13: PoisonResistance = value; break;
                case 14: CriticalStrikeMultiplier = value; break;
                case 15: CriticalStrikeProbability = value; break;
                case 16: MoveSpeed = value; break;
                case 17: RunSpeed = value; break;
                case 18: Hunger = value; break;
                case 19: HungerMax = value; break;
                case 20: HungerConsumptionRate = value; break;
                case 21: Thirst = value; break;
                case 22: ThirstMax = value; break;
                case 23: ThirstConsumptionRate = value; break;
                case 24: Infection = value; break;
                case 25: InfectionMax = value; break;
                case 26: InfectionIncreaseRate = value; break;
                case 27: RefillCooldownAfterHit = value; break;
                case 28: RefillHealthPerSecond = value; break;
                case 29: StaminaMax = value; break;
                case 30: RunningStaminaConsumption = value; break;
                case 31: DashingStaminaConsumption = value; break;
                case 32: StaminaRecoveryDelay = value; break;
                case 33: StaminaRecoveryRate = value; break;
                case 34: Load = value; break;
                case 35: KnockbackForceMultiplier = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(field));
            }
        }
    }

    /// <summary>The value of an attribute id's field; 0 for <see cref="StatsType.None"/>.</summary>
    public readonly float Get(StatsType type) => type == StatsType.None ? 0 : this[(int)type - 1000];

    /// <summary>Adds <paramref name="other"/> field by field, all 36 fields; nothing is clamped.</summary>
    public void Add(CharacterStatsData other)
    {
        for (int i = 0; i < FieldCount; i++) this[i] += other[i];
    }

    /// <summary>
    /// Clamps this record into the attribute ranges, in place, and returns a copy. Each need's
    /// maximum is clamped before the current value it bounds, so a clamped record never holds a
    /// current hunger, thirst or infection below 0 or above its (clamped) maximum.
    /// </summary>
    public CharacterStatsData Value()
    {
        for (int i = 0; i < FieldCount; i++)
        {
            switch (i)
            {
                case 18: // Hunger, bounded by HungerMax
                case 21: // Thirst
                case 24: // Infection
                    this[i + 1] = Clamp(this[i + 1], 1, float.MaxValue);
                    this[i] = Clamp(this[i], 0, this[i + 1]);
                    i++;
                    break;
                default:
                    this[i] = Clamp(this[i], LowerBound(i), UpperBound(i));
                    break;
            }
        }
        return this;
    }

    static float LowerBound(int field) => field is 0 or 14 or 19 or 22 or 25 or 29 ? 1 : 0;

    static float UpperBound(int field) => field is >= 9 and <= 13 or 15 ? 1 : float.MaxValue;

    /// <summary>The lower bound is tested first; NaN stays as it is.</summary>
    static float Clamp(float value, float lo, float hi) => value < lo ? lo : value > hi ? hi : value;
}
