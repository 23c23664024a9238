/*
 * Checks the rising texts shown over the field by running them on a headless engine host in fixed
 * steps of Dt and reading colour, height and lifetime at chosen moments. Plain texts are built
 * here and must destroy themselves. Damage numbers come from the pool and must return to it, so
 * their tests ask whether the object is still spawned, not whether it is alive.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Rendering;

namespace Tankfront.Game.Tests.Controls;

public class FloatingTextTests : IDisposable
{
    const float Dt = ControlsWorld.Dt;
    readonly EngineHost host = EngineHost.Create(seed: 5);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object is off while its fields are filled, so switching it on is the first moment
    /// autoPlay can act, with the text mesh already in place.
    /// </summary>
    static InfoText Info(bool autoPlay = false)
    {
        var go = new GameObject("Info");
        go.SetActive(false);
        go.transform.position = new Vector3(0, 1, 0);
        var info = go.AddComponent<InfoText>();
        info.textMesh = go.AddComponent<TextMesh>();
        info.autoPlay = autoPlay;
        go.SetActive(true);
        return info;
    }

    [Fact]
    public void An_info_text_rises_stays_opaque_for_its_life_then_fades_and_is_gone_after_both()
    {
        var info = Info();
        var text = info.textMesh!;
        // The colour goes in with alpha 0.25, yet the text must start at 1: Show takes the hue and
        // sets its own opacity.
        info.Show("+40", new Color(0.2f, 1f, 0.3f, 0.25f));
        Assert.Equal("+40", text.text);
        Assert.Equal(1f, text.color.a);

        host.StepSeconds(0.95f, Dt);
        Assert.Equal(1f, text.color.a);
        Assert.Equal(0.2f, text.color.r);
        Assert.True(info.transform.position.Y > 1.5f);

        // Now at 1.20 s, inside the fade: neither opaque nor gone.
        host.StepSeconds(0.25f, Dt);
        Assert.InRange(text.color.a, 0.05f, 0.95f);

        host.StepSeconds(0.15f, Dt); // 1.35 s
        Assert.True(info.IsAlive());
        Assert.True(info.transform.position.Y > 1.95f);
        host.StepSeconds(0.1f, Dt);
        Assert.False(info.IsAlive());
    }

    [Fact]
    public void An_auto_playing_info_text_runs_by_itself_and_one_without_a_text_still_goes()
    {
        var auto = Info(autoPlay: true);
        var bare = Info();
        bare.textMesh = null;
        bare.RunEffect();
        host.StepSeconds(1.5f, Dt);
        Assert.False(auto.IsAlive());
        Assert.False(bare.IsAlive());
    }

    [Fact]
    public void A_reused_damage_number_drops_the_crit_look_and_goes_back_exactly_when_its_motion_ends()
    {
        var template = DamageText.BuildTemplate();
        // With no copies made ahead, the first Spawn creates one and the second must hand the same
        // one back, which is how leftover crit styling would show.
        PoolManager.CreatePool(template, 0);
        var first = PoolManager.Spawn(template, new Vector3(2, 1, 0)).GetComponent<DamageText>()!;
        first.Show(40, isCrit: true);
        Assert.Equal("-40", first.textMesh!.text);
        Assert.True(first.critIcon!.gameObject.activeSelf);
        host.StepSeconds(1.5f, Dt);
        Assert.False(PoolManager.IsSpawned(first.gameObject));

        var again = PoolManager.Spawn(template, new Vector3(2, 1, 0)).GetComponent<DamageText>()!;
        Assert.Same(first, again);
        again.Show(7, isCrit: false);
        Assert.Equal("-7", again.textMesh!.text);
        Assert.Equal(again.normalColor, again.textMesh.color);
        Assert.False(again.critIcon!.gameObject.activeSelf);

        // The end is bracketed: still spawned at 1.35 s, returned by 1.45 s.
        host.StepSeconds(1.35f, Dt);
        Assert.True(PoolManager.IsSpawned(again.gameObject));
        var p = again.transform.position;
        Assert.InRange(p.X, 1.5f, 2.5f);
        Assert.InRange(p.Y, 1.8f, 2f);
        host.StepSeconds(0.1f, Dt);
        Assert.False(PoolManager.IsSpawned(again.gameObject));
    }
}
