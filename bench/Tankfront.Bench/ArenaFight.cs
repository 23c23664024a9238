using Tankfront.Battles;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Scene;

namespace Tankfront.Bench;

/// <summary>
/// A whole arena battle headless, started as every benchmark starts one (<see cref="BenchArena"/>):
/// the battle scene with its managers, the player and the computer tanks under their AI on the
/// arena's board, the player immortal and taking pick-ups without an offer, so the fight runs on.
/// </summary>
public sealed class ArenaFight : IDisposable
{
    public const float Step = 1f / 60f;
    public readonly EngineHost host;
    public readonly SubGame battle;

    public ArenaFight(string name = "arena-bench")
    {
        host = BenchArena.Start(name, out var started);
        battle = started ?? throw new InvalidOperationException(name + ": the battle did not start");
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
