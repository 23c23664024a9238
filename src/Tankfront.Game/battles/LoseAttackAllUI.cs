namespace Tankfront.Battles;

/// <summary>The lose frame of the room, box and defense battles.</summary>
public class LoseAttackAllUI : LoseUI
{
    /// <summary>With the tower-defense block, which stands aside in the other modes.</summary>
    public static new GameObject BuildTemplate(bool portrait) => DefenseResultKit.AddLoseBlock(Build<LoseAttackAllUI>(portrait, nameof(LoseAttackAllUI)));
}
