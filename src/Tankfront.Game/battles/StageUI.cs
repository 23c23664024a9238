using Tankfront.Boards;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>The stage label: "STAGE a-b", a stage being a lap of levels (ten by default).</summary>
public class StageUI : Behaviour
{
    public Text? stage;
    /// <summary>The mode whose stage is shown; unset, the current one.</summary>
    public BattleModeResource? battleModeResource;

    public override void Start()
    {
        var record = battleModeResource.IsAlive() ? battleModeResource!.GetGameData<GameData>() : DataCenter.GetGameData<GameData>();
        if (stage.IsAlive()) stage!.text = StageText(record, ThemeResource.Instance.lapCounts);
    }

    /// <summary>Level 0 reads STAGE 1-1, level 9 STAGE 1-10, level 10 STAGE 2-1; no record reads STAGE 1-1.</summary>
    public static string StageText(GameData? record, int levelsPerStage)
    {
        int a = 1, b = 1;
        if (record is not null)
        {
            int n = Math.Max(1, levelsPerStage);
            a = record.level / n + 1;
            b = record.level % n + 1;
        }
        return "STAGE " + a + "-" + b;
    }
}
