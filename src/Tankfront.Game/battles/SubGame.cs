using Tankfront.Boards;

namespace Tankfront.Battles;

/// <summary>Base of every battle mode (only what the boards use so far: the record, the cell views, the pick-ups).</summary>
public class SubGame : Behaviour
{
    public GameData? gameData;

    /// <summary>One view per board cell, in cell-index order.</summary>
    public List<SquareView> SquareViews = new();

    /// <summary>The battle's skill pick-ups.</summary>
    public List<GameObject> skillItems = new();

    public GameData? GameData => gameData;

    public void AddSkillItem(GameObject item) => skillItems.Add(item);

    /// <summary>Takes the pick-up out of the list and destroys it; a pick-up already gone is left alone.</summary>
    public void RemoveSkillItem(GameObject item)
    {
        skillItems.Remove(item);
        if (item.IsAlive()) Destroy(item);
    }
}
