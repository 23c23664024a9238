using Tankfront.Battles;
using Tankfront.Skills;

namespace Tankfront.Characters;

/// <summary>The hub of one initialised character: its asset, live stats and main components.</summary>
public class CharacterInfo
{
    public CharacterResource? characterResource;
    public CharacterAnimation? characterAnimation;
    public Attacker? attacker;
    public Mover? mover;
    public TakeHit? takeHit;
    public Skiller? skiller;
    public ActionEffectManager? actionEffectManager;
    public CharacterData? CharacterData;
    public int Position;

    public CharacterInfo(CharacterResource? characterResource)
    {
        this.characterResource = characterResource;
    }

    /// <summary>The player is whoever fires with the player's attacker (not the vertical variant).</summary>
    public bool IsPlayer => attacker is PlayerAttack;

    public string? Name => takeHit.IsAlive() ? takeHit!.gameObject.name : null;

    public void SetPosition(int value) => Position = value;
}
