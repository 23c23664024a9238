using Tankfront.Core;
using Tankfront.Engine.Audio;

namespace Tankfront.Characters;

/// <summary>Plays one clip when its object is switched on, switched off, or both.</summary>
public class QuickPlaySfx : Behaviour
{
    public bool playWhenActive;
    public bool playWhenDisable;
    public AudioClip? audioClip;
    public float vol = 1f;

    public override void OnEnable()
    {
        if (playWhenActive) OnPlaySfx();
    }

    public override void OnDisable()
    {
        if (playWhenDisable) OnPlaySfx();
    }

    public void OnPlaySfx()
    {
        var sound = SoundController.Instance;
        if (sound.IsAlive()) sound!.PlaySFXClip(audioClip, vol);
    }
}
