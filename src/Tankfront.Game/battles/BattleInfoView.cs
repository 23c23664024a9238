/*
 * Turns each death event that arrives while enabled into a copy of the row template, provided the
 * hit has a living killer; the copy times its own removal.
 */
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
        // The HUD builder leaves the template switched off, so the copy must be switched on to
        // show and start its countdown.
        row.SetActive(true);
        row.GetComponent<BattleInfoItem>().Alive()?.Set(CharacterName.DisplayName(killer), CharacterName.DisplayName(takeHit.character));
    }
}
