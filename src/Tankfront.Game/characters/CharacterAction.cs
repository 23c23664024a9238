/*
 * Links a component to its character and looks up the hub, stats and asset through it on each
 * read, so a rebuilt hub is seen at once and a missing or destroyed character gives null.
 */
using Tankfront.Battles;

namespace Tankfront.Characters;

/// <summary>Base of every component that belongs to a character.</summary>
public class CharacterAction : Behaviour
{
    public Character? character;
    public bool Initialzed;

    public virtual void Initialize(Character character)
    {
        this.character = character;
        Initialzed = true;
    }

    public Character? Character => character;
    public CharacterInfo? CharacterInfo => character.IsAlive() ? character!.characterInfo : null;
    public CharacterAnimation? CharacterAnimation => CharacterInfo?.characterAnimation;
    public CharacterData? CharacterData => CharacterInfo?.CharacterData;
    public CharacterResource? CharacterResource => CharacterInfo?.characterResource;
}
