using Tankfront.Battles;
using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>
/// Picks a point near the battle's first zombie once and drives there; within reach of the first
/// zombie of the moment, or at the point, it attacks that zombie. The point does not follow the zombie.
/// </summary>
public sealed class TankFindZombieState : State
{
    public readonly Attacker? attacker;
    public readonly EnemyMover? mover;
    public readonly TankAnimation? tankAnimation;
    public bool isMoving;
    public readonly float attackRange;
    public Vector3 target;
    public List<Character> enemies = new();
    public Character? enemy;

    public TankFindZombieState(CharacterState host) : base(host)
    {
        var own = Character;
        attacker = own.Alive()?.Attacker;
        mover = own.Alive()?.Mover as EnemyMover;
        tankAnimation = own.Alive()?.CharacterAnimation as TankAnimation;
        attackRange = Range(own);
        enemy = FirstZombie();
        if (!enemy.IsAlive()) return;
        float half = attackRange / 2;
        target = enemy!.transform.position + new Vector3(Random.Range(-half, half), 0, Random.Range(-half, half));
    }

    /// <summary>The battle's characters, in list order, that are zombies; empty without a battle.</summary>
    public List<Character> Enemies
    {
        get
        {
            var list = new List<Character>();
            var battle = RunningBattle.Current;
            if (!battle.IsAlive()) return list;
            foreach (var c in battle!.characters)
                if (IsZombie(c)) list.Add(c);
            return list;
        }
    }

    /// <summary>The first entry of <see cref="Enemies"/>, found without building the list.</summary>
    static Character? FirstZombie()
    {
        var battle = RunningBattle.Current;
        if (!battle.IsAlive()) return null;
        var list = battle!.characters;
        for (int i = 0; i < list.Count; i++)
            if (IsZombie(list[i])) return list[i];
        return null;
    }

    static bool IsZombie(Character? c) => c.IsAlive() && c!.GetComponent<ZombieMover>().IsAlive();

    public override void Tick()
    {
        mover.Alive()?.OnUpdate();
        enemy = FirstZombie();
        if (!enemy.IsAlive()) return;
        if (target == Vector3.Zero) target = enemy!.transform.position;
        mover.Alive()?.MoveTo(target, MoveSpeed(Character));
        if (Vector3.Distance(OwnPosition, enemy!.transform.position) <= attackRange || (mover.IsAlive() && mover!.HasEndMove()))
        {
            ChangeState();
            return;
        }
        SetRotation();
    }

    public void SetRotation()
    {
        if (!enemy.IsAlive()) return;
        tankAnimation.Alive()?.RotationGunBarrel(enemy!.transform.position - OwnPosition);
    }

    public override void ChangeState() => SetState(new TankAttackZombieState(characterState, enemy));
}
