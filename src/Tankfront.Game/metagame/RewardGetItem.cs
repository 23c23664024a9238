using Tankfront.Core.Ui;
using Tankfront.Core;
using Tankfront.Engine.Resources;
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
        if (icon.IsAlive())
        {
            icon!.sprite = reward.icon;
            icon.enabled = reward.icon is not null;
            if (reward.icon is not null) icon.rectTransform.sizeDelta = reward.icon.rect.size;
        }
        if (count.IsAlive()) count!.text = reward.Description();
    }

    internal static void Register() => Resources.RegisterTemplate(TemplateName, Build);

    static GameObject Build()
    {
        var go = new GameObject("RewardGetItem");
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(240, 180);
        ScreenKit.Block(rt, ScreenKit.PaperShade, 30);
        var item = go.AddComponent<RewardGetItem>();
        var iconRect = ScreenKit.Place(rt, "Icon", new Vector2(0.5f, 1f), new Vector2(0, -55), new Vector2(80, 80));
        item.icon = iconRect.gameObject.AddComponent<Image>();
        item.icon.raycastTarget = false;
        var label = ScreenKit.Place(rt, "Count", new Vector2(0.5f, 0f), new Vector2(0, 45), new Vector2(230, 70));
        item.count = ScreenKit.Label(label, "", 40, ScreenKit.Ink);
        return go;
    }
}
