using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The special chest's controls: its own count, free flag, advertisement and mission.</summary>
public class SpecialChestButton : ChestButton
{
    public override bool FreeChest
    {
        get => notFree || DailyTimeHandle.FreeSpecialChest;
        set => DailyTimeHandle.FreeSpecialChest = value;
    }

    public override int Count => Settings.SpecialChest;

    protected override bool SpendOne() => Settings.SpentSpecialChest(1);

    protected override string Placement => "special_chest_free";

    protected override MissionType Mission => MissionType.OpenSpecialChest;
}
