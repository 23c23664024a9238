/*
 * Checks that a listener registered through a component lives only as long as its object allows:
 * until it is switched off, or until it is destroyed. Each test builds a GameObject with a View,
 * registers one of its methods, changes the object's state and dispatches the same key again. The
 * View's counters show whether the callback ran, and the observer's listener count shows whether
 * the registration itself is gone.
 */
using Orvane.Common;
using Tankfront.Core;

namespace Tankfront.Game.Tests.Core;

public class EventListenerTests : CoreFixture
{
    const int Key = 900_101;

    static EventDispatcher Hub => EventDispatcher.Instance;

    sealed class View : Behaviour
    {
        public int first, second;
        public void OnFirst(object? v) => first++;
        public void OnSecond() => second++;
    }

    public override void Dispose()
    {
        Hub.RemoveListener(Key);
        base.Dispose();
    }

    [Fact]
    public void AnUntilDisableRegistrationFollowsTheObjectsSwitch()
    {
        var go = new GameObject("view");
        var view = go.AddComponent<View>();
        view.RegisterListener(Key, view.OnFirst, untilDisable: true);

        Hub.Dispatch(Key, null);
        go.SetActive(false);
        Hub.Dispatch(Key, null);
        go.SetActive(true);
        Hub.Dispatch(Key, null);
        // Of the three dispatches only the two made while the object was on are counted, so
        // switching it on again restored the registration.
        Assert.Equal(2, view.first);

        Object.Destroy(go);
        // Destruction is carried out during the step, so the dispatch has to come after it.
        Host.Step();
        Hub.Dispatch(Key, null);
        Assert.Equal(2, view.first);
        Assert.Equal(0, IntEventObserver.Instance.ListenerCount(Key));
    }

    [Fact]
    public void AnUntilDestroyRegistrationEndsWithTheObject()
    {
        var go = new GameObject("view");
        var view = go.AddComponent<View>();
        view.RegisterListener(Key, view.OnSecond, untilDisable: false);

        go.SetActive(false);
        Hub.Dispatch(Key, null); // still registered while switched off
        Assert.Equal(1, view.second);

        // The object is still switched off here, so the registration must end with it even though
        // it is not switched on again first.
        Object.Destroy(go);
        Host.Step();
        Hub.Dispatch(Key, null);
        Assert.Equal(1, view.second);
    }

    [Fact]
    public void ASecondRegistrationOnTheSameObjectWithdrawsTheFirst()
    {
        var go = new GameObject("view");
        var view = go.AddComponent<View>();
        view.RegisterListener(Key, view.OnFirst, untilDisable: true);
        view.RegisterListener(Key, view.OnSecond, untilDisable: true);

        Hub.Dispatch(Key, null);
        // The second call replaces the first although it names a different method.
        Assert.Equal((0, 1), (view.first, view.second));
        Assert.Equal(1, IntEventObserver.Instance.ListenerCount(Key));
        Assert.Single(go.GetComponents<EvenDisableListener>());

        go.SetActive(false);
        // The surviving registration is still tied to the object's switch.
        Assert.Equal(0, IntEventObserver.Instance.ListenerCount(Key));
    }
}
