using Tankfront.Core;

namespace Tankfront.Boards;

/// <summary>
/// The planet test screen: Generate builds a new planet with the current settings; Randomize draws
/// new settings and new colours (the theme's own list, for the rest of the run) and builds again.
/// </summary>
public class UserInterface : Behaviour
{
    public PlanetGenerator? Generator;
    public RippleButton? Randomize;
    public RippleButton? GenerateButton;

    public override void Start()
    {
        if (GenerateButton.IsAlive())
        {
            GenerateButton!.onClick.RemoveAllListeners();
            GenerateButton.onClick.AddListener(Generate);
        }
        if (Randomize.IsAlive())
        {
            Randomize!.onClick.RemoveAllListeners();
            Randomize.onClick.AddListener(RandomizeColors);
        }
    }

    public void Generate() => Generator.Alive()?.StartGeneration();

    /// <summary>New settings, then every colour of the list redrawn under its own name, then a new planet.</summary>
    public void RandomizeColors()
    {
        if (!Generator.IsAlive()) return;
        RandomizeSettings();
        var colours = Generator!.Colors;
        var fresh = new List<ColorSetting>(colours.Count);
        for (int i = 0; i < colours.Count; i++)
            fresh.Add(new ColorSetting(colours[i].name, new Color(Random.Range(0f, 1f), Random.Range(0f, 1f), Random.Range(0f, 1f), 1f)));
        colours.Clear();
        colours.AddRange(fresh);
        Generator.StartGeneration();
    }

    public void RandomizeSettings()
    {
        if (!Generator.IsAlive()) return;
        var g = Generator!;
        g.MaxAmountOfContinents = Random.Range(0, 15);
        g.ContinentsMinSize = Random.Range(0.1f, 0.5f);
        g.ContinentsMaxSize = Random.Range(0.5f, 1f);
        g.MountainBaseSize = Random.Range(0.1f, 1f);
        g.MaxAmountOfMountains = Random.Range(1, 19);
        g.MinMountainHeight = Random.Range(0.01f, 0.1f);
        g.MaxMountainHeight = Random.Range(0.1f, 0.5f);
        g.MinLandExtrusionHeight = Random.Range(0.01f, 0.05f);
        g.MaxLandExtrusionHeight = Random.Range(0.05f, 1f);
        g.MinBumpFactor = Random.Range(0.75f, 1.01f);
        g.MaxBumpFactor = Random.Range(1.01f, 1.25f);
        g.DrawShore = Random.Range(0, 100) >= 50;
        g.MinShoreWidth = Random.Range(0.01f, 0.05f);
        g.MaxShoreWidth = Random.Range(0.05f, 0.15f);
        g.SmoothNormals = Random.Range(0, 100) <= 50;
    }
}
