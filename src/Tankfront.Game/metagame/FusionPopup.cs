using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The fusion screen; it cannot be closed while a paid fusion is under way.</summary>
public class FusionPopup : MonoFrame
{
    public override void OnCloseButtonClicked()
    {
        var fusion = GetComponentInChildren<EquipmentFusionView>();
        if (fusion.IsAlive() && fusion!.IsMerging) return;
        base.OnCloseButtonClicked();
    }
}
