using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Boards;

/// <summary>Hits every non-teammate character that enters its trigger volume with its own character's damage, once per entry.</summary>
public class TriggerAttack : CharacterAction
{
    public override void OnTriggerEnter(Collider other) => Attack(other);

    public void Attack(Collider other)
    {
        if (!character.IsAlive()) return;
        if (!other.gameObject.TryGetComponent<TakeHit>(out var takeHit)) return;
        if (CharacterExtention.IsTeammate(character, takeHit.character)) return;
        takeHit.Take(new Damage(character!, null));
    }
}
