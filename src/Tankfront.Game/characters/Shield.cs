/*
 * Toggles main from an endless coroutine that Active starts, with both times read afresh at each
 * wait.
 */
using System.Collections;

namespace Tankfront.Characters;

/// <summary>Switches a shield object on and off in a fixed cycle once started.</summary>
public class Shield : Behaviour
{
    public GameObject? main;
    public float timeActive = 3f;
    public float timeRate = 10f;

    public void Active(float timeActive, float timeRate)
    {
        this.timeActive = timeActive;
        this.timeRate = timeRate;
        StartCoroutine(Cycle());
    }

    IEnumerator Cycle()
    {
        // The pause comes first: with 10 and 3, main goes on at 10 s, off at 13 s and on again at
        // 23 s.
        yield return new WaitForSeconds(timeRate);
        while (true)
        {
            if (main.IsAlive()) main!.SetActive(true);
            yield return new WaitForSeconds(timeActive);
            if (main.IsAlive()) main!.SetActive(false);
            yield return new WaitForSeconds(timeRate);
        }
    }
}
