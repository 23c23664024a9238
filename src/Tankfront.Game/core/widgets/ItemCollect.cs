/*
 * Flies one icon to its target after Initialize, which stores the collector before starting MoveTo
 * because the coroutine reads its speed and reports to it on arrival.
 */
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>One flying icon of a <see cref="Collector"/>.</summary>
public class ItemCollect : Behaviour
{
    public Image? image;
    public Collector? collector;
    public Sprite? icon;
    public Vector3 target;

    public void Initialize(Collector collector, Sprite? icon, Vector3 target)
    {
        this.collector = collector;
        this.icon = icon;
        this.target = target;
        if (image.IsAlive())
        {
            image!.sprite = icon.Alive() ?? collector.iconDefault;
            image.SetNativeSize();
        }
        StartCoroutine(MoveTo(target));
    }

    public IEnumerator<object?> MoveTo(Vector3 target)
    {
        // A random wait of up to half a second spreads out icons spawned together.
        yield return new WaitForSeconds(Random.Range(0f, 0.5f));
        while (true)
        {
            if (Vector3.Distance(transform.position, target) <= 0.1f)
            {
                // The collector destroys this object; without a live one the icon just stays where
                // it stopped.
                if (collector.IsAlive()) collector!.Remove(this);
                yield break;
            }
            yield return null;
            float speed = collector.IsAlive() ? collector!.moveSpeed : 10;
            transform.position = MoveTowards(transform.position, target, Time.deltaTime * speed);
        }
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        // Lands exactly on the target when the step would reach past it: with 0.15 left and a step
        // of 0.2 it returns the target.
        return len <= step || len == 0 ? to : from + d / len * step;
    }
}
