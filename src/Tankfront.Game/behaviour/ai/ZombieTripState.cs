using Tankfront.Battles;
using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>
/// A stumble: the zombie stands where it was touched and plays a trip, then resumes its walk toward
/// the waypoint it was heading for. The routine runs on the battle manager, so it outlives the
/// zombie's object; a zombie returned to the pool meanwhile is not resumed.
/// </summary>
public sealed class ZombieTripState : State
{
    public readonly ZombieAnimation? zombieAnimation;
    public readonly ZombieStateManager? zombieStateManager;

    public ZombieTripState(ZombieStateManager host) : base(host)
    {
        zombieStateManager = host;
        zombieAnimation = Character.Alive()?.CharacterAnimation as ZombieAnimation;
        var game = Game.Instance;
        if (game.IsAlive()) game!.StartCoroutine(Trip(host.life));
    }

    public override void Tick() { }

    System.Collections.IEnumerator Trip(int life)
    {
        zombieAnimation.Alive()?.PlayZombieTripAnis();
        // The routine starts inside the constructor: the host takes this state only after it.
        yield return null;
        while (!Finished()) yield return null;
        if (!Gone(life)) zombieStateManager!.ContinueFollowLine();

        bool Finished() => Gone(life) || (zombieAnimation.IsAlive() && zombieAnimation!.IsTripFinnish);
    }

    /// <summary>Recycled, switched off or handed to another state since the trip began.</summary>
    bool Gone(int life) =>
        !zombieStateManager.IsAlive() || zombieStateManager!.life != life || !ReferenceEquals(zombieStateManager.currentState, this);
}
