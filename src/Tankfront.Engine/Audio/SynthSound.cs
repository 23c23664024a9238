namespace Tankfront.Engine.Audio;

/// <summary>The sounds <see cref="SoundSynth"/> makes.</summary>
public enum SynthSound
{
    Shot,
    Cannon,
    Laser,
    Rocket,
    Explosion,
    Hit,
    PickUp,
    Click,
    Coin,
    Win,
    Lose,
    Unlock,
    Changed,
    Spin,
    Process,
    LevelUp,
    Music,
    Roar,
}
