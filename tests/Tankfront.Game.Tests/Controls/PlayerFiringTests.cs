/*
 * Checks that in landscape the player's attack component picks up the battle UI's right stick by
 * itself and follows it, so that holding the stick allows firing and letting go stops it.
 */
using Tankfront.Characters;
using Tankfront.Game.Tests.Characters;

namespace Tankfront.Game.Tests.Controls;

public class PlayerFiringTests
{
    [Fact]
    public void In_landscape_the_player_fires_while_the_battle_uis_right_stick_is_held()
    {
        using var world = new ControlsWorld(portrait: false);
        var tank = world.Tank("player", Vector3.Zero, CombatFixture.Stats(), add: go => go.AddComponent<PlayerAttack>());
        var attack = (PlayerAttack)tank.Attacker!;
        Assert.Same(world.right, attack.joystick);
        Assert.False(attack.IsPortrait);

        // The pointer lands 60 px off the stick's centre, which makes it a pull in a direction and
        // not just a touch.
        Tankfront.Engine.Inputs.Input.Feed.PointerDown(ControlsWorld.StickCentre(world.right) + new Vector2(60, 0));
        world.host.Step(2, ControlsWorld.Dt);
        Assert.True(attack.canAttack);
        Tankfront.Engine.Inputs.Input.Feed.PointerUp();
        world.host.Step(2, ControlsWorld.Dt);
        Assert.False(attack.canAttack);
    }
}
