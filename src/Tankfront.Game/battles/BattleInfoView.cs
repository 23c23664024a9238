using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>The kill feed: a row for every death the battle can credit to someone, newest on top.</summary>
public class BattleInfoView : Behaviour
{
    public GameObject? itemPrefab;

    public override void OnEnable() => EventDispatcher.Instance.AddListener(EventKey.CHARACTER_DIE, OnDie);

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.CHARACTER_DIE, OnDie);

    void OnDie(object? data)
    {
        if (data is not TakeHit takeHit || !takeHit.IsAlive() || !itemPrefab.IsAlive()) return;
        var killer = takeHit.Killer;
        if (!killer.IsAlive()) return;
        var row = Instantiate(itemPrefab!, transform);
        row.transform.SetAsFirstSibling();
        row.SetActive(true);
        row.GetComponent<BattleInfoItem>().Alive()?.Set(NameOf(killer!), NameOf(takeHit.character));
    }

    /// <summary>
    /// The object's name; a character spawned without one (the room tanks, towers, headquarters)
    /// shows its kind's name, so that no row reads blank.
    /// </summary>
    public static string NameOf(Character? character)
    {
        if (!character.IsAlive()) return "";
        string own = character!.gameObject.name;
        if (!string.IsNullOrEmpty(own) && !own.EndsWith("(Clone)", StringComparison.Ordinal)) return own;
        var kind = character.characterInfo.characterResource;
        return kind.IsAlive() ? kind!.name : own;
    }
}
