using System.Collections;
using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>
/// The first defense battle's guide: once the money pays for a slot, an arrow points at the slot
/// nearest the tank until the tank stops on one; when the slot's panel and the choice close
/// without a defense standing, the guide starts over. A defense placed ends it for good.
/// </summary>
public class TutorialDefenseGame : Behaviour
{
    public GameObject? arrow;

    [NonSerialized] Func<bool>? battleReady, moneyEnough, panelShown, panelClosed;
    [NonSerialized] TriggerDefense? trigger;

    public DefenseModeGame? DefenseModeGame => Game.Instance.Alive()?.SubGame as DefenseModeGame;

    public List<SlotView> SlotViews => DefenseModeGame.Alive()?.SlotViews ?? new List<SlotView>();

    public bool HasDefense => DefenseModeGame.Alive()?.HasDefense ?? false;

    public override void Start()
    {
        arrow.Alive()?.SetActive(false);
        if (Settings.Tutorial || !HasDefenseBattleAtFirstLevel || HasDefense) return;
        StartCoroutine(RunTutorial());
    }

    static bool HasDefenseBattleAtFirstLevel =>
        Game.Instance.Alive()?.SubGame is DefenseModeGame battle && (battle.GameData?.level ?? -1) == 0;

    public IEnumerator RunTutorial()
    {
        battleReady ??= () => Game.Instance.IsAlive() && Game.Instance!.SubGame.IsAlive();
        moneyEnough ??= MoneyEnough;
        panelShown ??= () => !trigger.IsAlive() || trigger!.IsShow;
        panelClosed ??= PanelClosed;
        while (true)
        {
            yield return new WaitUntil(battleReady);
            arrow.Alive()?.SetActive(false);
            yield return new WaitUntil(moneyEnough);
            var battle = DefenseModeGame;
            var player = battle.Alive()?.Player;
            if (!battle.IsAlive() || !player.IsAlive() || HasDefense || !arrow.IsAlive()) yield break;
            arrow!.SetActive(true);
            StartCoroutine(ShowArrow());
            trigger = player!.GetComponent<TriggerDefense>();
            yield return new WaitUntil(panelShown);
            arrow.Alive()?.SetActive(false);
            yield return new WaitUntil(panelClosed);
            if (!HasDefense) continue;
            Settings.Tutorial = true;
            yield break;
        }
    }

    bool MoneyEnough()
    {
        var battle = DefenseModeGame;
        return !battle.IsAlive() || battle!.Money >= (double)battle.DefenseUnlockCost;
    }

    /// <summary>The slot's panel is gone and no defense choice is open: the defense, if one was chosen, stands.</summary>
    bool PanelClosed()
    {
        if (trigger.IsAlive() && trigger!.IsShow) return false;
        return !DefenseSelectPopupOpen;
    }

    static bool DefenseSelectPopupOpen
    {
        get
        {
            var popup = FindObjectOfType<DefenseSelectPopup>();
            return popup.IsAlive() && popup!.IsOpen;
        }
    }

    public IEnumerator ShowArrow()
    {
        while (arrow.IsAlive() && arrow!.activeSelf)
        {
            var player = DefenseModeGame.Alive()?.Player;
            var closest = player.IsAlive() ? FindClosest(SlotViews, player!.transform) : null;
            if (closest is not null) arrow.transform.position = closest.position;
            yield return null;
        }
    }

    /// <summary>The nearest slot's transform; the first of equally near ones; none for an empty list.</summary>
    public static Transform? FindClosest(List<SlotView> list, Transform target)
    {
        Transform? best = null;
        float bestDistance = float.MaxValue;
        var at = target.position;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsAlive()) continue;
            float d = Vector3.DistanceSquared(list[i].transform.position, at);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = list[i].transform;
        }
        return best;
    }
}
