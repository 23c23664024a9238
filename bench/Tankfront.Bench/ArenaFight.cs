using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Scene;
using Object = Tankfront.Engine.Scene.Object;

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

    /// <summary>Every tank and every breakable crate immortal: the fight goes on with no deaths and no drops, its steady state.</summary>
    public void NobodyDies()
    {
        foreach (var hit in Object.FindObjectsOfType<TakeHit>(includeInactive: true)) hit.isImmortal = true;
    }

    public void Frame() => host.Step(1, Step);

    public void Dispose() => host.Dispose();
}
