namespace Brenn.CharacterStats;

/// <summary>Kinds of stat modifier; the value is also the default order, so flats apply first.</summary>
public enum StatModType
{
    Flat = 100,
    PercentAdd = 200,
    PercentMult = 300,
}
