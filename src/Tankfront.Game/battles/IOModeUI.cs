using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>The arena's two counters: enemies still in the fight and the player's kills.</summary>
public class IOModeUI : Behaviour
{
    public Text? characterCount;
    public Text? killCount;

    public override void Start() => StartCoroutine(Begin());

    System.Collections.IEnumerator Begin()
    {
        SetTexts("0", "0");
        yield return null;
        OnCharacterChanged();
    }

    public override void OnEnable() => EventDispatcher.Instance.AddListener(EventKey.CHARACTER_CHANGED, OnCharacterChanged);

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.CHARACTER_CHANGED, OnCharacterChanged);

    /// <summary>Kills are the battle's own count, so a companion's kill counts for the player.</summary>
    public void OnCharacterChanged()
    {
        var game = Game.Instance;
        var battle = !game.IsAlive() ? null : game.SubGame;
        if (!battle.IsAlive()) return;
        SetTexts(battle!.Enemies.Count.ToString(), battle.KillCount.ToString());
    }

    void SetTexts(string enemies, string kills)
    {
        if (characterCount.IsAlive()) characterCount!.text = enemies;
        if (killCount.IsAlive()) killCount!.text = kills;
    }
}
