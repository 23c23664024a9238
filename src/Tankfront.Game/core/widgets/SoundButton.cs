using Tankfront.Core;

namespace kv;

/// <summary>The toggle named for sound that switches the music ("soundmode").</summary>
public class SoundButton : Toggle
{
    public override bool IsOn
    {
        get => SoundController.SoundEnable;
        set => SoundController.SoundEnable = value;
    }
}
