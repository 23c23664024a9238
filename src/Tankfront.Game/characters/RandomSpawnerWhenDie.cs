using Tankfront.Battles;

namespace Tankfront.Characters;

/// <summary>A death spawner that drops only on a lucky draw, and tells the player when nothing dropped.</summary>
public class RandomSpawnerWhenDie : SpawnerWhenDie
{
    public int max = 100;
    public int ratio = 20;

    public override void OnDied() => Spawner();

    public override void Spawner()
    {
        // Kept as designed: at high difficulty an off-screen death always drops.
        if (DataCenter.Difficult < 3 || IsNear())
        {
            int r = Random.Range(0, max);
            if (r > ratio)
            {
                if (IsNear()) ShowNothing();
                return;
            }
        }
        base.Spawner();
    }

    /// <summary>Its own near test, which ignores <see cref="SpawnerWhenDie.alwayVisiable"/>.</summary>
    public bool IsNear() => RunningBattle.IsNearCamera(transform);

    /// <summary>The floating "Nothing" over an empty drop: a plain copy of the game's info text.</summary>
    protected virtual void ShowNothing() =>
        InfoText.ShowAt(character.IsAlive() ? character!.transform.position : transform.position, "Nothing", Color.white);
}
