namespace Tankfront.Skills;

/// <summary>
/// Placeholder of the skill collector of characters that pick up skill items; the skills code
/// replaces it. The pick-up only asks whether a touching object carries one.
/// </summary>
public class SkillItemTrigger : Tankfront.Characters.CharacterAction
{
}
