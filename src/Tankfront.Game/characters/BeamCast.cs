using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>
/// The ray of a laser beam: the characters it touches, nearest first, and where it ends. A plain
/// beam stops at the first thing it meets; a piercing one passes through characters and stops at
/// the first object that is not one (a wall).
/// </summary>
internal sealed class BeamCast
{
    const int MaxHits = 64;
    readonly RaycastHit[] hits = new RaycastHit[MaxHits];
    static readonly IComparer<RaycastHit> ByDistance = Comparer<RaycastHit>.Create(static (a, b) => a.distance.CompareTo(b.distance));

    /// <summary>Characters on the beam this frame, each once, nearest first.</summary>
    public readonly List<TakeHit> struck = new();
    public Vector3 endPoint;
    public float length;

    public void Cast(Vector3 origin, Vector3 forward, float maxLength, int layerMask, bool piercing)
    {
        struck.Clear();
        endPoint = origin + forward * maxLength;
        length = maxLength;
        if (maxLength <= 0) return;
        int count = Physics.RaycastNonAlloc(new Ray(origin, forward), hits, maxLength, layerMask);
        Array.Sort(hits, 0, count, ByDistance);
        for (int i = 0; i < count; i++)
        {
            var takeHit = hits[i].collider.GetComponent<TakeHit>();
            if (!piercing || !takeHit.IsAlive())
            {
                endPoint = hits[i].point;
                length = hits[i].distance;
                if (takeHit.IsAlive()) struck.Add(takeHit);
                return;
            }
            if (!struck.Contains(takeHit)) struck.Add(takeHit);
        }
    }
}
