using Tankfront.Core.Ui;
using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>One reward row: the reward's icon and its description.</summary>
public class RewardGetItem : Behaviour
{
    public const string TemplateName = "Prefabs/UI/RewardGetItem";

    public Image? icon;
    public Text? count;

    public void UpdateUI(RewardResource reward)
    {
        NativeImage.Show(icon, reward.icon);
        if (count.IsAlive()) count!.text = reward.Description();
    }

    internal static void Register() => Resources.RegisterTemplate(TemplateName, Build);

    /// <summary>The height of a row; its width is given by the list's layout, between these two.</summary>
    public const float Height = 84, MinWidth = 112, PreferredWidth = 168;

    // A compact pill: the icon on the left, the count beside it.
    internal static GameObject Build()
    {
        var go = new GameObject("RewardGetItem");
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(PreferredWidth, Height);
        ScreenKit.Block(rt, ScreenKit.Paper, 42).raycastTarget = false;
        var fit = go.AddComponent<LayoutElement>();
        fit.minWidth = MinWidth;
        fit.preferredWidth = PreferredWidth;
        var item = go.AddComponent<RewardGetItem>();
        // Native size of an atlas icon is 64 units; the slot keeps it clear of the pill's rounded end.
        var iconRect = ScreenKit.Place(rt, "Icon", new Vector2(0f, 0.5f), new Vector2(Height / 2, 0), new Vector2(64, 64));
        item.icon = iconRect.gameObject.AddComponent<Image>();
        item.icon.preserveAspect = true;
        item.icon.raycastTarget = false;
        var label = ScreenKit.Fill(rt, "Count");
        label.offsetMin = new Vector2(Height - 6, 6);
        label.offsetMax = new Vector2(-14, -6);
        item.count = ScreenKit.Label(label, "", 40, ScreenKit.Ink, TextAnchor.MiddleLeft);
        return go;
    }
}
