#if DEBUG
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core.Ui;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Metagame;

namespace Tankfront.Core;

/// <summary>
/// The developers' cheat panel (debug builds only): F1 opens a panel whose buttons change the
/// player's state or the running battle at once.
/// </summary>
public class Test : Behaviour
{
    public int missionCount = 1;
    public MissionType missionType = MissionType.Gold;
    public List<EquipmentMaterialResource> equipmentMaterials = new();
    public int materialCount = 5;
    /// <summary>The item three tier-0 pieces of which <see cref="AddFusionSet"/> grants, so a fusion can be tried.</summary>
    public string fusionItemId = "armor_plating";
    public KeyCode key = KeyCode.F1;

    [NonSerialized] GameObject? panel;

    public void TestMission() => EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(missionType, missionCount));
    public void AddCoin() => Settings.AddCoin(99999);
    public void AddSpin() => Settings.AddLuckySpin(2);
    public void AddGem() => Settings.AddGem(300);
    public void AddPlayerLevel() => Settings.AddPlayerExp(1000);
    public void AddChest() => Settings.AddChest(100);

    public void AddMaterials()
    {
        foreach (var material in equipmentMaterials)
            if (material.IsAlive()) InventoryManager.AddEquipmentCount(material, materialCount);
    }

    /// <summary>Three tier-0, level-0 pieces of one item: enough for a fusion.</summary>
    public void AddFusionSet()
    {
        var item = EquipmensResource.Instance.GetEquipment(fusionItemId);
        if (!item.IsAlive())
        {
            Debug.LogError($"cheat: the equipment catalogue has no item \"{fusionItemId}\"");
            return;
        }
        for (int i = 0; i < 3; i++) InventoryManager.Add(item!, 0, 0);
    }

    public void AddRandomEquipment() => EquipmensResource.Instance.AddRandomItems();
    public void AddSpecialChest() => Settings.AddSpecialChest(100);
    /// <summary>99,999,999 money in a running defense battle; nothing in any other battle.</summary>
    public void AddMoney() => DefenseCheats.AddMoney();
    public void PlaceDefenses() => DefenseCheats.PlaceDefenses();

    /// <summary>Fifty hits from the player on every enemy listed at the start; those that fall on the way take the rest as the dead do.</summary>
    public void AttackAll()
    {
        var battle = RunningBattle.Current;
        var player = battle?.Player;
        if (battle is null || !player.IsAlive()) return;
        foreach (var enemy in battle.Enemies)
        {
            var takeHit = enemy.characterInfo.takeHit;
            if (!takeHit.IsAlive()) continue;
            for (int i = 0; i < 50; i++) takeHit!.Take(new Damage(player!, null));
        }
    }

    public void AttackPlayer() => RunningBattle.Current?.Player.Alive()?.characterInfo.takeHit.Alive()?.AutoDestroy();

    /// <summary>The current mode's level back to 1; stored when a battle is running.</summary>
    public void SetLevel()
    {
        var record = DataCenter.GetGameData<GameData>();
        if (record is not null) record.CurrentLevel = 1;
        RunningBattle.Current?.SaveData();
    }

    public void NextLevel()
    {
        var battle = RunningBattle.Current;
        if (battle is null) return;
        battle.NextLevel();
        battle.SaveData();
    }

    public void ResetPlayCount()
    {
        foreach (var mode in GameResource.Instance.battleModeResources)
            mode.Alive()?.ResetPlayerCount();
    }

    public override void Update()
    {
        if (!Input.GetKeyDown(key)) return;
        if (!panel.IsAlive()) panel = BuildPanel();
        else panel!.SetActive(!panel.activeSelf);
    }

    GameObject BuildPanel()
    {
        var canvas = ScreenKit.ScreenCanvas("Cheat panel", 900);
        var body = ScreenKit.Panel(canvas, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 1300), ScreenKit.Paper);
        ScreenKit.Label(ScreenKit.Place(body, "Title", new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(700, 90)), "CHEATS", ScreenKit.TitleSize, ScreenKit.Ink);
        (string label, Action run)[] commands =
        [
            ("+99999 COIN", AddCoin), ("+300 GEM", AddGem), ("+2 SPIN", AddSpin), ("+100 CHEST", AddChest),
            ("+100 SPECIAL", AddSpecialChest), ("+1000 EXP", AddPlayerLevel), ("MISSION", TestMission),
            ("MATERIALS", AddMaterials), ("3 ARMOR", AddFusionSet), ("+50 GEAR", AddRandomEquipment), ("KILL ENEMIES", AttackAll),
            ("KILL PLAYER", AttackPlayer), ("LEVEL 1", SetLevel), ("NEXT LEVEL", NextLevel), ("RESET PLAYS", ResetPlayCount),
            ("+MONEY", AddMoney), ("DEFENSES", PlaceDefenses), ("CLOSE", () => panel!.SetActive(false)),
        ];
        int rows = (commands.Length + 1) / 2;
        float step = Math.Min(180f, 1040f / rows);
        for (int i = 0; i < commands.Length; i++)
        {
            var (label, run) = commands[i];
            var pos = new Vector2(i % 2 == 0 ? -190 : 190, -200 - (i / 2) * step);
            var color = label == "CLOSE" ? ScreenKit.Danger : ScreenKit.Primary;
            var b = ScreenKit.Button(body, label, label, color, new Vector2(0.5f, 1), pos, new Vector2(340, step - 30), out var text);
            text.fontSize = 40;
            b.onClick.AddListener(run);
        }
        return canvas.gameObject;
    }
}
#endif
