using Tankfront.Core;

namespace Tankfront.Characters;

/// <summary>The mine bot's blast: spares the characters of its own source chain.</summary>
public class MineBotExplosionAttack : ExplosionAttack
{
    public List<Character> owners = new();

    public override void Intitialize(object? owner)
    {
        base.Intitialize(owner);
        owners = CharacterExtention.GetCharactersSource(this.owner);
    }

    public override void Attack(TakeHit takeHit)
    {
        if (owners.Contains(takeHit.Character!)) return;
        base.Attack(takeHit);
    }
}
