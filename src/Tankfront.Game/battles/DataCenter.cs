namespace Tankfront.Battles;

/// <summary>Reads of the current battle mode's stored record.</summary>
public static class DataCenter
{
    /// <summary>The difficulty of the current mode's record; 0 while there is none.</summary>
    public static int Difficult => 0;
}
