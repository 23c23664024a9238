using Tankfront.Battles;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Storage;
using Tankfront.GameScenes;

namespace Tankfront.Bench;

/// <summary>
/// A whole arena battle headless: the battle scene with its managers, the player and fifteen
/// computer tanks under their AI on the arena's board. The player cannot die, so the fight runs on.
/// </summary>
public sealed class ArenaFight : IDisposable
{
    public const float Step = 1f / 60f;
    public readonly EngineHost host;
    public readonly SubGame battle;

    public ArenaFight()
    {
        var dataRoot = Path.Combine(Path.GetTempPath(), "tankfront-arena-bench-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataRoot);
        Tankfront.Core.GameContent.Register();
        host = EngineHost.Create(dataRoot, seed: 3);
        PreferencesStore.Current = new PreferencesStore(host.DataRoot);
        Screen.SetSize(1080, 1920);
        host.Scenes.Register(1, "Battle", BattleScene.Build);
        GameResource.Instance.currentBattleModeResource = Resources.Load<BattleModeResource>("Modes/Arena");
        Scenes.LoadScene(1);
        if (!host.StepUntil(() => Tankfront.Battles.Game.Instance?.SubGame?.Player is not null, 30, Step))
            throw new InvalidOperationException("arena bench: the battle did not start");
        battle = Tankfront.Battles.Game.Instance!.SubGame!;
        battle.Player!.characterInfo.takeHit!.isImmortal = true;
    }

    public int Tanks => battle.characters.Count;

    /// <summary>Every tank immortal: the fight goes on with no deaths, its steady state.</summary>
    public void NobodyDies()
    {
        foreach (var c in battle.characters)
            if (c.IsAlive() && c.characterInfo.takeHit.IsAlive()) c.characterInfo.takeHit!.isImmortal = true;
    }

    public void Frame() => host.Step(1, Step);

    public void Dispose() => host.Dispose();
}
