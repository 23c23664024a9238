namespace Tankfront.Engine.Storage;

/// <summary>What loading the preferences had to do about the saved file.</summary>
public enum PreferencesRecovery
{
    /// <summary>The file read as it was, or there was none yet (a first run).</summary>
    None,

    /// <summary>The file was damaged or missing and an earlier copy was restored.</summary>
    RestoredCopy,

    /// <summary>The file and every earlier copy were damaged: the store starts empty.</summary>
    StartedEmpty,
}
