/*
 * Feeds the inherited counter label from Settings.Coin and refreshes it on OnCoinChanged.
 */
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The coin counter.</summary>
public class CoinView : CounterView
{
    protected override EventKey ChangedKey => EventKey.OnCoinChanged;
    protected override int Amount => Settings.Coin;
}
