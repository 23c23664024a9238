using Tankfront.Engine.Rendering;

namespace Tankfront.Battles;

/// <summary>A tank colour skin of the tank catalogue.</summary>
[Serializable]
public class TankColorData
{
    public string id = "";
    public Texture2D? texture;
}
