/*
 * Names an obstacle's shape; carving reads only its size, so both values cut alike.
 */
namespace Tankfront.Engine.Navigation;

public enum NavMeshObstacleShape
{
    Capsule,
    Box,
}
