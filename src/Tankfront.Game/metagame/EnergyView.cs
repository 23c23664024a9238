using System.Globalization;
using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The energy counter: "37 / 50", the maximum beside it (energy may stand above it after rewards).</summary>
public class EnergyView : CounterView
{
    protected override EventKey ChangedKey => EventKey.OnEnergyChanged;
    protected override int Amount => Settings.Energy;

    protected override string Shown(int amount) =>
        amount.ToString(CultureInfo.InvariantCulture) + " / " + GameResource.Instance.energyMax.ToString(CultureInfo.InvariantCulture);
}
