/*
 * Builds the missions screen's template in code: a card with a header, a one-column scrolling
 * list, a waiting icon and an all-done note. The popup class adds no behaviour of its own to
 * MonoFrame. BuildTemplate hands the pieces to a DailyMissionView on the content area through its
 * fields.
 */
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
        // The same portrait flag picks this item template and the grid's cell size above, so
        // change the two together.
        view.itemPrefab = Resources.Load<GameObject>(DailyMissionItem.TemplateName(portrait));
        view.loadingIcon = DailyScreenKit.WaitingForTime(area);
        view.completeNotification = DailyScreenKit.Note(area, "AllDone", IconAtlas.Check, "All done for today!\nNew missions tomorrow.", Palette.MissionDone, ScreenKit.Ink);
        return root;
    }
}
