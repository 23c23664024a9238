/*
 * Measures the time since a start moment stored in the preferences, so a countdown goes on across
 * restarts of the game. The constructor stores a start only if the key has none, and Done,
 * Countdown and TimeShow are worked out afresh from the device clock on each read. Nothing here
 * runs by itself: the owner polls these properties and calls Reset or Clear to start again.
 */
using System.Globalization;
using Tankfront.Core;

namespace Tankfront.Services;

/// <summary>A countdown on the device clock whose start time is kept in the preferences.</summary>
public class TimeCountDown
{
    public const string FIRST_DAY = "FIRST_DAY_CD";
    public const string FMT = "O";
    public const long ticks = 10000000;

    /// <summary>The device clock; tests put a fake one here.</summary>
    internal static TimeProvider clock
    {
        get => DeviceClock.Provider;
        set => DeviceClock.Provider = value;
    }

    // The unreadable text last reported, so a bad value read every frame is logged once.
    // The text last reported in this engine context, so an unreadable time read every frame logs once.
    static readonly ContextLocal<string> reportedBadText = new();

    public string key;
    public int secondsLimit;
    public bool doneFirstTime;
    public Action? OnCompleted;
    public Action? OnTick;

    public TimeCountDown(string key, int secondsLimit, bool doneFirstTime)
    {
        this.key = key;
        this.secondsLimit = secondsLimit;
        this.doneFirstTime = doneFirstTime;
        // Must come after the assignments above: TimeKey reads key, and InitialStart reads
        // secondsLimit and doneFirstTime. An existing start is left alone, so a running countdown
        // is not restarted.
        if (!IPlayerPrefs.HasKey(TimeKey)) FirstDay = InitialStart();
    }

    public string TimeKey => FIRST_DAY + key;

    public string Key => key;

    public int SecondsLimit => secondsLimit;

    /// <summary>
    /// GetLocalNow().DateTime has no kind; marking it Local makes the "O" format write the offset,
    /// which RoundtripKind reads back.
    /// </summary>
    public DateTime Now => DateTime.SpecifyKind(clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public DateTime FirstDay
    {
        get
        {
            string text = IPlayerPrefs.GetString(TimeKey, "");
            if (string.IsNullOrEmpty(text)) return Now;
            if (DateTime.TryParseExact(text, FMT, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value)) return value;
            if (reportedBadText.Value != text)
            {
                reportedBadText.Value = text;
                Debug.LogWarning($"countdown \"{TimeKey}\": unreadable start time \"{text}\"; counting from now");
            }
            return Now;
        }
        set => IPlayerPrefs.SetString(TimeKey, value.ToString(FMT, CultureInfo.InvariantCulture));
    }

    public double TimeOffset => (Now - FirstDay).TotalSeconds;

    public bool Done => TimeOffset >= secondsLimit;

    /// <summary>
    /// Time left in the current round, repeating after the limit. With a limit of 60 and 75.4
    /// seconds passed, the remainder 15.4 is floored to 15, leaving 45. Flooring means the last
    /// part-second still shows 1, and the start of a round shows the full 60.
    /// </summary>
    public TimeSpan CountdownLoop
    {
        get
        {
            // A limit of 0 would make the remainder NaN, which TimeSpan.FromSeconds rejects with
            // an exception.
            if (secondsLimit <= 0) return TimeSpan.Zero;
            return TimeSpan.FromSeconds(secondsLimit - Math.Floor(TimeOffset % secondsLimit));
        }
    }

    public TimeSpan Countdown => Done ? TimeSpan.Zero : CountdownLoop;

    public string TimeShow
    {
        get
        {
            var left = Countdown;
            // Below an hour 65 seconds reads "1:05"; from 3600 on the form is "01:00:00". Using
            // TotalHours keeps whole days in the hours, so 90000 seconds reads "25:00:00".
            if (left.TotalSeconds < 3600) return left.ToString(@"m\:ss", CultureInfo.InvariantCulture);
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
        }
    }

    public bool HasKey => IPlayerPrefs.HasKey(TimeKey);

    public void CreateKey(string key)
    {
        this.key = key;
        if (!IPlayerPrefs.HasKey(TimeKey)) FirstDay = InitialStart();
    }

    public void Clear() => FirstDay = InitialStart();

    /// <summary>
    /// Starts a full wait whatever doneFirstTime says, unlike Clear, which goes back to the initial
    /// state.
    /// </summary>
    public void Reset() => FirstDay = Now;

    /// <summary>
    /// With doneFirstTime the start is put a whole limit in the past, so Done is true at once and
    /// the first use needs no wait.
    /// </summary>
    DateTime InitialStart() => doneFirstTime ? Now.AddSeconds(-secondsLimit) : Now;
}
