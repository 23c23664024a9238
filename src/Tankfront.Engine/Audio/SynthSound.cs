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
    /// <summary>A shell ringing off a tank's armour.</summary>
    Clank,
    /// <summary>A tank breaking up: a thud and falling scrap.</summary>
    Wreck,
    /// <summary>A boss zombie's growl.</summary>
    Roar,
}
