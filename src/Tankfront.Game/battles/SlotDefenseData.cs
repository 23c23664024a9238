namespace Tankfront.Battles;

/// <summary>One defense slot of a tower-defense board: its cell, its in-battle level and its defense type.</summary>
[Serializable]
public class SlotDefenseData
{
    /// <summary>The slot's cell, and so the index of its tile.</summary>
    public int squareIndex;
    public int currentLevel;
    /// <summary>The type's index in the mode's defense types; −1 while the slot is locked.</summary>
    public int defenseIndex = -1;

    public SlotDefenseData() { }

    public SlotDefenseData(int index)
    {
        squareIndex = index;
    }

    public void UpgradeLevel() => currentLevel++;

    public void SetDefense(int value) => defenseIndex = value;
}
