/*
 * Exercises the shared event dispatcher through its integer, string, enum and type-keyed forms:
 * how a callback is recognised, in what order callbacks run, and what a change to the listener
 * table does to a dispatch already under way. The tests all use the one EventDispatcher.Instance,
 * so what they register has to be withdrawn again in Dispose. Counter objects record the number of
 * calls and the last payload, while the ordering tests append names to a list. A test registers,
 * dispatches, and then compares those records.
 */
using System.Runtime.CompilerServices;
using Orvane.Common;
using Tankfront.Core;

namespace Tankfront.Game.Tests.Core;

public class EventHubTests : CoreFixture
{
    // Keys of their own so registrations left by other tests cannot interfere.
    const int KeyA = 900_001, KeyB = 900_002;

    static EventDispatcher Hub => EventDispatcher.Instance;

    sealed class Counter
    {
        public int calls;
        public object? last;
        public void OnValue(object? v) { calls++; last = v; }
        public void OnNothing() => calls++;
    }

    sealed class Ping : EventParams
    {
        public int n;
    }

    /// <summary>
    /// Clears whole keys rather than single callbacks, because several tests register lambdas they
    /// keep no reference to. A test that registers under a further key has to withdraw it here as
    /// well.
    /// </summary>
    public override void Dispose()
    {
        Hub.RemoveListener(KeyA);
        Hub.RemoveListener(KeyB);
        Hub.RemoveListener("3");
        // This key has the number 3 and shares its store with integers, so the line also clears
        // what was registered under the plain integer 3.
        Hub.RemoveListener(EventKey.OnCoinChanged);
        Hub.RemoveListener<Ping>();
        base.Dispose();
    }

    [Fact]
    public void TheSameCallbackRegisteredTwiceIsCalledOnceAndOneRemovalWithdrawsIt()
    {
        var c = new Counter();
        Hub.AddListener(KeyA, c.OnValue);
        Hub.AddListener(KeyA, c.OnValue); // a second delegate instance for the same target and method
        Hub.Dispatch(KeyA, 5);
        Assert.Equal(1, c.calls);

        // This conversion makes yet another delegate object, so the removal can only succeed by
        // comparing target and method, not references.
        Hub.RemoveListener(KeyA, c.OnValue);
        Hub.Dispatch(KeyA, 6);
        Assert.Equal(1, c.calls);
    }

    [Fact]
    public void TheSameMethodOnTwoObjectsIsTwoRegistrations()
    {
        var a = new Counter();
        var b = new Counter();
        Hub.AddListener(KeyA, a.OnNothing);
        Hub.AddListener(KeyA, b.OnNothing);
        Hub.Dispatch(KeyA, null);
        Assert.Equal((1, 1), (a.calls, b.calls));

        Hub.RemoveListener(KeyA, a.OnNothing); // the payload-less form withdraws with the payload-less callback
        Hub.Dispatch(KeyA, null);
        // Only b moves from 1 to 2: the removal matched the target object as well as the method.
        Assert.Equal((1, 2), (a.calls, b.calls));
    }

    [Fact]
    public void CallbacksWhoseOldStyleHashesCollideBothStayRegistered()
    {
        // Two objects with the same identity hash: a table keyed by a 32-bit hash would keep only one.
        var seen = new Dictionary<int, Counter>();
        Counter? first = null, second = null;
        // The cap bounds the time and memory spent when no two objects share a hash; second then
        // stays null and the test ends without asserting anything.
        for (int i = 0; i < 2_000_000 && second is null; i++)
        {
            var c = new Counter();
            int h = RuntimeHelpers.GetHashCode(c);
            if (seen.TryGetValue(h, out var other)) (first, second) = (other, c);
            else seen[h] = c;
        }
        if (second is null) return; // this runtime spreads its hashes too widely to find a pair quickly
        // Lets go of up to two million counters before the real check; the colliding pair stays
        // reachable through first and second.
        seen.Clear();

        Hub.AddListener(KeyA, first!.OnValue);
        Hub.AddListener(KeyA, second.OnValue);
        Hub.Dispatch(KeyA, 1);
        Assert.Equal((1, 1), (first.calls, second.calls));
        Hub.RemoveListener(KeyA, first.OnValue);
        Hub.Dispatch(KeyA, 2);
        Assert.Equal((1, 2), (first.calls, second.calls));
    }

    [Fact]
    public void EventKeysAndIntegersShareAStoreAndStringsHaveTheirOwn()
    {
        var byInt = new Counter();
        var byString = new Counter();
        // 3 is the number of EventKey.OnCoinChanged, so the enum dispatch below has to reach this
        // callback, while the string "3" must not be taken for the same key.
        Hub.AddListener(3, byInt.OnValue, false);
        Hub.AddListener("3", byString.OnValue, false);

        Hub.Dispatch(EventKey.OnCoinChanged, 10);
        Assert.Equal(10, byInt.last);
        Assert.Equal(0, byString.calls);

        Hub.Dispatch("3", "s", false);
        // The count of 1 is still the one from the enum dispatch, which shows that the string
        // dispatch did not reach the integer store.
        Assert.Equal(("s", 1), (byString.last, byInt.calls));
    }

    [Fact]
    public void OnlyTheDebugFormsLogADispatchWithoutListeners()
    {
        Hub.Dispatch(EventKey.MANAGER_INIT);
        Hub.Dispatch(987_654, "v", false);
        Assert.Empty(Logs);

        Hub.Dispatch(987_654, "v", true);
        Assert.Equal("[EventDispatcherInt32] No dispatch to send: (key:987654, action:v)", Assert.Single(Logs).text);

        // A key whose table exists but is empty is silent.
        var c = new Counter();
        Hub.AddListener(KeyA, c.OnValue);
        Hub.RemoveListener(KeyA, c.OnValue);
        Hub.Dispatch(KeyA, 1, true);
        // The single entry is still the one for 987654, so the dispatch with the debug flag on the
        // emptied key added nothing.
        Assert.Single(Logs);
    }

    [Fact]
    public void ANewRegistrationTakesTheSlotLastFreed()
    {
        var order = new List<string>();
        Action<object?> x = _ => order.Add("x"), y = _ => order.Add("y"), z = _ => order.Add("z"), w = _ => order.Add("w");
        Hub.AddListener(KeyA, x);
        Hub.AddListener(KeyA, y);
        Hub.AddListener(KeyA, z);
        Hub.Dispatch(KeyA, null);
        Hub.RemoveListener(KeyA, y);
        Hub.AddListener(KeyA, w);
        Hub.Dispatch(KeyA, null);
        // The first dispatch gives x, y, z. Removing y frees the middle slot and w takes it, so
        // the second gives x, w, z; a table that only appended would give x, z, w.
        Assert.Equal(["x", "y", "z", "x", "w", "z"], order);
    }

    [Fact]
    public void ARegistrationMadeDuringADispatchWaitsForTheNextOne()
    {
        var late = new Counter();
        Action<object?> addLate = _ => Hub.AddListener(KeyB, late.OnValue);
        Hub.AddListener(KeyA, addLate);
        // Nests a dispatch of KeyA inside that of KeyB, so addLate adds to KeyB's table while KeyB
        // is still being walked further up the stack.
        Hub.AddListener(KeyB, _ => Hub.Dispatch(KeyA, null));

        Hub.Dispatch(KeyB, 1);
        Assert.Equal(0, late.calls);
        Hub.Dispatch(KeyB, 2);
        Assert.Equal(1, late.calls);
    }

    [Fact]
    public void ChangingTheKeyBeingDispatchedDoesNotThrow()
    {
        var order = new List<string>();
        Action<object?>? self = null, later = null, added = null;
        added = _ => order.Add("added");
        later = _ => order.Add("later");
        // Changes its own table in four ways during one call. Afterwards neither self nor later is
        // registered, so the second dispatch adds only "added" to the list.
        self = _ =>
        {
            order.Add("self");
            Hub.RemoveListener(KeyA, self!);   // itself
            Hub.RemoveListener(KeyA, later!);  // one not reached yet
            Hub.AddListener(KeyA, added!);     // takes a freed slot: still not called this time
            // Each new Counter is a different target, so these are ten separate registrations and
            // not one repeated.
            for (int i = 0; i < 10; i++) Hub.AddListener(KeyA, new Counter().OnValue); // the table grows
        };
        Hub.AddListener(KeyA, self);
        Hub.AddListener(KeyA, later);

        Hub.Dispatch(KeyA, null);
        Assert.Equal(["self"], order);
        Hub.Dispatch(KeyA, null);
        Assert.Equal(["self", "added"], order);
    }

    [Fact]
    public void DroppingTheWholeKeyDuringItsDispatchStopsTheRest()
    {
        var after = new Counter();
        Hub.AddListener(KeyA, _ => Hub.RemoveListener(KeyA));
        // Registered behind the lambda, so it would be next in line when the key disappears.
        Hub.AddListener(KeyA, after.OnValue);
        Hub.Dispatch(KeyA, null);
        Assert.Equal(0, after.calls);
    }

    [Fact]
    public void AFailingCallbackReachesTheSenderAndStaysRegistered()
    {
        var before = new Counter();
        var after = new Counter();
        Hub.AddListener(KeyA, before.OnValue);
        Hub.AddListener(KeyA, _ => throw new InvalidOperationException("boom"));
        Hub.AddListener(KeyA, after.OnValue);

        Assert.Throws<InvalidOperationException>(() => Hub.Dispatch(KeyA, 1));
        // The exception leaves the dispatch at the second callback: the one before it has run, the
        // one after it has not.
        Assert.Equal((1, 0), (before.calls, after.calls));
        // Throwing a second time shows that the failing callback was not dropped from the table.
        Assert.Throws<InvalidOperationException>(() => Hub.Dispatch(KeyA, 1));
        Assert.Equal(2, before.calls);
    }

    [Fact]
    public void TheTypeChannelPassesItsPayload()
    {
        int got = 0, bare = 0;
        // The fallback of 100 tells a missing payload from a real one: 3 from the first dispatch
        // and 100 from the payload-less one make 103.
        Action<Ping?> onPing = p => got += p?.n ?? 100;
        Action onAny = () => bare++;
        Hub.AddListener(onPing);
        // The type argument must be written out, since a plain Action gives the compiler nothing
        // to infer the channel from.
        Hub.AddListener<Ping>(onAny);
        Hub.Dispatch(new Ping { n = 3 });
        Hub.Dispatch<Ping>();
        Assert.Equal((103, 2), (got, bare));

        Hub.RemoveListener(onPing);
        Hub.RemoveListener<Ping>(onAny);
        Hub.Dispatch(new Ping { n = 3 });
        Assert.Equal((103, 2), (got, bare));
    }

    [Fact]
    public void EveryKeyKeepsItsNumber()
    {
        // Integers and keys share one store, so a shifted number would connect senders to the
        // wrong listeners. Adding a key means raising this count.
        Assert.Equal(48, Enum.GetValues<EventKey>().Length);
        Assert.Equal(3, (int)EventKey.OnCoinChanged);
        Assert.Equal(20, (int)EventKey.LOAD_LEVEL);
        Assert.Equal(28, (int)EventKey.CAMERA_SHAKE);
        Assert.Equal(37, (int)EventKey.MISSION_DATA);
        Assert.Equal(46, (int)EventKey.BANNER_ADMOB_LOADED);
        // Keys added later go after the last one.
        Assert.Equal(47, (int)EventKey.DAILY_TIME_HANDLE_SUCCESS);
    }
}
