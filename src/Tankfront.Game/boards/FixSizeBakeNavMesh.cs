using System.Collections;

namespace Tankfront.Boards;

/// <summary>Snaps its object to its final size a moment after it starts.</summary>
public class FixSizeBakeNavMesh : Behaviour
{
    public float endScale = 1;
    public float timeDelay = 0.2f;

    public override void Start() => StartCoroutine(Fix());

    IEnumerator Fix()
    {
        yield return new WaitForSeconds(timeDelay);
        transform.localScale = new Vector3(endScale, endScale, endScale);
    }
}
