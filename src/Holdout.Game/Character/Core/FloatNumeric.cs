using Holdout.Engine;

namespace Holdout.Game.Characters;

/// <summary>
/// One numeric attribute: a base value and four layered modifier sums, recomputed at once on
/// every change, with one change listener that hears every recompute.
/// </summary>
public class FloatNumeric
{
    readonly Dictionary<int, FloatModifierCollection> _typeModifierCollections = new()
    {
        [(int)ModifierType.Add] = new FloatModifierCollection(),
        [(int)ModifierType.PctAdd] = new FloatModifierCollection(),
        [(int)ModifierType.FinalAdd] = new FloatModifierCollection(),
        [(int)ModifierType.FinalPctAdd] = new FloatModifierCollection(),
    };

    Action<FloatNumeric>? _changed;

    public string? Name;

    public StatsType AttributeType = StatsType.None;

    public SceneObject? Owner;

    public float Value { get; private set; }

    public float BaseValue { get; private set; }

    public float Add { get; private set; }

    public float PctAdd { get; private set; }

    public float FinalAdd { get; private set; }

    public float FinalPctAdd { get; private set; }

    public void SetOwner(SceneObject? owner) => Owner = owner;

    /// <summary>Sets the one change listener, replacing any earlier one; none removes it.</summary>
    public void SetChanged(Action<FloatNumeric>? callback) => _changed = callback;

    public float SetBase(float value)
    {
        BaseValue = value;
        Update();
        return BaseValue;
    }

    /// <summary>Raises the base, without any ceiling.</summary>
    public float AddBase(float value)
    {
        BaseValue += value;
        Update();
        return BaseValue;
    }

    /// <summary>Lowers the base, never below 0.</summary>
    public float MinusBase(float value)
    {
        BaseValue = Math.Max(BaseValue - value, 0f);
        Update();
        return BaseValue;
    }

    public void AddModifier(ModifierType modifierType, FloatModifier? modifier)
    {
        if (modifier is null || !_typeModifierCollections.TryGetValue((int)modifierType, out var collection)) return;
        StoreTotal(modifierType, collection.AddModifier(modifier));
        Update();
    }

    /// <summary>Removes one listing; a modifier that is not listed changes nothing but still recomputes.</summary>
    public void RemoveModifier(ModifierType modifierType, FloatModifier? modifier)
    {
        if (!_typeModifierCollections.TryGetValue((int)modifierType, out var collection)) return;
        StoreTotal(modifierType, collection.RemoveModifier(modifier));
        Update();
    }

    /// <summary>Recomputes the value, rounding to single precision after every step, then tells the listener.</summary>
    public virtual void Update()
    {
        float a = BaseValue + Add;
        float b = PctAdd + 100f;
        float c = a * b;
        float d = c / 100f;
        float e = FinalAdd + d;
        float f = FinalPctAdd + 100f;
        float g = f * e;
        Value = g / 100f;
        _changed?.Invoke(this);
    }

    void StoreTotal(ModifierType type, float total)
    {
        switch (type)
        {
            case ModifierType.Add: Add = total; break;
            case ModifierType.PctAdd: PctAdd = total; break;
            case ModifierType.FinalAdd: FinalAdd = total; break;
            case ModifierType.FinalPctAdd: FinalPctAdd = total; break;
        }
    }
}
