using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Drives to a random point near by with the gun turned any way, then goes looking for targets.</summary>
public class WanderState : State
{
    public EnemyMover? mover;
    public TankAnimation? tankAnimation;
    public bool isMoving;
    public float timeExit = 4f;

    public WanderState(CharacterState characterState) : base(characterState) => Begin();

    WanderState(CharacterState characterState, Unbegun _) : base(characterState) { }

    /// <summary>Makes this host's wanders ahead, so its first wanders allocate nothing.</summary>
    public static void Reserve(CharacterState host) => host.Reserve(static h => new WanderState(h, default(Unbegun)));

    /// <summary>This host's wander, a kept one set out afresh when there is one.</summary>
    public static WanderState Next(CharacterState host) => Reuse(host, static h => new WanderState(h), static s => s.Begin());

    /// <summary>Sets out as a new wander does: a random drive, the gun turned any way, four seconds.</summary>
    protected void Begin()
    {
        timeExit = 4f;
        var own = Character;
        mover = own.IsAlive() ? own!.Mover as EnemyMover : null;
        tankAnimation = own.IsAlive() ? own!.CharacterAnimation as TankAnimation : null;
        isMoving = mover.IsAlive() && mover!.SetRandomMove();
        RandomRotation();
    }

    public void RandomRotation()
    {
        var direction = Vector3.UnitX * Random.Range(-1f, 1f) + Vector3.UnitZ * Random.Range(-1f, 1f);
        if (direction.Length() < 0.00001f) return;
        if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(Vector3.Normalize(direction));
    }

    public override void Tick()
    {
        if (mover.IsAlive()) mover!.OnUpdate();
        timeExit -= Time.deltaTime;
        if (timeExit <= 0)
        {
            ChangeState();
            return;
        }
        if (!mover.IsAlive())
        {
            // Nothing to drive: the wander is over at once.
            ChangeState();
            return;
        }
        if (!isMoving) isMoving = mover!.SetRandomMove();
        if (mover!.HasEndMove()) ChangeState();
    }

    public override void ChangeState() => SetState(AttackTileState.Next(characterState));
}
