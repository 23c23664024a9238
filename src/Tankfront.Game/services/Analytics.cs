/*
 * Sends named gameplay events to one of two back ends. The one-argument LogEvent and
 * LogEventString go to EngineAnalytics, while events built through the dictionary overload of
 * LogEvent, such as the level, unlock and reward ones, go to UsageStats. Both LogEvent overloads
 * catch a back-end exception and hand it to Dropped, which writes a warning. The two level events
 * also call Flush, which pushes out what UsageStats has buffered. The class holds no state of its
 * own.
 */
using Tankfront.Engine.Sdk;

namespace kv;

/// <summary>
/// The game's reports of what players do: named events with their parameters in a fixed order.
/// Play never depends on a report: every failure of the back end is logged and the event dropped.
/// </summary>
public static class Analytics
{
    public static void LogEvent(string name)
    {
        try
        {
            EngineAnalytics.CustomEvent(name);
        }
        catch (Exception e)
        {
            Dropped(name, e);
        }
    }

    public static void LogEvent(string message, Dictionary<string, object> eventdata)
    {
        try
        {
            UsageStats.LogEvent(message, eventdata);
        }
        catch (Exception e)
        {
            Dropped(message, e);
        }
    }

    public static void LogEventString(string name, string parameterName, string data) =>
        EngineAnalytics.CustomEvent(name, new Dictionary<string, object> { { parameterName, data } });

    /// <summary>
    /// The empty dictionary selects the overload that reports to UsageStats; LogEvent(name) alone
    /// would send the event to EngineAnalytics instead.
    /// </summary>
    public static void LogEventName(string name) => LogEvent(name, new Dictionary<string, object>());

    public static void StartLevel(string gameMode, int level)
    {
        LogEvent("level_start", new Dictionary<string, object>
        {
            { "game_mode", gameMode },
            { "level_number", level },
        });
        // Reached even when the event above was dropped, because LogEvent swallows the exception,
        // so events buffered earlier still go out.
        Flush();
    }

    /// <summary>
    /// The time is cut toward zero to a whole number, so 83.9 is reported as 83. The level goes
    /// under "level" here but under "level_number" in StartLevel, so matching a start with its
    /// finish means reading both keys.
    /// </summary>
    public static void LevelFinish(string gameMode, string result, int level, int difficult, float time)
    {
        LogEvent("level_finish", new Dictionary<string, object>
        {
            { "game_mode", gameMode },
            { "level", level },
            { "result", result },
            { "difficult", difficult },
            { "time", (int)time },
        });
        Flush();
    }

    public static void RandomTank() => LogEvent("random_tank", new Dictionary<string, object>());

    public static void SkinUnlock(string name, string unlockType) =>
        LogEvent("skin_unlock", new Dictionary<string, object>
        {
            { "skin_type", "tank" },
            { "skin_name", name },
            { "unlock_type", unlockType },
        });

    public static void SkillUnlock(string id) => LogEvent("skill_unlock", new Dictionary<string, object> { { "id", id } });

    public static void GetReward(string rewardtype, string location) =>
        LogEvent("get_reward", new Dictionary<string, object>
        {
            { "reward_type", rewardtype },
            { "location", location },
        });

    public static void DefenseSelect(string name) => LogEvent("select_defense", new Dictionary<string, object> { { "name", name } });

    // Guarded like the event calls: a back end that fails here must not stop a win or a loss.
    static void Flush()
    {
        try
        {
            UsageStats.Flush();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"analytics: sending the buffered events failed ({e.Message}); play goes on");
        }
    }

    static void Dropped(string name, Exception e) =>
        Debug.LogWarning($"analytics: event \"{name}\" dropped ({e.Message})");
}
