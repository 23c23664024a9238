using Tankfront.Engine.Rendering;

namespace Tankfront.Metagame;

/// <summary>The look of a defense upgrader row at one tier: the tier's label, background and colour.</summary>
[Serializable]
public class DefenseUpgradeItemData
{
    public string rate = "";
    public Sprite? bg;
    public Color color = Color.white;
}
