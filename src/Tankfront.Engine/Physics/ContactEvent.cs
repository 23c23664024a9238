/*
 * Labels a contact message as its start, continuation or end.
 */
namespace Tankfront.Engine.Physics;

internal enum ContactEvent
{
    Enter,
    Stay,
    Exit,
}
