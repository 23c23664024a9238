namespace Tankfront.Battles;

/// <summary>The win frame of the room, box and defense battles: no win sound.</summary>
public class WinAttackAllUI : WinUI
{
    protected override void OnStart()
    {
        ShowLevel();
        ShowRewards();
    }

    /// <summary>With the tower-defense block, which stands aside in the other modes.</summary>
    public static new GameObject BuildTemplate(bool portrait) => DefenseResultKit.AddWinBlock(Build<WinAttackAllUI>(portrait, nameof(WinAttackAllUI)));
}
