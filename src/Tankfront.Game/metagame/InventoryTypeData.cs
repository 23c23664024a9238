using Tankfront.Engine.Rendering;

namespace Tankfront.Metagame;

/// <summary>One equipment tier: its name and the frame of an item cell of this tier.</summary>
[Serializable]
public class InventoryTypeData
{
    public string name = "";
    public Sprite? icon;
}
