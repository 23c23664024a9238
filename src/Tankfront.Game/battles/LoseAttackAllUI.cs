namespace Tankfront.Battles;

/// <summary>The lose frame of the room and box battles.</summary>
public class LoseAttackAllUI : LoseUI
{
    public static new GameObject BuildTemplate(bool portrait) => Build<LoseAttackAllUI>(portrait, nameof(LoseAttackAllUI));
}
