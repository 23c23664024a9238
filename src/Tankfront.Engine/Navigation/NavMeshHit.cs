/*
 * Plain mutable value with no checks; a default instance has hit false.
 */
using System.Numerics;

namespace Tankfront.Engine.Navigation;

public struct NavMeshHit
{
    public Vector3 position;
    public Vector3 normal;
    public float distance;
    public int mask;
    public bool hit;
}
