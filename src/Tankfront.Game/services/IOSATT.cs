using System.Collections;

namespace Tankfront.Services;

/// <summary>The tracking-consent step of start-up: only a phone of one make asks for it, so here it says it asked nothing.</summary>
public class IOSATT : Behaviour
{
    public override void Start() => StartCoroutine(Report());

    static IEnumerator Report()
    {
        yield return new WaitForSeconds(1f);
        Debug.Log("tracking consent: not asked; the tracking-transparency prompt exists only on iOS");
    }
}
