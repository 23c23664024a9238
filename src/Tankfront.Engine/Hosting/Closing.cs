using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Hosting;

/// <summary>
/// The steps of closing the game: what one of them throws (the preferences on a full disk, an
/// audio device that is gone) is logged, and the rest still run and the exit code stays the game's.
/// </summary>
public static class Closing
{
    public static void Step(string what, Action close)
    {
        try
        {
            close();
        }
        catch (Exception e)
        {
            Debug.LogError($"closing {what} failed: {e}");
        }
    }
}
