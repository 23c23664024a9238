using Tankfront.Core;

namespace Tankfront.Characters;

/// <summary>Shakes the battle camera on every attack of its character.</summary>
public class ShootShake : CharacterAction
{
    public override void Initialize(Character character)
    {
        base.Initialize(character);
        var attacker = character.Attacker;
        if (attacker.IsAlive()) attacker!.OnAttackEvent += OnAttack;
    }

    public void OnAttack() => EventDispatcher.Instance.Dispatch(EventKey.CAMERA_SHAKE);
}
