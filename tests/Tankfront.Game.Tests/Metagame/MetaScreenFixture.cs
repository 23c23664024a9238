using Tankfront.Core;
using Tankfront.Engine.UI;
using Tankfront.Game.Tests.Core;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>A portrait screen with the popup stack, and the shipped equipment catalogue at hand.</summary>
public class MetaScreenFixture : ScreenFixture
{
    public static EquipmensResource Catalogue => EquipmensResource.Instance;

    public static EquipmentBaseResource Item(string id) => Catalogue.GetEquipment(id)!;

    public static EquipmentSlotData Slot(EquipmentType kind) => Catalogue.GetEquipmentSlotData(kind)!;

    public static InventoryData Give(string id, int tier = 0, int level = 0) => InventoryManager.Add(Item(id), tier, level);

    /// <summary>Shows a frame on the stack and lets it open.</summary>
    public T Open<T>() where T : MonoFrame
    {
        Stack.Show<T>(out var frame, null, false, false);
        Assert.NotNull(frame);
        Host.Step(20);
        return frame!;
    }

    /// <summary>The title of the notice on top of the stack, or null when the top is something else.</summary>
    public string? Notice
    {
        get
        {
            var notice = Stack.Current as YesNoPopup;
            return notice.IsAlive() && notice!.title.IsAlive() ? notice.title!.text : null;
        }
    }

    /// <summary>The cells a view shows now (rows destroyed by a rebuild are gone after a frame).</summary>
    public static List<T> Shown<T>(View view) where T : Item
    {
        var list = new List<T>();
        foreach (var item in view.Items)
            if (item.IsAlive() && item.gameObject.activeSelf && item is T t) list.Add(t);
        return list;
    }

    public void Tap(RippleButton? button)
    {
        Assert.NotNull(button);
        Click(button!);
    }
}
