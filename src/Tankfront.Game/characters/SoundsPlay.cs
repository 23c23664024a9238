using System.Collections;
using Tankfront.Core;
using Tankfront.Engine.Audio;

namespace Tankfront.Characters;

/// <summary>
/// Plays random clips in a loop at random pauses; all looping players share a cap on how many hold
/// a sounding slot at once.
/// </summary>
public class SoundsPlay : Behaviour
{
    public float vol = 1f;
    public float timeLoopMin;
    public float timeLoopMax;
    public int dulicate = 3;
    public List<AudioClip> audioClips = new();

    static readonly ContextLocal<int> holders = new();

    /// <summary>Players that hold a slot, across every player of the engine context.</summary>
    public static int count
    {
        get => holders.Value;
        set => holders.Value = value;
    }

    public bool isPlay;
    [NonSerialized] public WaitForSeconds? waitForSeconds;

    public override void OnEnable() => StartCoroutine(StartLoop());

    public override void OnDisable() => Release();

    void Release()
    {
        if (!isPlay) return;
        count--;
        isPlay = false;
    }

    public IEnumerator StartLoop()
    {
        while (true)
        {
            PlaySound();
            if (timeLoopMin == 0 || timeLoopMax == 0) yield break;
            waitForSeconds = new WaitForSeconds(Random.Range(timeLoopMin, timeLoopMax));
            yield return waitForSeconds;
            Release();
        }
    }

    public void PlaySound()
    {
        if (count >= dulicate) return;
        count++;
        isPlay = true;
        var sound = SoundController.Instance;
        if (sound.IsAlive()) sound!.PlaySfx3DRandom(audioClips, transform.position, vol);
    }
}
