/*
 * Three zombie sizes, numbered 0 to 2 in declaration order.
 */
namespace Tankfront.Core;

public enum ZombieSize
{
    Small,
    Big,
    Boss,
}
