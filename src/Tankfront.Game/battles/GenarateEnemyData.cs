namespace Tankfront.Battles;

/// <summary>One zombie kind of a defense lap and its weight in the draw.</summary>
[Serializable]
public class GenarateEnemyData
{
    public CharacterResource? characterResource;
    public int ratio;
}
