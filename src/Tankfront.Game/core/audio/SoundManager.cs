using Tankfront.Engine.Audio;
using Tankfront.Engine.Resources;

namespace Tankfront.Core;

/// <summary>
/// The catalogue of the interface sounds, the asset "SoundManager" (assets/Resources/SoundManager.json,
/// naming synthesised clips). Every play goes through the sound controller and does nothing without one.
/// </summary>
public class SoundManager : ScriptableObject
{
    public const string AssetName = "SoundManager";

    public AudioClip? buttonClick;
    public AudioClip? win;
    public AudioClip? lose;
    public AudioClip? tankUnlock;
    public AudioClip? tankChanged;
    public AudioClip? luckySpin;
    public AudioClip? process;
    public AudioClip? levelUp;
    public AudioClip? backgroundMusic;

    static readonly ContextLocal<SoundManager> instance = new();

    /// <summary>
    /// Every synthesised clip is an asset made in code, "Sounds/shot", "Sounds/click", ..., so that
    /// configuration assets (this catalogue among them) can name their clips.
    /// </summary>
    internal static void RegisterSounds()
    {
        foreach (var sound in Enum.GetValues<SynthSound>())
        {
            var s = sound;
            Resources.RegisterAsset(ClipName(s), () => SoundSynth.Get(s));
        }
    }

    public static string ClipName(SynthSound sound) => "Sounds/" + SoundSynth.Name(sound);

    // Stands in when the asset file is missing or broken (the resource store has logged why).
    static SoundManager Build()
    {
        var m = CreateInstance<SoundManager>();
        m.name = AssetName;
        m.FillMissingClips(null);
        return m;
    }

    /// <summary>Gives every clip the asset does not name the game's own sound; says which, when asked.</summary>
    public void FillMissingClips(Action<string>? missing)
    {
        buttonClick = Filled(buttonClick, SynthSound.Click, nameof(buttonClick), missing);
        win = Filled(win, SynthSound.Win, nameof(win), missing);
        lose = Filled(lose, SynthSound.Lose, nameof(lose), missing);
        tankUnlock = Filled(tankUnlock, SynthSound.Unlock, nameof(tankUnlock), missing);
        tankChanged = Filled(tankChanged, SynthSound.Changed, nameof(tankChanged), missing);
        luckySpin = Filled(luckySpin, SynthSound.Spin, nameof(luckySpin), missing);
        process = Filled(process, SynthSound.Process, nameof(process), missing);
        levelUp = Filled(levelUp, SynthSound.LevelUp, nameof(levelUp), missing);
        backgroundMusic = Filled(backgroundMusic, SynthSound.Music, nameof(backgroundMusic), missing);
    }

    static AudioClip Filled(AudioClip? clip, SynthSound own, string field, Action<string>? missing)
    {
        if (clip.IsAlive()) return clip!;
        missing?.Invoke(field);
        return SoundSynth.Get(own);
    }

    /// <summary>Loaded from the resource store on first use in each engine context, then cached.</summary>
    public static SoundManager Instance
    {
        get
        {
            var kept = instance.Value;
            if (kept.IsAlive()) return kept!;
            kept = Resources.Load<SoundManager>(AssetName).Alive() ?? Build();
            instance.Value = kept;
            return kept;
        }
    }

    static SoundController? Controller => SoundController.Instance;

    public void PlaySoundButtonClick() => Effect(buttonClick);
    public void PlayWin() => Effect(win);
    public void PlayLose() => Effect(lose);
    public void PlayTankUnlock() => Effect(tankUnlock);
    public void PlayLuckySpin() => Effect(luckySpin);
    public void PlayLevelUp() => Effect(levelUp);
    public void PlayTankChanged() => Effect(tankChanged);
    public void PlayProcess() => Effect(process);

    public void PlayBackground()
    {
        var c = Controller;
        if (c.IsAlive()) c.PlayMusicClip(backgroundMusic, 0.5f);
    }

    public void PlayRandom(IReadOnlyList<AudioClip>? clips, float vol)
    {
        var c = Controller;
        if (c.IsAlive()) c.PlaySFXRandom(clips, vol);
    }

    static void Effect(AudioClip? clip)
    {
        var c = Controller;
        if (c.IsAlive()) c.PlaySFXClip(clip, 1);
    }
}
