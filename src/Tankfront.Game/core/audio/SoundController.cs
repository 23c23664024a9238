using Tankfront.Battles;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

/// <summary>
/// The one persistent player of all game audio: a music source and an effects source, the two
/// switches in the preferences store, and positional effects that are skipped far from the battle
/// camera, fade with distance from the main camera and are throttled per clip.
/// </summary>
public class SoundController : Behaviour
{
    public static readonly string SFX_KEY = "sfxmode";
    public static readonly string SOUND_KEY = "soundmode";

    static readonly ContextLocal<SoundController> instance = new();

    public AudioSource? music;
    public AudioSource? sfx;
    /// <summary>Game time at which each clip last started as a positional effect.</summary>
    public Dictionary<AudioClip, float> optimazeAudioSources = new();
    public float timeOffset = 0.1f;
    public float distanceMin3D = 22;
    public float distanceMax3D = 40;
    public Camera? camera;

    /// <summary>The surviving controller; none until the first one is created.</summary>
    public static SoundController? Instance => instance.Value.IsAlive() ? instance.Value : null;

    /// <summary>The effects switch: on exactly when "sfxmode" holds 1 (a missing key reads 1).</summary>
    public static bool SfxEnable
    {
        get => IPlayerPrefs.GetInt(SFX_KEY, 1) == 1;
        set
        {
            IPlayerPrefs.SetInt(SFX_KEY, value ? 1 : 0);
            EventDispatcher.Instance.Dispatch(EventKey.SFX_CHANGE, value);
        }
    }

    /// <summary>The music switch, under "soundmode".</summary>
    public static bool SoundEnable
    {
        get => IPlayerPrefs.GetInt(SOUND_KEY, 1) == 1;
        set
        {
            IPlayerPrefs.SetInt(SOUND_KEY, value ? 1 : 0);
            EventDispatcher.Instance.Dispatch(EventKey.SOUND_CHANGE, value);
        }
    }

    /// <summary>The controller's scene object: a looping music source at half volume and an effects source.</summary>
    public static SoundController Build()
    {
        var go = new GameObject("SoundController");
        go.SetActive(false);
        var musicSource = go.AddComponent<AudioSource>();
        musicSource.playOnAwake = false;
        musicSource.loop = true;
        musicSource.volume = 0.5f;
        var sfxSource = go.AddComponent<AudioSource>();
        sfxSource.playOnAwake = false;
        var controller = go.AddComponent<SoundController>();
        controller.music = musicSource;
        controller.sfx = sfxSource;
        go.SetActive(true);
        return controller;
    }

    public override void Awake()
    {
        OnChange(null);
        DontDestroyOnLoad(gameObject);
        if (instance.Value.IsAlive() && instance.Value != this)
        {
            Destroy(gameObject);
            return;
        }
        instance.Value = this;
    }

    public override void Start()
    {
        SoundManager.Instance.PlayBackground();
        camera = Camera.main;
    }

    public override void OnEnable()
    {
        EventDispatcher.Instance.AddListener(EventKey.SFX_CHANGE, OnChange);
        EventDispatcher.Instance.AddListener(EventKey.SOUND_CHANGE, OnChange);
    }

    public override void OnDisable()
    {
        EventDispatcher.Instance.RemoveListener(EventKey.SFX_CHANGE, OnChange);
        EventDispatcher.Instance.RemoveListener(EventKey.SOUND_CHANGE, OnChange);
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this)) instance.Clear();
    }

    /// <summary>Hub listener: mutes each source from its switch again.</summary>
    public void OnChange(object? data)
    {
        if (music.IsAlive()) music!.mute = !SoundEnable;
        if (sfx.IsAlive()) sfx!.mute = !SfxEnable;
    }

    public void PlaySFXClip(AudioClip? clip, float vol)
    {
        if (sfx.IsAlive()) sfx!.PlayOneShot(clip, vol);
    }

    /// <summary>Replaces the music and starts it; the music plays at its source's own volume.</summary>
    public void PlayMusicClip(AudioClip? clip, float vol)
    {
        if (!music.IsAlive()) return;
        music!.clip = clip;
        music.Play();
    }

    public void PlaySFXRandom(IReadOnlyList<AudioClip>? clips, float vol)
    {
        if (clips is null || clips.Count == 0) return;
        PlaySFXClip(clips[Random.Range(0, clips.Count)], vol);
    }

    /// <summary>A positional effect: visible point, effects on, not repeated within <see cref="timeOffset"/>, fading from 22 to 40 units.</summary>
    public void PlaySfx3DRandom(IReadOnlyList<AudioClip>? clips, Vector3 point, float vol)
    {
        if (!IsVisiable(point) || clips is null || clips.Count == 0 || !SfxEnable) return;
        var clip = clips[Random.Range(0, clips.Count)];
        if (!clip.IsAlive()) return;
        float now = Time.time;
        if (optimazeAudioSources.TryGetValue(clip, out float last) && now - last < timeOffset) return;
        optimazeAudioSources[clip] = now;
        if (!camera.IsAlive()) camera = Camera.main;
        float volume = vol;
        if (camera.IsAlive())
        {
            float d = MathX.Clamp(Vector3.Distance(camera!.transform.position, point), distanceMin3D, distanceMax3D);
            float span = distanceMax3D - distanceMin3D;
            volume = span > 0 ? vol * (distanceMax3D - d) / span : vol;
        }
        PlaySFXClip(clip, volume);
    }

    /// <summary>True with no game manager, no battle manager or no running battle; else the battle's near-camera test.</summary>
    public bool IsVisiable(Vector3 point) => RunningBattle.IsNearCamera(point);

    public void SetMusicVolume(float value)
    {
        if (music.IsAlive()) music!.volume = value;
    }

    public void SetSfxVolume(float value)
    {
        if (sfx.IsAlive()) sfx!.volume = value;
    }
}
