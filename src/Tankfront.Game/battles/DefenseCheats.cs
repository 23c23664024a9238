using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>
/// Developer shortcuts into a running defense battle, for the cheat panel and the window tests'
/// scripts. Each one answers false, and does nothing, when no defense battle is being played.
/// </summary>
public static class DefenseCheats
{
    public const double Money = 99_999_999;

    static DefenseModeGame? Battle => Game.Instance.Alive()?.SubGame as DefenseModeGame;

    public static bool AddMoney()
    {
        var battle = Battle;
        if (!battle.IsAlive()) return false;
        battle!.AddMoney(Money);
        return true;
    }

    /// <summary>Opens every locked slot, the defense types taken in turn.</summary>
    public static bool PlaceDefenses()
    {
        var battle = Battle;
        int types = battle.IsAlive() ? battle!.ZombieDefenseModeResource?.DefenseCount ?? 0 : 0;
        if (types == 0) return false;
        int n = 0;
        foreach (var slot in battle!.SlotViews)
            if (slot.IsAlive() && !slot.SlotUnlocked) slot.UnlockDefense(n++ % types);
        return true;
    }

    /// <summary>The laps left drop to none, so the level is won; then the zombies on the board die by the player's hand.</summary>
    public static bool FinishLaps()
    {
        var battle = Battle;
        if (!battle.IsAlive() || !GameManager.IsState(GameState.Playing)) return false;
        // The laps end here: the generator, mid-lap, has nothing more to send.
        battle!.StopAllCoroutines();
        battle.ResetCurrentFightTime();
        battle.CurrentLap = 0;
        battle.Check();
        var player = battle.Player;
        if (!player.IsAlive()) return true;
        var zombies = new List<Character>();
        foreach (var c in battle.characters)
            if (c.IsAlive() && c.GetComponent<ZombieMover>().IsAlive()) zombies.Add(c);
        var damage = new Damage(player!, null);
        foreach (var zombie in zombies)
        {
            var takeHit = zombie.characterInfo.takeHit;
            for (int i = 0; i < 10000 && takeHit.IsAlive() && !takeHit!.IsDie; i++) takeHit.Take(damage);
        }
        return true;
    }
}
