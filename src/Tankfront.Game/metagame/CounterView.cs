using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>
/// A currency counter: while enabled, its label shows the amount in decimal, refreshed when it is
/// enabled and on every change event of its currency.
/// </summary>
public abstract class CounterView : Behaviour
{
    public Text? text;

    /// <summary>The event the amount's setter raises.</summary>
    protected abstract EventKey ChangedKey { get; }

    protected abstract int Amount { get; }

    public override void OnEnable()
    {
        Refresh();
        EventDispatcher.Instance.AddListener(ChangedKey, Refresh);
    }

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(ChangedKey, Refresh);

    /// <summary>The label's text for an amount: the amount in decimal.</summary>
    protected virtual string Shown(int amount) => amount.ToString();

    void Refresh()
    {
        if (text.IsAlive()) text!.text = Shown(Amount);
    }
}
