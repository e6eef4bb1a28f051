namespace Holdout.Game.Characters;

/// <summary>The four layers of attribute modifiers, applied in this order.</summary>
public enum ModifierType
{
    /// <summary>Flat amount added to the base value.</summary>
    Add = 0,
    /// <summary>Percentage points applied to base plus Add.</summary>
    PctAdd = 1,
    /// <summary>Flat amount added after the first percentage.</summary>
    FinalAdd = 2,
    /// <summary>Percentage points applied last, to everything.</summary>
    FinalPctAdd = 3,
}

/// <summary>One modifier. The numeric keeps the object itself: removal finds this very instance.</summary>
public class FloatModifier
{
    public float Value;

    public FloatModifier() { }

    public FloatModifier(float value) => Value = value;
}

/// <summary>The modifiers of one kind, in the order added, with their total.</summary>
public class FloatModifierCollection
{
    readonly List<FloatModifier> _modifiers = new();

    public float TotalValue { get; private set; }

    public int Count => _modifiers.Count;

    public float AddModifier(FloatModifier modifier)
    {
        _modifiers.Add(modifier);
        Update();
        return TotalValue;
    }

    /// <summary>Removes the first listing of this very object, if any.</summary>
    public float RemoveModifier(FloatModifier? modifier)
    {
        for (int i = 0; i < _modifiers.Count; i++)
        {
            if (!ReferenceEquals(_modifiers[i], modifier)) continue;
            _modifiers.RemoveAt(i);
            break;
        }
        Update();
        return TotalValue;
    }

    public void Update()
    {
        float total = 0;
        for (int i = 0; i < _modifiers.Count; i++) total += _modifiers[i].Value;
        TotalValue = total;
    }
}
