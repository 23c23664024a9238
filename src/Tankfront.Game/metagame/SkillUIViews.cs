using System.Collections;
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Skills;

namespace Tankfront.Metagame;

/// <summary>Every skill with a price, lowest unlock level first, with its lock state.</summary>
public class SkillUIViews : View
{
    public static List<SkillResource> SkillResources
    {
        get
        {
            var list = GameResource.Instance.SkillUpgradeResources;
            // A stable sort: skills of one level keep the game's order.
            var sorted = new List<SkillResource>(list.Count);
            foreach (var s in list)
            {
                int at = sorted.Count;
                while (at > 0 && sorted[at - 1].levelUnlock > s.levelUnlock) at--;
                sorted.Insert(at, s);
            }
            return sorted;
        }
    }

    public override IList? GetData() => SkillResources;
}
