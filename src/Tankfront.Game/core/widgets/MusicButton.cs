using Tankfront.Core;

namespace kv;

/// <summary>The toggle named for music that switches the sound effects ("sfxmode"), as the game has always had it.</summary>
public class MusicButton : Toggle
{
    public override bool IsOn
    {
        get => SoundController.SfxEnable;
        set => SoundController.SfxEnable = value;
    }
}
