/*
 * Tells which window edge a banner strip belongs to.
 */
namespace Tankfront.Engine.Sdk;

public enum AdPosition
{
    Top,
    Bottom,
}
