/*
 * Checks that Pauses combines the time scales asked for by several owners into Time.timeScale. The
 * lowest request wins, and the scale returns to 1 when no request is left. A request ends through
 * Release, through its behaviour owner being disabled, switched off or destroyed, or through a
 * scene load. Because Pauses and Time are static, each test case creates its own host and disposes
 * it afterwards.
 */
namespace Tankfront.Engine.Tests.Timing;

public class PauseTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    sealed class Owner : Behaviour
    {
    }

    static Owner NewOwner(string name) => new GameObject(name).AddComponent<Owner>();

    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 1, 0 })]
    public void The_lowest_scale_holds_until_the_last_release_which_gives_back_1(int[] releaseOrder)
    {
        var owners = new object[] { new(), new() };
        Pauses.Request(owners[0], 0f);
        Pauses.Request(owners[1], 0.1f);
        Assert.Equal(0f, Time.timeScale);

        Pauses.Release(owners[releaseOrder[0]]);
        // Releasing the owner of scale 0 first leaves 0.1 in force; releasing the owner of 0.1
        // first leaves 0. So the scale is worked out from the remaining requests, not restored
        // from a saved earlier value.
        Assert.Equal(releaseOrder[0] == 0 ? 0.1f : 0f, Time.timeScale);
        Pauses.Release(owners[releaseOrder[1]]);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, Pauses.Count);
    }

    [Fact]
    public void Asking_again_with_the_same_owner_changes_its_scale_and_one_release_ends_it()
    {
        var owner = new object();
        Pauses.Request(owner, 0.1f);
        Pauses.Request(owner, 0f);
        // The owner is the key: the second request replaces the first instead of adding to it.
        Assert.Equal(1, Pauses.Count);
        Assert.Equal(0f, Time.timeScale);

        Pauses.Release(owner);
        Pauses.Release(owner); // a second release is harmless
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Game_time_stands_still_while_paused_and_real_time_goes_on()
    {
        var owner = new object();
        host.Step();
        float game = Time.time, real = Time.unscaledTime;
        Pauses.Request(owner);
        host.StepSeconds(1f);
        Assert.Equal(game, Time.time);
        // The margin allows for rounding when many frame deltas are added up; game time above is
        // compared exactly, since it must not move at all.
        Assert.True(Time.unscaledTime >= real + 0.99f);
        Pauses.Release(owner);
        host.StepSeconds(0.5f);
        Assert.True(Time.time > game + 0.45f);
    }

    public static TheoryData<string> Endings => new() { "disabled", "switched off", "destroyed" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_behaviour_owner_lets_go_when_it_stops(string how)
    {
        var owner = NewOwner("popup");
        var other = NewOwner("panel");
        Pauses.Request(owner, 0f);
        Pauses.Request(other, 0.1f);

        switch (how)
        {
            case "disabled": owner.enabled = false; break;
            case "switched off": owner.gameObject.SetActive(false); break;
            // Destroy needs a frame to take effect, whereas the other two endings are checked
            // without any step.
            default: Object.Destroy(owner.gameObject); host.Step(); break;
        }

        Assert.False(Pauses.IsRequested(owner));
        // Only the stopped owner's request goes; the panel still holds the scale at 0.1.
        Assert.Equal(0.1f, Time.timeScale);
    }

    [Fact]
    public void A_switched_off_owner_cannot_ask()
    {
        var owner = NewOwner("hidden");
        owner.gameObject.SetActive(false);
        // An owner that is already off would never stop again and so never let go, which is why
        // its request is not taken up.
        Pauses.Request(owner);
        Assert.Equal(0, Pauses.Count);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_scene_load_lets_go_of_every_request()
    {
        host.Scenes.Register(0, "next", () => { });
        // A plain object has no life cycle that could end its request, so the scene load itself
        // must clear it, along with that of a behaviour.
        Pauses.Request(new object());
        Pauses.Request(NewOwner("kept alive"), 0.1f);

        host.Scenes.LoadNow(0);

        Assert.Equal(0, Pauses.Count);
        Assert.Equal(1f, Time.timeScale);
    }
}
