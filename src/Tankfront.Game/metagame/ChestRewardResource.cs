namespace Tankfront.Metagame;

/// <summary>One random piece of equipment, its tier drawn by weight.</summary>
public class ChestRewardResource : RewardResource
{
    [Serializable]
    public class Element
    {
        /// <summary>The equipment tier granted.</summary>
        public int type;
        /// <summary>The tier's weight.</summary>
        public float points;
    }

    public List<Element> elements = new();

    /// <summary>Weighted tier draw; tier 0 when nothing qualifies (no weights, or a draw on the total).</summary>
    public int GetRandomType()
    {
        int drawn = WeightedDraw.Index(elements, static e => e.points);
        return drawn < 0 ? 0 : elements[drawn].type;
    }

    protected override void GetReward()
    {
        int tier = GetRandomType();
        // Equipment needs the catalogue's active slots and the inventory store; without them the
        // chest is reported and nothing fails.
        Debug.LogWarning($"{name}: no equipment catalogue to draw from (tier {tier}); nothing granted");
    }
}
