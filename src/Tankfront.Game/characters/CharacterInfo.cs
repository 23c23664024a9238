namespace Tankfront.Characters;

/// <summary>
/// Minimal character hub: only the attacker reference the shared helpers test.
/// The full hub (asset, stats, component references) replaces this.
/// </summary>
public class CharacterInfo
{
    /// <summary>The character's attacker component; null when it has none.</summary>
    public Behaviour? attacker;
}
