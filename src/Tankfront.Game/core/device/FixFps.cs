/*
 * Samples the frame rate from one coroutine and turns repeated slow samples into the next cut in
 * quality. Start launches Check, which keeps count, countTime and level, calls Optimaze1,
 * Optimaze2 and Optimaze3 in that order, and then ends. Slow seconds need not follow one another,
 * because count falls only through the periodic forgiveness or when a step is taken.
 */
using System.Collections;
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

/// <summary>
/// Watches the frame rate once a second and, when it stays at 20 or below, lowers the picture in
/// three steps that are never undone: cheaper arena limits, a plain darker ground, then no shadows
/// and no anti-aliasing. One slow second is forgiven every five.
/// </summary>
public class FixFps : Behaviour
{
    public const string LimitTag = "Limit";
    const int SlowRate = 20;
    const int SlowSamplesPerStep = 4;
    const int ForgiveEverySeconds = 5;

    public MeshRenderer? ground;
    public List<MeshRenderer> limits = new();
    public Material? limitOptimaze;

    [NonSerialized] int count;
    [NonSerialized] int level;
    [NonSerialized] int countTime;

    public override void Start()
    {
        StopAllCoroutines();
        StartCoroutine(Check());
        FirstSetting();
    }

    public void FirstSetting() => QualitySettings.shadows = ShadowQuality.HardOnly;

    /// <summary>
    /// At a steadily slow rate the steps come at seconds 4, 8 and 13: countTime runs on across
    /// steps, so the forgiveness at second 5 finds count at 0 and costs nothing, while the one at
    /// second 10 takes a point back.
    /// </summary>
    IEnumerator Check()
    {
        count = 0;
        level = 0;
        countTime = 0;
        while (true)
        {
            yield return new WaitForSeconds(1f);
            countTime++;
            if (countTime >= ForgiveEverySeconds)
            {
                countTime = 0;
                if (count > 0) count--;
            }
            if (SampleRate() <= SlowRate) count++;
            if (count < SlowSamplesPerStep) continue;
            level++;
            if (level == 1) Optimaze1();
            else if (level == 2) Optimaze2();
            else
            {
                Optimaze3();
                yield break;
            }
            count = 0;
        }
    }

    // A frame that took no measurable time is as fast as it gets, not a slow one.
    static int SampleRate()
    {
        // The length of a single frame, the one on which Check resumes, not an average over the
        // second.
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0f) return int.MaxValue;
        float rate = 1f / dt;
        // The cast drops the fraction, so a rate of 20.9 still counts as slow.
        return rate >= int.MaxValue ? int.MaxValue : (int)rate;
    }

    public void Optimaze1()
    {
        limits = new List<MeshRenderer>();
        foreach (var go in GameObject.FindGameObjectsWithTag(LimitTag))
        {
            var r = go.GetComponent<MeshRenderer>();
            if (r.IsAlive()) limits.Add(r!);
        }
        if (!limitOptimaze.IsAlive())
        {
            Debug.LogWarning("FixFps has no cheap material for the arena limits; they keep their own");
            return;
        }
        foreach (var r in limits) r.sharedMaterial = limitOptimaze;
    }

    public void Optimaze2()
    {
        if (!ground.IsAlive()) return;
        var m = ground!.material;
        m.SetTexture(Material.MainTexProperty, null);
        var c = m.GetColor(Material.ColorProperty);
        ToHsv(c, out float h, out float s, out float v);
        var darker = Color.HSVToRGB(h, s, v - 0.1f);
        // Hue, saturation and value hold no alpha, so the ground's own is put back.
        darker.a = c.a;
        m.SetColor(Material.ColorProperty, darker);
    }

    public void Optimaze3()
    {
        QualitySettings.shadows = ShadowQuality.Disable;
        QualitySettings.antiAliasing = 0;
    }

    static void ToHsv(Color c, out float h, out float s, out float v)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        float min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float d = max - min;
        v = max;
        s = max > 0 ? d / max : 0;
        if (d <= 0)
        {
            h = 0;
            return;
        }
        // Adding 6 when green is below blue keeps the hue from going negative: (1, 0, 0.5) gives
        // -0.5 + 6 = 5.5, and 5.5 / 6 is about 0.92.
        if (max == c.r) h = (c.g - c.b) / d + (c.g < c.b ? 6 : 0);
        else if (max == c.g) h = (c.b - c.r) / d + 2;
        else h = (c.r - c.g) / d + 4;
        h /= 6f;
    }
}
