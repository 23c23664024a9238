/*
 * Builds the chest shop's object tree in code. BuildTemplate makes the card, splits its content
 * area into two panels according to orientation, and calls Chest for each one. Chest attaches a
 * ChestButton, or a type derived from it, to the panel and hands it the reward and the controls it
 * creates; opening, buying and counting are left to that component. The returned root already
 * carries the ShopPopup frame.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The shop frame: the two chests with their controls.</summary>
public class ShopPopup : MonoFrame
{
    public const string ChestReward = "Rewards/ChestEquipment";
    public const string SpecialChestReward = "Rewards/SpecialChestEquipment";

    // One chest above the other in portrait, side by side in landscape.
    public static GameObject BuildTemplate(bool portrait)
    {
        var body = DailyScreenKit.Card(nameof(ShopPopup), portrait, new Vector2(1000, 1400), new Vector2(1700, 900), out var root);
        var frame = root.AddComponent<ShopPopup>();
        DailyScreenKit.Header(body, root, frame, "CHESTS");
        var area = DailyScreenKit.Content(body);
        // Anchors are fractions of the content area, so the panels follow its size. In portrait
        // the first covers heights 0.51 to 1 and the second 0 to 0.49, which puts the plain chest
        // on top and leaves a gap of 0.02.
        var first = portrait ? DailyScreenKit.Anchored(area, "Chest", new Vector2(0, 0.51f), Vector2.One)
            : DailyScreenKit.Anchored(area, "Chest", Vector2.Zero, new Vector2(0.49f, 1));
        var second = portrait ? DailyScreenKit.Anchored(area, "SpecialChest", Vector2.Zero, new Vector2(1, 0.49f))
            : DailyScreenKit.Anchored(area, "SpecialChest", new Vector2(0.51f, 0), Vector2.One);
        Chest<ChestButton>(first, "CHEST", IconAtlas.Chest, ChestReward);
        Chest<SpecialChestButton>(second, "SPECIAL CHEST", IconAtlas.SpecialChest, SpecialChestReward);
        return root;
    }

    // The chest's name over its picture on the left; open or buy, and the free chest, on the right.
    static void Chest<T>(RectTransform panel, string title, string icon, string reward) where T : ChestButton, new()
    {
        ScreenKit.Block(panel, ScreenKit.PaperShade, 36).raycastTarget = false;
        var chest = panel.gameObject.AddComponent<T>();
        chest.rewardResource = Resources.Load<RewardResource>(reward);
        var name = DailyScreenKit.Anchored(panel, "Title", new Vector2(0, 0.78f), new Vector2(0.5f, 1));
        ScreenKit.Label(name, "Text", title, 46, ScreenKit.Ink);
        var picture = ScreenKit.Place(panel, "Picture", new Vector2(0.25f, 0.4f), Vector2.Zero, new Vector2(300, 300));
        picture.gameObject.AddComponent<Image>().color = Color.clear;
        ScreenKit.Icon(picture, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280, 280));
        chest.chestButton = picture.gameObject.AddComponent<RippleButton>();

        var controls = DailyScreenKit.Anchored(panel, "Controls", new Vector2(0.5f, 0), Vector2.One);
        var size = new Vector2(360, 130);
        // Open and Buy share one position and size, so they would overlap if both were shown; the
        // chest component receives the two objects separately. The count label is handed over as
        // countUI, with x0 as its starting text.
        var open = ScreenKit.Button(controls, "Open", "Open x0", ScreenKit.Confirm, new Vector2(0.5f, 0.5f), new Vector2(0, 80), size, out var count);
        chest.openButton = open.gameObject;
        chest.countUI = count;
        var buy = ScreenKit.Button(controls, "Buy", "", Palette.Gem, new Vector2(0.5f, 0.5f), new Vector2(0, 80), size, out _);
        // The price hangs on the button's Face child, which is found by name, as is the parent of
        // the advertisement icon below.
        chest.costUI = MetaScreenKit.Price(buy.transform.Find("Face")!, IconAtlas.Gem, new Vector2(0.5f, 0.5f), new Vector2(10, 0), 200, 48, ScreenKit.Paper);
        chest.buyButton = buy.gameObject;
        var free = ScreenKit.Button(controls, "Free", "FREE", Palette.UiButtonWarn, new Vector2(0.5f, 0.5f), new Vector2(0, -80), size, out var freeLabel);
        // Moves the label's left edge in to 110, leaving that side of the button to the
        // advertisement icon.
        freeLabel.GetComponent<RectTransform>()!.offsetMin = new Vector2(110, 12);
        ScreenKit.Icon(free.transform.Find("Face")!, "Ad", IconAtlas.Ad, new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(84, 84));
        chest.adsButton = free.gameObject;
    }
}
