using System.Collections;
using Tankfront.Services;

namespace Tankfront.Core;

public static partial class Extension
{
    // The last failure logged in this context: a time host that stays away is said once, not at every poll.
    static readonly ContextLocal<string> lastTimeFailure = new();

    /// <summary>
    /// A routine that reads network time and then calls <paramref name="onComplete"/> with it in the
    /// device's local time, or <paramref name="onFail"/> when none came; either may be absent. The
    /// reading runs off the main thread; the routine waits frame by frame, so no frame waits for it.
    /// </summary>
    public static IEnumerator GetInternetTime(Action<DateTime>? onComplete, Action? onFail)
    {
        var reading = StartReading();
        while (!reading.IsCompleted) yield return null;
        if (reading.IsCompletedSuccessfully)
        {
            TimeRecovered();
            onComplete?.Invoke(reading.Result.ToLocalTime());
            yield break;
        }
        TimeFailed(FailureText(reading));
        onFail?.Invoke();
    }

    /// <summary>Reads network time now and then again every <paramref name="seconds"/> of game time, for as long as its owner runs it.</summary>
    public static IEnumerator PollInternetTime(Action<DateTime>? onComplete, Action? onFail, float seconds)
    {
        while (true)
        {
            yield return GetInternetTime(onComplete, onFail);
            yield return new WaitForSeconds(seconds);
        }
    }

    static Task<DateTime> StartReading()
    {
        try
        {
            return NetworkTime.Clock.ReadUtcAsync();
        }
        catch (Exception e)
        {
            return Task.FromException<DateTime>(e);
        }
    }

    static string FailureText(Task<DateTime> reading)
    {
        if (reading.IsCanceled) return "the request was cancelled";
        var e = reading.Exception?.GetBaseException();
        return e is null ? "no time" : e.Message;
    }

    static void TimeFailed(string reason)
    {
        if (lastTimeFailure.Value == reason) return;
        lastTimeFailure.Value = reason;
        Debug.LogError("GetInternetTime " + reason);
    }

    static void TimeRecovered()
    {
        if (lastTimeFailure.Value is null) return;
        lastTimeFailure.Value = null;
        Debug.Log("GetInternetTime: network time is read again");
    }
}
