using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The defense upgrader: every defense type's permanent level and rank, bought from home.</summary>
public class DefenseUpgraderPopup : MonoFrame
{
    public static GameObject BuildTemplate(bool portrait) => DefenseUpgraderKit.Popup(portrait);
}
