using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The energy counter of the home screen.</summary>
public class EnergyView : CounterView
{
    protected override EventKey ChangedKey => EventKey.OnEnergyChanged;
    protected override int Amount => Settings.Energy;
}
