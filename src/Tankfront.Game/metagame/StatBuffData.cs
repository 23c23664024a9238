using Tankfront.Characters;
using Tankfront.Engine.Rendering;

namespace Tankfront.Metagame;

/// <summary>The label of one stat kind, as the equipment details show it.</summary>
[Serializable]
public class StatBuffData
{
    public BuffData.Type buffType;
    public string name = "";
    public Sprite? icon;
}
