namespace Tankfront.Battles;

/// <summary>A slot's panel: filled from the slot the player's tank stopped at.</summary>
public interface IDefenseInitialize
{
    void Initialize(SlotView slotView);
}
