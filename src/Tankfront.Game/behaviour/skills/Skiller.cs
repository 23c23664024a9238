namespace Tankfront.Skills;

/// <summary>A character's skill set. Characters only keep a reference to it in their hub.</summary>
public class Skiller : Tankfront.Characters.CharacterAction
{
}
