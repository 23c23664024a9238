using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>A slice on the wheel: its reward's icon and text.</summary>
public class SpinItem : Behaviour
{
    [NonSerialized] public SpinBonus? spinBonus;
    public Image? image;
    public Text? value;
    /// <summary>The slice's coloured wedge, filled from its axis.</summary>
    public Image? wedge;

    public const string TemplateName = "Prefabs/UI/SpinItem";

    /// <summary>The wheel's diameter the template is made for.</summary>
    public const float Diameter = 700;

    public SpinBonus? SpinBonus => spinBonus;
    public RewardResource? RewardResource => spinBonus?.rewardResource;

    public void Initialize(SpinBonus slice)
    {
        spinBonus = slice;
        var reward = slice.rewardResource;
        if (!reward.IsAlive()) return;
        NativeImage.Show(image, reward!.icon);
        if (value.IsAlive()) value!.text = reward!.Description();
    }

    /// <summary>Gives the wedge its share of the wheel, centred on the slice's axis, in one of two shades.</summary>
    public void SetWedge(int angleOffset, int index)
    {
        if (!wedge.IsAlive()) return;
        wedge!.fillAmount = angleOffset / 360f;
        wedge.transform.localRotation = Tankfront.Engine.Rotation.Euler(0, 0, angleOffset * 0.5f);
        wedge.color = index % 2 == 0 ? Palette.WheelSliceLight : Palette.WheelSliceDark;
    }

    internal static void Register() => Resources.RegisterTemplate(TemplateName, Build);

    // A wheel-sized root turned to the slice's angle: the wedge, and the reward on the slice's axis.
    static GameObject Build()
    {
        var go = new GameObject("SpinItem");
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(Diameter, Diameter);
        var item = go.AddComponent<SpinItem>();
        var wedgeRect = ScreenKit.Fill(rt, "Wedge");
        item.wedge = wedgeRect.gameObject.AddComponent<Image>();
        item.wedge.sprite = UiSprites.Circle;
        item.wedge.type = Image.Type.Filled;
        item.wedge.fillMethod = Image.FillMethod.Radial360;
        item.wedge.fillOrigin = 2;
        item.wedge.fillClockwise = true;
        item.wedge.raycastTarget = false;
        item.image = MetaScreenKit.NativeSized(rt, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, Diameter * 0.34f), 92);
        var label = ScreenKit.Place(rt, "Value", new Vector2(0.5f, 0.5f), new Vector2(0, Diameter * 0.2f), new Vector2(150, 50));
        item.value = ScreenKit.Label(label, "", 38, ScreenKit.Ink);
        return go;
    }
}
