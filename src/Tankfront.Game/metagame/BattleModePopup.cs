using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The popup of the battle-mode buttons, one per mode of the game.</summary>
public class BattleModePopup : MonoFrame
{
    /// <summary>
    /// The popup's template may have been made from an earlier load of the catalogue: each button
    /// takes the mode of the same name from the catalogue loaded now.
    /// </summary>
    public override void Awake()
    {
        var modes = GameResource.Instance.battleModeResources;
        foreach (var button in GetComponentsInChildren<OpenBattleModeButton>(true))
        {
            if (!button.battleModeResource.IsAlive()) continue;
            foreach (var m in modes)
                if (m.name == button.battleModeResource.name) button.battleModeResource = m;
        }
    }

    public void OpenEnergyBonus() => EnergyBonusPopup.Open();

    public static readonly string[] Titles = ["ARENA", "ATTACK ALL", "BOX BATTLE", "DEFENSE", "TUTORIAL"];

    public static GameObject BuildTemplate(bool portrait)
    {
        var root = YesNoPopup.FrameRoot(nameof(BattleModePopup), out var motion);
        var modes = GameResource.Instance.battleModeResources;
        // Landscape has less height: a shorter header and flatter rows keep five modes on the screen.
        float header = portrait ? 190 : 150, rowHeight = portrait ? 230 : 176;
        var size = new Vector2(portrait ? 980 : 1500, header + 30 + rowHeight * Math.Max(1, modes.Count));
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size, ScreenKit.Paper);
        motion.panel = body.parentRect;
        var title = ScreenKit.Place(body, "Title", new Vector2(0.5f, 1f), new Vector2(0, -header / 2 + 15), new Vector2(size.X - 300, 110));
        ScreenKit.Label(title, "", "BATTLE", ScreenKit.TitleSize, ScreenKit.Ink);
        var frame = root.AddComponent<BattleModePopup>();
        var close = ScreenKit.IconButton(body, "Close", "Close", ScreenKit.Danger, new Vector2(1f, 1f), new Vector2(-80, -header / 2 + 15), new Vector2(110, 110));
        root.AddComponent<CloseBinding>().Set(close, frame);
        for (int i = 0; i < modes.Count; i++)
        {
            var row = ScreenKit.Place(body, "Mode " + modes[i].name, new Vector2(0.5f, 1f), new Vector2(0, -header - rowHeight * (i + 0.5f)), new Vector2(size.X - 80, rowHeight - 20));
            OpenBattleModeButtonKit.Build(row, modes[i], (int)modes[i].battleMode < Titles.Length ? Titles[(int)modes[i].battleMode] : modes[i].name);
        }
        return root;
    }
}
