namespace Tankfront.Battles;

/// <summary>The current battle mode's progress record, from anywhere.</summary>
public static class DataCenter
{
    /// <summary>None when no mode is current or it has no record yet.</summary>
    public static T? GetGameData<T>() where T : class
    {
        var mode = GameResource.Instance.currentBattleModeResource;
        return mode.IsAlive() ? mode!.GetGameData<T>() : null;
    }

    /// <summary>Stores on the current mode; without a current mode nothing is stored and it is logged.</summary>
    public static void SetGameData<T>(T? value) where T : class
    {
        var mode = GameResource.Instance.currentBattleModeResource;
        if (!mode.IsAlive())
        {
            Debug.LogError("No current battle mode: the progress record was not stored.");
            return;
        }
        mode!.SetGameData(value);
    }

    public static int CurrentLevel => GetGameData<GameData>()?.level ?? 0;

    public static int Difficult => GetGameData<GameData>()?.difficult ?? 0;
}
