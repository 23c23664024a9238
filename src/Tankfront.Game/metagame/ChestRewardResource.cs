namespace Tankfront.Metagame;

/// <summary>One random piece of equipment for a slot the player has open, its tier drawn by weight.</summary>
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

    /// <summary>The catalogue's equipment without the upgrade materials, in catalogue order.</summary>
    public List<EquipmentBaseResource> EquipmentResources
    {
        get
        {
            var all = EquipmensResource.Instance.equipmentResources;
            var list = new List<EquipmentBaseResource>(all.Count);
            for (int i = 0; i < all.Count; i++)
                if (all[i].equipmentType != EquipmentType.UpgradeMaterial) list.Add(all[i]);
            return list;
        }
    }

    /// <summary>
    /// What a chest can give now: each equipment of a kind that an open slot takes, once, in slot
    /// order, so two slots of one kind make none of its items likelier.
    /// </summary>
    public List<EquipmentBaseResource> Candidates()
    {
        var items = EquipmentResources;
        var slots = EquipmensResource.Instance.equipmentSlotDatas;
        var candidates = new List<EquipmentBaseResource>();
        for (int s = 0; s < slots.Count; s++)
        {
            if (!slots[s].IsActive) continue;
            for (int i = 0; i < items.Count; i++)
                if (items[i].equipmentType == slots[s].equipmentType && !candidates.Contains(items[i])) candidates.Add(items[i]);
        }
        return candidates;
    }

    /// <summary>A chest opened now would give something.</summary>
    public bool HasCandidate => Candidates().Count > 0;

    /// <summary>Weighted tier draw; tier 0 when nothing qualifies (no weights, or a draw on the total).</summary>
    public int GetRandomType()
    {
        int drawn = WeightedDraw.Index(elements, static e => e.points);
        return drawn < 0 ? 0 : elements[drawn].type;
    }

    /// <summary>The item granted, or null when no open slot takes any equipment (then nothing is given, and nothing fails).</summary>
    public InventoryData? Grant()
    {
        var candidates = Candidates();
        if (candidates.Count == 0)
        {
            Debug.LogWarning($"{name}: no open equipment slot takes any item of the catalogue; the chest gives nothing");
            return null;
        }
        var pick = candidates[Random.Range(0, candidates.Count)];
        return InventoryManager.Add(pick, GetRandomType(), 0);
    }

    /// <summary>The item, shown in the reward popup when the scene has a popup stack.</summary>
    protected override void GetReward()
    {
        var entry = Grant();
        if (entry is not null) RewardGetPopup.Open(entry);
    }
}
