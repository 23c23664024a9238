using Tankfront.Engine.UI;
using Tankfront.Core.Ui;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The popup that shows one reward just received, over the screen that paid it.</summary>
public class RewardGetPopup : MonoFrame
{
    public RewardGetItem? rewardGetItem;
    public EquipmentFusionItem? equipmentFusionItem;

    /// <summary>Opens the popup on the scene's stack (neither closing nor hiding the screen below) and shows <paramref name="data"/>.</summary>
    public static RewardGetPopup? Open(object? data)
    {
        var stack = StackUI.Instance;
        if (!stack.IsAlive()) return null;
        stack!.Show<RewardGetPopup>(out var popup, null, false, false);
        popup.Alive()?.SetData(data);
        return popup;
    }

    /// <summary>A reward shows in the reward row, an inventory entry on its equipment card; anything else shows nothing.</summary>
    public void SetData(object? data)
    {
        var reward = data as RewardResource;
        bool isReward = reward.IsAlive();
        if (rewardGetItem.IsAlive())
        {
            rewardGetItem!.gameObject.SetActive(isReward);
            if (isReward) rewardGetItem.UpdateUI(reward!);
        }
        var entry = data as InventoryData;
        if (equipmentFusionItem.IsAlive())
        {
            equipmentFusionItem!.gameObject.SetActive(entry is not null);
            if (entry is not null) equipmentFusionItem.UpdateUI(null, entry);
        }
    }

    // "YOU GOT" over the reward's row, shown large, and a button that closes it.
    public static GameObject BuildTemplate(bool portrait)
    {
        var body = DailyScreenKit.Card(nameof(RewardGetPopup), portrait, new Vector2(820, 720), new Vector2(960, 680), out var root);
        var frame = root.AddComponent<RewardGetPopup>();
        var title = ScreenKit.Place(body, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(700, 110));
        ScreenKit.Label(title, "", "YOU GOT", ScreenKit.TitleSize + 8, ScreenKit.Ink);
        var holder = ScreenKit.Place(body, "Reward", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(RewardGetItem.PreferredWidth, RewardGetItem.Height));
        var row = RewardGetItem.Build();
        row.transform.SetParent(holder.transform, false);
        row.transform.localScale = new Vector3(2.4f, 2.4f, 1);
        frame.rewardGetItem = row.GetComponent<RewardGetItem>();
        frame.equipmentFusionItem = FusionKit.FusionCell(body, "Equipment", new Vector2(0, 30), 240, tappable: false);
        var ok = ScreenKit.Button(body, "Ok", "OK", ScreenKit.Confirm, new Vector2(0.5f, 0f), new Vector2(0, 120), ScreenKit.ButtonSize, out _);
        root.AddComponent<CloseBinding>().Set(ok, frame);
        return root;
    }
}
