/*
 * Turns plain numbers into CharacterData, wraps that in a CharacterResource, and builds an
 * initialised Character from it. Make goes through Asset, while tests that control initialisation
 * themselves call Stats and Asset directly.
 */
using Brenn.CharacterStats;
using Tankfront.Battles;
using Tankfront.Characters;

namespace Tankfront.Game.Tests.Characters;

/// <summary>Builds characters from stat lines in a fresh engine context.</summary>
static class CombatFixture
{
    /// <summary>
    /// The arguments are passed by position and share one type, so a swapped pair would still
    /// compile. Keep their order equal to that of the CharacterData constructor.
    /// </summary>
    public static CharacterData Stats(double damage = 10, double hpmax = 100, double moveSpeed = 5, double attackRange = 5,
        double armor = 0, double crit = 0, double attackSpeed = 1, double armorPiercing = 0) =>
        new(new CharacterStat(damage), new CharacterStat(hpmax), new CharacterStat(moveSpeed), new CharacterStat(attackRange),
            new CharacterStat(armor), new CharacterStat(crit), new CharacterStat(attackSpeed), new CharacterStat(armorPiercing));

    public static CharacterResource Asset(CharacterData data, GameObject? model = null)
    {
        var asset = ScriptableObject.CreateInstance<CharacterResource>();
        asset.characterData = data;
        asset.model = model;
        return asset;
    }

    /// <summary>A character object with a TakeHit (and whatever else is asked for), initialised as its own source.</summary>
    public static Character Make(string name, CharacterData data, Vector3 position = default, Character? source = null,
        Action<GameObject>? addComponents = null)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var character = go.AddComponent<Character>();
        go.AddComponent<TakeHit>();
        // Extra components are added before Initialize, so that it finds them and sets them up
        // with the rest.
        addComponents?.Invoke(go);
        // A null source means the character itself, so Make cannot build one without a source. A
        // test that needs that calls Initialize with null directly.
        character.Initialize(source ?? character, Asset(data));
        return character;
    }
}
