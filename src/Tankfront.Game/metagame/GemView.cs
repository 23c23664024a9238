/*
 * Gives the inherited CounterView the gem total and the event announcing its change.
 */
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The gem counter.</summary>
public class GemView : CounterView
{
    protected override EventKey ChangedKey => EventKey.OnGemChanged;
    protected override int Amount => Settings.Gem;
}
