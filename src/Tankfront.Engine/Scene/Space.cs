/*
 * Chooses whether Transform's Rotate and Translate use world or own axes.
 */
namespace Tankfront.Engine.Scene;

public enum Space
{
    World,
    Self,
}
