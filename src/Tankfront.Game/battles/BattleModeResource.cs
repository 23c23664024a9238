using System.Text.Json;
using System.Text.Json.Serialization;
using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Metagame;

namespace Tankfront.Battles;

/// <summary>
/// One battle mode: its templates, what a battle costs and pays, its daily plays, and the key of
/// its saved progress record. A mode with rules of its own names its kind in "$type" (first key).
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(ZombieDefenseModeResource), nameof(ZombieDefenseModeResource))]
public class BattleModeResource : ScriptableObject
{
    // Every mode's own rules hang on it, so a file without it is refused rather than read as the arena.
    [JsonRequired] public BattleMode battleMode;
    /// <summary>Preferences key of the mode's saved record.</summary>
    public string dataKey = "";
    public SubGame? subGame;
    public GameObject? playerPrefab;
    public GameObject? aiPrefab;
    public GameObject? defensePrefab;
    public int energyCost = 10;
    public int playCount = 2;
    public bool unlimitPlay;
    public List<RewardResource> rewardResources = new();
    public List<GameObject> others = new();
    public List<GameObject> uis = new();

    /// <summary>The last record stored in this run; readers share it with the running battle.</summary>
    [NonSerialized] public object? gameDataCache;

    public string PLAY_COUNT_KEY => "PLAY_COUNT_KEY_" + name;

    public int CurrentPlayCount
    {
        get => IPlayerPrefs.GetInt(PLAY_COUNT_KEY, playCount);
        set => IPlayerPrefs.SetInt(PLAY_COUNT_KEY, value);
    }

    public bool CanPlay => CurrentPlayCount > 0 || unlimitPlay;

    public bool CanPlayWithAds => CurrentPlayCount == 0;

    /// <summary>No lower bound: the advertisement play bought at 0 leaves −1 until the daily reset.</summary>
    public void SpendPlayCount()
    {
        if (unlimitPlay) return;
        CurrentPlayCount = StoredInt.Subtract(PLAY_COUNT_KEY, CurrentPlayCount, 1);
    }

    public void ResetPlayerCount() => CurrentPlayCount = playCount;

    /// <summary>The cached record, else the stored one parsed afresh (not cached); none when nothing is stored.</summary>
    public T? GetGameData<T>() where T : class
    {
        if (gameDataCache is not null)
        {
            if (gameDataCache is T cached) return cached;
            Debug.LogError($"{name}: cached record is a {gameDataCache.GetType().Name}, not a {typeof(T).Name}");
            return null;
        }
        return IPlayerPrefs.Get<T>(dataKey);
    }

    /// <summary>Keeps the record for this run without storing it.</summary>
    internal void UseGameData<T>(T data) where T : class => gameDataCache = data;

    /// <summary>
    /// Caches the record and stores it at once, written as its run-time type so that the fields of
    /// a subclass are kept. No record stores an empty text.
    /// </summary>
    public void SetGameData<T>(T? value) where T : class
    {
        gameDataCache = value;
        string text = value is null ? "" : JsonSerializer.Serialize(value, value.GetType(), EngineJson.Records);
        IPlayerPrefs.SetString(dataKey, text);
    }
}
