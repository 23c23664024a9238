using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>A battle mode's configuration asset (only how its saved record is reached, so far).</summary>
public class BattleModeResource : ScriptableObject
{
    /// <summary>Preferences key of the mode's saved record.</summary>
    public string dataKey = "";

    [NonSerialized] object? gameData;

    /// <summary>The cached record, or the one saved under <see cref="dataKey"/>; none when there is none.</summary>
    public T? GetGameData<T>() where T : class
    {
        if (gameData is T cached) return cached;
        var stored = IPlayerPrefs.Get<T>(dataKey);
        gameData = stored;
        return stored;
    }

    /// <summary>Keeps the record for this run without saving it.</summary>
    internal void UseGameData<T>(T data) where T : class => gameData = data;

    /// <summary>Keeps the record and saves it under <see cref="dataKey"/>.</summary>
    public void SetGameData<T>(T data) where T : class
    {
        gameData = data;
        IPlayerPrefs.Set(dataKey, data);
    }
}
