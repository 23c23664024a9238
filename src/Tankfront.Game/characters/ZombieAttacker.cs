namespace Tankfront.Characters;

/// <summary>A zombie's bite, at its attack pace while it is set to attack; the zombie attack state finds it by this type.</summary>
public class ZombieAttacker : Attacker
{
}
