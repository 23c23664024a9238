/*
 * Drives the planet generator's screen on the developer scene, by button clicks and by direct
 * calls to RandomizeSettings. Load registers and opens the scene, then hands back the screen with
 * its generator; the tests compare mesh references, setting ranges and the colour list before and
 * after.
 */
using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Dev;
using Tankfront.Engine.Storage;
using Tankfront.Game.Tests.Core;

namespace Tankfront.Game.Tests.Dev;

/// <summary>The planet test screen: its two buttons through the real event system, on the developer scene.</summary>
public class PlanetScreenTests : ScreenFixture
{
    (UserInterface ui, PlanetGenerator planet) Load()
    {
        // Set before the scene loads, so preferences used during loading go to the host's own data
        // folder.
        PreferencesStore.Current = new PreferencesStore(Host.DataRoot);
        Host.Scenes.Register(97, "Planet", DevPlanetScene.Build);
        Scenes.LoadScene(97);
        Host.Step(3);
        var ui = Object.FindObjectOfType<UserInterface>()!;
        var planet = ui.Generator!;
        // The scene has already run three steps, so this value can only count for planets
        // generated later.
        planet.IcosphereSubdivisions = 2;
        return (ui, planet);
    }

    [Fact]
    public void Generate_builds_a_new_planet_and_never_writes_the_game_s_cache()
    {
        var (ui, planet) = Load();
        var first = planet.planetMesh;
        Click(ui.GenerateButton!);
        Assert.NotSame(first, planet.planetMesh);
        // Three vertices per triangle: faces share none, so 10 triangles need 30 vertices.
        Assert.Equal(planet.MeshTriangles.Count * 3, planet.planetMesh!.vertexCount);
        Assert.False(File.Exists(PlanetGenerator.Path));
    }

    [Fact]
    public void Randomize_draws_settings_in_their_ranges_and_new_opaque_colours_under_the_same_names()
    {
        var (ui, planet) = Load();
        var names = planet.Colors.Select(c => c.name).ToList();
        var list = planet.Colors;
        // The settings are drawn at random, so 20 rounds give a value outside its range more
        // chances to show.
        for (int i = 0; i < 20; i++)
        {
            ui.RandomizeSettings();
            Assert.InRange(planet.MaxAmountOfContinents, 0, 14);
            Assert.InRange(planet.ContinentsMinSize, 0.1f, 0.5f);
            Assert.InRange(planet.ContinentsMaxSize, 0.5f, 1f);
            Assert.InRange(planet.MountainBaseSize, 0.1f, 1f);
            Assert.InRange(planet.MaxAmountOfMountains, 1f, 18f);
            // The amount is a float that must hold a whole number: 7 passes, 7.5 does not.
            Assert.Equal(MathF.Floor(planet.MaxAmountOfMountains), planet.MaxAmountOfMountains);
            Assert.InRange(planet.MinMountainHeight, 0.01f, 0.1f);
            Assert.InRange(planet.MaxMountainHeight, 0.1f, 0.5f);
            Assert.InRange(planet.MinLandExtrusionHeight, 0.01f, 0.05f);
            Assert.InRange(planet.MaxLandExtrusionHeight, 0.05f, 1f);
            Assert.InRange(planet.MinBumpFactor, 0.75f, 1.01f);
            Assert.InRange(planet.MaxBumpFactor, 1.01f, 1.25f);
            Assert.InRange(planet.MinShoreWidth, 0.01f, 0.05f);
            Assert.InRange(planet.MaxShoreWidth, 0.05f, 0.15f);
        }
        // Read after the loop, so the new mesh checked below must come from the click.
        var mesh = planet.planetMesh;
        Click(ui.Randomize!);
        Assert.NotSame(mesh, planet.planetMesh);
        // The same list object, emptied and refilled: the theme's own colours change.
        Assert.Same(list, planet.Colors);
        // Generator and theme 0 hold one list, so a change made through either is seen by both.
        Assert.Same(list, ThemeResource.Instance.GetCurrentTheme(0)!.colorSettings);
        Assert.Equal(names, planet.Colors.Select(c => c.name));
        Assert.All(planet.Colors, c => Assert.Equal(1f, c.color.a));
    }
}
