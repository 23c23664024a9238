using System.Text.Json.Serialization;
using Tankfront.Boards;
using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>
/// The tower-defense mode's progress: besides the base record, the money of the level being played
/// and every slot of its board, so a left, lost or interrupted level resumes with both.
/// </summary>
[Serializable]
public class ZombieDefenseGameData : GameData
{
    // Stored after the base record's keys, as saved records have them.
    [JsonPropertyOrder(1)] public SecuredDouble money;
    [JsonPropertyOrder(2)] public List<SlotDefenseData> slotDefenseDatas = new();

    public ZombieDefenseGameData() { }

    public ZombieDefenseGameData(BattleMode battleMode, List<Level> levels) : base(battleMode, levels) { }

    /// <summary>One locked slot per defense cell of the current board, in cell order.</summary>
    public void CreateSlotDefenseData()
    {
        slotDefenseDatas = new List<SlotDefenseData>();
        var board = Board;
        if (board is null) return;
        foreach (var cell in board.GetSquareType(Square.Type.TowerDefense))
            slotDefenseDatas.Add(new SlotDefenseData(cell.Index));
    }

    /// <summary>No money and no slots; the level counters and the boards stay.</summary>
    public override void Reset()
    {
        money = new SecuredDouble(0);
        slotDefenseDatas = new List<SlotDefenseData>();
    }

    public void AddMoney(SecuredDouble value)
    {
        money = money + value;
        Changed();
    }

    /// <summary>Takes the amount even when it leaves the money below 0.</summary>
    public void SpendMoney(SecuredDouble value)
    {
        money = money - value;
        Changed();
    }

    /// <summary>Takes the amount only when there is enough.</summary>
    public bool SpentMoney(SecuredDouble value)
    {
        if (!(money >= value)) return false;
        money = money - value;
        Changed();
        return true;
    }

    public bool EnoughtMoney(SecuredDouble value) => money >= value;

    void Changed() => EventDispatcher.Instance.Dispatch(EventKey.OnMoneyChanged, money);
}
