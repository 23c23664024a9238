using Tankfront.Characters;

namespace Tankfront.Battles;

/// <summary>
/// A marker on the ground round the player that swings toward the nearest enemy: the target is
/// looked for once a second, the turn is smoothed every frame, and the marker rides with the player.
/// </summary>
public class RadarFollowTarget : Behaviour
{
    public Transform? target;
    [NonSerialized] readonly WaitForSeconds everySecond = new(1f);

    public Character? Player => RunningBattle.Current?.Player;

    public void SetTarget(Transform? value) => target = value;

    public override void Start() => StartCoroutine(Follow());

    System.Collections.IEnumerator Follow()
    {
        yield return null;
        yield return null;
        while (true)
        {
            target = TargetNear;
            yield return everySecond;
        }
    }

    /// <summary>The nearest switched-on enemy of the running battle from the player (or the marker); none without one.</summary>
    public Transform? TargetNear
    {
        get
        {
            var battle = RunningBattle.Current;
            if (battle is null) return null;
            var p = battle.Player;
            var from = p.IsAlive() ? p!.transform.position : transform.position;
            Transform? best = null;
            float bestDistance = float.PositiveInfinity;
            // The roster itself, not a copy of its enemies: this runs every second of a battle.
            var roster = battle.characters;
            for (int i = 0; i < roster.Count; i++)
            {
                var enemy = roster[i];
                if (!SubGame.IsEnemy(enemy, p) || !enemy.IsAlive() || !enemy.gameObject.activeInHierarchy) continue;
                float d = Vector3.Distance(from, enemy.transform.position);
                if (d >= bestDistance) continue;
                bestDistance = d;
                best = enemy.transform;
            }
            return best;
        }
    }

    public override void Update()
    {
        if (!target.IsAlive()) return;
        var d = target!.position - transform.position;
        if (d.LengthSquared() < 1e-10f) return;
        transform.rotation = Quaternion.Slerp(transform.rotation, Rotation.LookRotation(d), Math.Min(1f, Time.deltaTime * 5f));
    }

    public override void LateUpdate()
    {
        var p = Player;
        if (p.IsAlive()) transform.position = p!.transform.position;
    }
}
