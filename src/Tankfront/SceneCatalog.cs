using Tankfront.Engine.Scene;

namespace Tankfront.App;

/// <summary>
/// Every scene the executable can start, by index. Register new scenes (the battle, developer
/// scenes) in <see cref="RegisterAll"/>.
/// </summary>
public static class SceneCatalog
{
    public const int Home = 0;
    public const int Battle = 1;

    public static void RegisterAll(Scenes scenes)
    {
        scenes.Register(Home, "Home", Tankfront.GameScenes.HomeScene.Build);
        scenes.Register(Battle, "Battle", Tankfront.GameScenes.BattleScene.Build);
        // Developer scenes (reached with --scene N).
        scenes.Register(90, "Engine world", Tankfront.Dev.DevWorldScene.Build);
        scenes.Register(91, "Combat test", Tankfront.Dev.DevCombatScene.Build);
        scenes.Register(92, "Boards and planet", Tankfront.Dev.DevBoardsScene.Build);
        scenes.Register(93, "Screen kit", Tankfront.Dev.DevScreensScene.Build);
        scenes.Register(94, "Drive test", Tankfront.Dev.DevDriveScene.Build);
        scenes.Register(95, "Arena battle", Tankfront.Dev.DevArenaScene.Build);
        scenes.Register(96, "Zombie waves", Tankfront.Dev.DevZombieScene.Build);
        scenes.Register(97, "Planet test screen", Tankfront.Dev.DevPlanetScene.Build);
    }
}
