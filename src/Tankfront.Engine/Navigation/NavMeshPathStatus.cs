/*
 * Grades a route; PathComplete is the zero value, so NavMeshPath starts at PathInvalid explicitly.
 */
namespace Tankfront.Engine.Navigation;

public enum NavMeshPathStatus
{
    PathComplete,
    PathPartial,
    PathInvalid,
}
