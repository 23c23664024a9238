namespace Tankfront.Battles;

/// <summary>Reads of the current battle mode's stored record.</summary>
public static class DataCenter
{
<<<<<<< HEAD
    /// <summary>The difficulty of the current mode's record; 0 while there is none.</summary>
    public static int Difficult => 0;
=======
    /// <summary>The current mode's record; none without a current mode or record.</summary>
    public static T? GetGameData<T>() where T : class
    {
        var mode = GameResource.Instance.currentBattleModeResource;
        return mode.IsAlive() ? mode!.GetGameData<T>() : null;
    }

    /// <summary>The level of the current mode's record; 0 while there is none.</summary>
    public static int CurrentLevel => GetGameData<GameData>()?.level ?? 0;

    /// <summary>The difficulty of the current mode's record; 0 while there is none.</summary>
    public static int Difficult => GetGameData<GameData>()?.difficult ?? 0;
>>>>>>> boards
}
