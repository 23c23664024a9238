using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The missions screen: today's mission list and a close button.</summary>
public class MissionsPopup : MonoFrame
{
    public static GameObject BuildTemplate(bool portrait)
    {
        var body = DailyScreenKit.Card(nameof(MissionsPopup), portrait, new Vector2(1000, 1560), new Vector2(1560, 980), out var root);
        var frame = root.AddComponent<MissionsPopup>();
        DailyScreenKit.Header(body, root, frame, "DAILY MISSIONS");
        var area = DailyScreenKit.Content(body);

        var list = ScreenKit.Fill(area, "List");
        var content = MetaScreenKit.ScrollGrid(list, portrait ? new Vector2(880, 220) : new Vector2(1440, 200), new Vector2(0, 16), 1);

        var view = area.gameObject.AddComponent<DailyMissionView>();
        view.main = list.gameObject;
        view.parent = content.transform;
        view.itemPrefab = Resources.Load<GameObject>(DailyMissionItem.TemplateName(portrait));
        view.loadingIcon = DailyScreenKit.WaitingForTime(area);
        view.completeNotification = AllDone(area);
        return root;
    }

    static GameObject AllDone(RectTransform area)
    {
        var holder = ScreenKit.Place(area, "AllDone", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 340));
        ScreenKit.Block(holder, Palette.MissionDone, 40).raycastTarget = false;
        ScreenKit.Icon(holder, "Icon", IconAtlas.Check, new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(130, 130));
        var text = ScreenKit.Place(holder, "Text", new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(740, 130));
        ScreenKit.Label(text, "All done for today!\nNew missions tomorrow.", ScreenKit.BodySize, ScreenKit.Ink);
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
