using Tankfront.Battles;
using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>
/// The zombie hunter's brain: it heads for the first zombie of the battle and shoots it, then looks
/// for the next. It has no scan and does not answer hits. On a defense that cannot drive it turns
/// and fires at the first zombie once that one comes within reach.
/// </summary>
public class DefenseEnemyStateManager : CharacterState
{
    public SubGame? SubGame => RunningBattle.Current;

    public TakeHit? TakeHit => character.IsAlive() ? character!.TakeHit : null;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        SetState(new TankFindZombieState(this));
    }
}
