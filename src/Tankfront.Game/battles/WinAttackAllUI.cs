namespace Tankfront.Battles;

/// <summary>The win frame of the room and box battles: no win sound.</summary>
public class WinAttackAllUI : WinUI
{
    protected override void OnStart()
    {
        ShowLevel();
        ShowRewards();
    }

    public static new GameObject BuildTemplate(bool portrait) => Build<WinAttackAllUI>(portrait, nameof(WinAttackAllUI));
}
