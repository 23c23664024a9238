/*
 * Lists four pickup kinds as plain values counting up from zero.
 */
namespace Tankfront.Core;

public enum PickupKind
{
    Coin,
    Gem,
    Energy,
    SkillItem,
}
