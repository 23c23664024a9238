/*
 * Checks that singletons and configuration assets belong to one engine host. Each test gathers
 * instances under a first host, lets it end, then compares them with what a second host hands out.
 * The references are kept outside the using blocks so that the comparison can be made after the
 * first host is gone.
 */
using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Metagame;
using Tankfront.Services;

namespace Tankfront.Game.Tests.Core;

/// <summary>A new engine context (a restart, the next test) starts every game singleton afresh.</summary>
public class ContextSingletonTests
{
    sealed class Free : SingletonFree<Free> { }

    [Fact]
    public void Singletons_of_an_earlier_context_are_not_handed_out_in_a_new_one()
    {
        PopupResources popups;
        SoundManager sounds;
        ThemeResource themes;
        AdsResource ads;
        Free free;
        using (EngineHost.Create())
        {
            popups = PopupResources.Instance!;
            sounds = SoundManager.Instance;
            themes = ThemeResource.Instance;
            ads = AdsResource.Instance;
            free = Free.Instance;
            // A state other than None is set here so that the check in the second host can show it
            // was reset.
            GameManager.SetState(GameState.Win);
            var front = new GameObject("Ads").AddComponent<AdsCenter>();
            // This instance exists only because the component was added. The second host adds
            // none, so there it must be null, while the resource singletons are obtained on
            // demand.
            Assert.Same(front, AdsCenter.Instance);
            Assert.True(popups.IsAlive());
        }

        using (EngineHost.Create())
        {
            Assert.NotSame(popups, PopupResources.Instance);
            Assert.NotSame(sounds, SoundManager.Instance);
            Assert.NotSame(themes, ThemeResource.Instance);
            Assert.NotSame(ads, AdsResource.Instance);
            Assert.NotSame(free, Free.Instance);
            Assert.True(GameManager.IsState(GameState.None));
            Assert.Null(AdsCenter.Instance);
            Assert.Null(StackUI.Instance);
            Assert.Null(LoadingScreen.Instance);
            // The new context's popup templates are its own and open in it.
            Assert.NotNull(PopupResources.Instance!.GetPopup<YesNoPopup>());
        }
    }

    [Fact]
    public void Each_configuration_asset_is_kept_for_its_context_and_loaded_afresh_in_the_next()
    {
        // Delegates postpone each lookup until it is called, so the same list can be read under
        // both hosts.
        Func<Object>[] assets =
        [
            () => GameResource.Instance, () => TanksResource.Instance, () => TowerDefenseResource.Instance,
            () => AdsResource.Instance, () => EquipmensResource.Instance, () => ThemeResource.Instance,
        ];
        var first = new Object[assets.Length];
        using (EngineHost.Create())
        {
            for (int i = 0; i < assets.Length; i++)
            {
                first[i] = assets[i]();
                Assert.Same(first[i], assets[i]());
                // A name shows that the asset is known to the resource system and was not merely
                // constructed.
                Assert.NotNull(Tankfront.Engine.Resources.Resources.NameOf(first[i]));
            }
        }

        using (EngineHost.Create())
        {
            for (int i = 0; i < assets.Length; i++) Assert.NotSame(first[i], assets[i]());
        }
    }
}
