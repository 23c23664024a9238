/*
 * Checks the countdown against a device clock that moves only through Clock.Advance, so elapsed
 * times are exact. A countdown keeps its start time as text in the player preferences under
 * FIRST_DAY_CD plus its key, and a later countdown with the same key picks that start up again.
 */
using Tankfront.Core;
using Tankfront.Services;

namespace Tankfront.Game.Tests.Services;

public class TimeCountDownTests : AdsFixture
{
    /// <summary>
    /// What is shown is the limit less the elapsed time: 4000 - 275 = 3725 seconds, or 01:02:05. A
    /// result below zero, as in 60 - 61, shows as 0:00.
    /// </summary>
    [Theory]
    [InlineData(100, 25, "1:15")]
    [InlineData(4000, 275, "01:02:05")]
    [InlineData(60, 0, "1:00")]
    [InlineData(60, 61, "0:00")]
    public void TimeShow_reads_minutes_under_an_hour_and_hours_above(int limit, double elapsed, string shown)
    {
        var countdown = new TimeCountDown("T", limit, false);
        Clock.Advance(elapsed);
        Assert.Equal(shown, countdown.TimeShow);
    }

    [Fact]
    public void A_new_countdown_that_counts_as_done_first_is_done_at_once_and_the_start_is_kept()
    {
        var done = new TimeCountDown("A", 45, true);
        Assert.True(done.Done);
        var fresh = new TimeCountDown("B", 45, false);
        Assert.False(fresh.Done);
        Clock.Advance(45);
        Assert.True(fresh.Done);

        // The same key finds the start stored 45 seconds ago, so the offset is 45 and not zero.
        var again = new TimeCountDown("B", 45, true);
        Assert.Equal(45, again.TimeOffset, 3);
        Assert.Equal("FIRST_DAY_CDB", again.TimeKey);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday at noon")]
    public void An_empty_or_unreadable_start_time_reads_as_now(string stored)
    {
        IPlayerPrefs.SetString("FIRST_DAY_CD" + AdsCenter.INTER_KEY, stored);
        var countdown = new TimeCountDown(AdsCenter.INTER_KEY, 45, true);
        Assert.Equal(0, countdown.TimeOffset, 3);
        // Although the last argument is true, a stored but unusable start does not count as done,
        // unlike a key that was never stored.
        Assert.False(countdown.Done);
        bool logged = Logs.Exists(l => l.text.Contains("unreadable start time"));
        Assert.Equal(stored.Length > 0, logged);
    }

    [Fact]
    public void The_start_time_is_stored_as_round_trip_text()
    {
        var countdown = new TimeCountDown("R", 10, false);
        string text = IPlayerPrefs.GetString("FIRST_DAY_CDR", "");
        // The "O" format keeps the full tick precision, so the start parsed back equals the clock
        // exactly.
        Assert.Equal(countdown.Now.ToString("O"), text);
        Assert.Equal(countdown.Now, countdown.FirstDay);
    }
}
