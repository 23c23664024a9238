/*
 * Plays one of two clip lists from the pool's activate and disable callbacks, each with its own
 * volume. Everything goes through Play, which stays silent when the object is not near the camera
 * or no SoundController is alive.
 */
using Tankfront.Battles;
using System.Collections;
using Tankfront.Core;
using Tankfront.Engine.Audio;

namespace Tankfront.Characters;

/// <summary>Plays a sound when the pool hands this copy out again and another when it goes back.</summary>
public class PlaySFXActive : Behaviour, PoolItem
{
    public List<AudioClip> audioClipsActive = new();
    public List<AudioClip> audioClipsDisable = new();
    public float volActive = 1f;
    public float volDisable = 1f;

    public bool IsVisiable() => RunningBattle.IsNearCamera(transform);

    public virtual void OnPoolActive() => Play(audioClipsActive, volActive);

    public virtual void OnPoolDisable() => Play(audioClipsDisable, volDisable);

    /// <summary>
    /// Waits one frame before playing, so the nearness test and the sound use the position the
    /// object has by then.
    /// </summary>
    public IEnumerator PlaySound()
    {
        yield return null;
        Play(audioClipsActive, volActive);
    }

    void Play(List<AudioClip> clips, float vol)
    {
        var sound = SoundController.Instance;
        if (!IsVisiable() || !sound.IsAlive()) return;
        sound!.PlaySfx3DRandom(clips, transform.position, vol);
    }
}
