using Tankfront.Battles;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Storage;
using Tankfront.GameScenes;

namespace Tankfront.Bench;

/// <summary>
/// A battle headless, as the benchmarks start it (the arena unless told another mode): the game's
/// content, a portrait screen, the battle scene, its player immortal and taking pick-ups without
/// an offer (which would stop it). <paramref name="prepare"/> may store the mode's record first.
/// </summary>
public static class BenchArena
{
    public static EngineHost Start(string name, out SubGame? battle, string mode = "Modes/Arena", Action<BattleModeResource>? prepare = null)
    {
        var dataRoot = Path.Combine(Path.GetTempPath(), $"tankfront-{name}-" + Environment.ProcessId);
        Directory.CreateDirectory(dataRoot);
        Tankfront.Core.GameContent.Register();
        var host = EngineHost.Create(dataRoot, seed: 3);
        PreferencesStore.Current = new PreferencesStore(host.DataRoot);
        Screen.SetSize(1080, 1920);
        host.Scenes.Register(1, "Battle", BattleScene.Build);
        var chosen = Resources.Load<BattleModeResource>(mode)!;
        GameResource.Instance.currentBattleModeResource = chosen;
        prepare?.Invoke(chosen);
        Scenes.LoadScene(1);
        battle = null;
        if (!host.StepUntil(() => Tankfront.Battles.Game.Instance?.SubGame?.Player is not null, 30, 1f / 60f))
        {
            Console.Error.WriteLine(name + ": the battle did not start");
            return host;
        }
        battle = Tankfront.Battles.Game.Instance!.SubGame!;
        battle.Player!.characterInfo.takeHit!.isImmortal = true;
        Tankfront.Dev.DevArenaScene.Unattended(battle.Player);
        return host;
    }
}
