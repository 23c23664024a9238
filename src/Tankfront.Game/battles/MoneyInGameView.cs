using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>The defense battle's money label: drawn once the battle is set up, then on every change of the money.</summary>
public class MoneyInGameView : Behaviour
{
    public Text? text;

    [NonSerialized] Action<object?>? moneyChanged;

    public override void Start() => StartCoroutine(WaitForBattle());

    System.Collections.IEnumerator WaitForBattle()
    {
        while (Game.Instance.Alive()?.SubGame is not DefenseModeGame) yield return null;
        Draw();
    }

    public override void OnEnable()
    {
        moneyChanged ??= OnMoneyChanged;
        EventDispatcher.Instance.AddListener(EventKey.OnMoneyChanged, moneyChanged);
    }

    public override void OnDisable()
    {
        if (moneyChanged is not null) EventDispatcher.Instance.RemoveListener(EventKey.OnMoneyChanged, moneyChanged);
    }

    void OnMoneyChanged(object? _) => Draw();

    /// <summary>The battle's money, whatever the notice carried.</summary>
    void Draw()
    {
        if (!text.IsAlive() || Game.Instance.Alive()?.SubGame is not DefenseModeGame battle) return;
        text!.text = battle.Money.FormattedString;
    }
}
