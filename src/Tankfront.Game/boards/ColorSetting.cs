namespace Tankfront.Boards;

/// <summary>A named planet colour of a theme.</summary>
[Serializable]
public class ColorSetting
{
    public string name = "";
    public Color color = Color.white;

    public ColorSetting() { }

    public ColorSetting(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }
}
