using System.Collections;
using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The tank shop's list: every tank of the catalogue, in catalogue order.</summary>
public class TankUIViews : View
{
    public CharacterResource? characterSelected;

    public override IList? GetData() => TanksResource.Instance.characterResources;

    public void SelectItem(TankUIItem item)
    {
    }
}
