using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Engine.Physics;

namespace Tankfront.Ai;

/// <summary>
/// A zombie's brain: it walks the path it is given in a loose file, stumbles when the player's tank
/// runs into it, and can chase and bite a character when told to.
/// </summary>
public class ZombieStateManager : CharacterState
{
    /// <summary>The character to chase with <see cref="MoveTo"/> or <see cref="OnAttack"/>.</summary>
    [NonSerialized] public Character? target;
    /// <summary>The path-walking state, kept so that a trip resumes the same walk.</summary>
    [NonSerialized] public State? followLineState;
    /// <summary>Counts the zombie's lives: a routine that outlives one (a trip) must not act on the next.</summary>
    [NonSerialized] public int life;

    public SubGame? SubGame => RunningBattle.Current;

    public TakeHit? TakeHit => character.IsAlive() ? character!.TakeHit : null;

    public Character? MainTarget => SubGame.Alive()?.Player;

    public bool IsAttacking => currentState is ZombieAttackState;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        life++;
    }

    public override void OnDisable() => life++;

    public void FollowLine(List<Square> line)
    {
        followLineState = new ZombieFollowLineState(this, line, 0.5f, 0.5f, 1.5f);
        SetState(followLineState);
    }

    public void ContinueFollowLine()
    {
        if (followLineState is not null) SetState(followLineState);
    }

    public void MoveTo(Character? target)
    {
        this.target = target;
        SetState(new ZombieMoveTargetState(this, target));
    }

    public void OnAttack()
    {
        if (IsAttacking) return;
        SetState(new ZombieMoveTargetState(this, target));
    }

    /// <summary>Every touch of the player's tank starts a new stumble.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || !isActiveAndEnabled) return;
        SetState(new ZombieTripState(this));
    }
}
