/*
 * Tests reading the time over HTTP, from parsing the date header to handing the result to a
 * coroutine's callback. HttpNetworkClock is pointed at a LocalTimeHost whose Mode picks the
 * answer, while the logging test uses a fake clock to switch failure on and off. Tests of
 * GetInternetTime set NetworkTime.Clock first, then run the routine on a component and step frames
 * by hand. The test runner builds a new instance, and so a new server, for each case; Dispose
 * closes it before the base fixture.
 */
using Tankfront.Core;
using Tankfront.Engine.Logging;
using Tankfront.Game.Tests.Core;
using Tankfront.Services;
using Tankfront.Testing;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>Network time from a real HTTP server on this machine: what counts as a time, and that no frame waits for it.</summary>
public class NetworkTimeTests : CoreFixture
{
    readonly LocalTimeHost server = new();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("Tue, 07 Jan 2025 09:30:00 GMT", true)]
    [InlineData("Mon, 07 Jan 2025 09:30:00 GMT", false)] // the day name must be the date's
    [InlineData("Tue, 07 Jan 2025 09:30:00 UTC", false)]
    [InlineData("Tuesday, 07-Jan-25 09:30:00 GMT", false)]
    [InlineData("2025-01-07T09:30:00Z", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_the_date_header_s_one_form_reads_as_universal_time(string? text, bool reads)
    {
        Assert.Equal(reads, DateHeader.TryParse(text, out var utc));
        // A refused text gives no date worth checking.
        if (!reads) return;
        Assert.Equal(new DateTime(2025, 1, 7, 9, 30, 0), utc);
        // DateTime equality ignores Kind, so it needs its own check.
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    [Theory]
    [InlineData(LocalTimeHost.Answer.GoodDate, null)]
    [InlineData(LocalTimeHost.Answer.NoDate, "without a date header")]
    [InlineData(LocalTimeHost.Answer.Garbage, "not a date: \"half past nine")]
    [InlineData(LocalTimeHost.Answer.ErrorStatus, "answered 503")]
    [InlineData(LocalTimeHost.Answer.Silent, "got no answer within 1 s")]
    public async Task A_reading_gives_the_server_s_date_or_fails_with_the_reason(LocalTimeHost.Answer answer, string? reason)
    {
        server.Mode = answer;
        var clock = new HttpNetworkClock(server.Address, NetworkTime.Timeout);
        var started = DateTime.UtcNow;
        // The request starts here but is awaited below, so that one reading serves both the good
        // and the failing cases.
        var reading = clock.ReadUtcAsync();
        if (reason is null)
        {
            Assert.Equal(server.UtcDate, await reading);
            return;
        }
        // The failures may differ in exception type, so any type is accepted and the message must
        // name the reason.
        var e = await Assert.ThrowsAnyAsync<Exception>(() => reading);
        Assert.Contains(reason, e.Message);
        // The timeout is the reading's own one second, not the client's default.
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void The_routine_waits_frame_by_frame_and_hands_the_local_time_to_the_main_thread()
    {
        server.Mode = LocalTimeHost.Answer.GoodDate;
        NetworkTime.Clock = new HttpNetworkClock(server.Address, NetworkTime.Timeout);
        DateTime? got = null;
        int thread = -1, frames = 0;
        var holder = new GameObject("Poller").AddComponent<Tankfront.Metagame.TimeHandleBase>();
        holder.StartCoroutine(Extension.GetInternetTime(t => { got = t; thread = Environment.CurrentManagedThreadId; }, null));
        // The frame limit turns a time that never comes into a failed check below instead of an
        // endless loop.
        while (got is null && frames < 600)
        {
            var before = DateTime.UtcNow;
            Host.Step();
            // Measures real time around a single frame: a blocking wait for the server would show
            // up here.
            Assert.True(DateTime.UtcNow - before < TimeSpan.FromMilliseconds(500), "a frame waited for the network");
            frames++;
            // Gives the background request real time to finish. 600 frames with 2 ms each come to
            // about 1.2 s, a little over the one-second timeout.
            if (got is null) Thread.Sleep(2);
        }
        Assert.Equal(server.UtcDate.ToLocalTime(), got);
        Assert.Equal(DateTimeKind.Local, got!.Value.Kind);
        // The callback must run on the thread that steps the frames, not on the one that finished
        // the request.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_failure_calls_the_failure_action_and_one_reason_is_logged_once_until_time_comes_back()
    {
        var clock = new FakeNetworkClock { Failure = "the host is down" };
        NetworkTime.Clock = clock;
        var runner = new GameObject("Poller").AddComponent<Tankfront.Metagame.TimeHandleBase>();
        int fails = 0, times = 0;
        // Three failures for the same reason should log one error between them.
        for (int i = 0; i < 3; i++) runner.StartCoroutine(Extension.GetInternetTime(_ => times++, () => fails++));
        Host.Step();
        // One good reading ends the run of failures, so the same reason is logged again when it
        // returns.
        clock.Failure = null;
        runner.StartCoroutine(Extension.GetInternetTime(_ => times++, () => fails++));
        Host.Step();
        clock.Failure = "the host is down";
        runner.StartCoroutine(Extension.GetInternetTime(_ => times++, () => fails++));
        Host.Step();

        // 3 + 1 failures and one time: the failure action runs on each failure, even when the log
        // stays quiet. The errors logged are two, one for each run.
        Assert.Equal((4, 1), (fails, times));
        Assert.Equal(2, Logs.Count(l => l.level == LogLevel.Error && l.text == "GetInternetTime the host is down"));
        Assert.Single(Logs, l => l.text.Contains("network time is read again"));
    }

    [Fact]
    public void No_time_host_reads_the_device_clock()
    {
        Tankfront.Engine.Sdk.SdkSettings.Current.timeHost = "";
        Assert.IsType<LocalNetworkClock>(NetworkTime.FromSettings());
        // FromSettings looks at the setting at each call, so changing it between the calls is
        // enough to get the other kind of clock.
        Tankfront.Engine.Sdk.SdkSettings.Current.timeHost = server.Address;
        Assert.Equal(server.Address, Assert.IsType<HttpNetworkClock>(NetworkTime.FromSettings()).Address);
    }
}
