/*
 * Puts a GameManager that holds a Game, its SubGame and a CameraController into the scene, for
 * tests whose code looks up the running battle or measures the distance to its camera. The test's
 * EngineHost must exist before Start is called.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Game.Tests.Characters;

/// <summary>A running battle: game manager, battle manager and a battle mode with a camera.</summary>
static class Battle
{
    public static (SubGame subGame, CameraController camera) Start(Vector3 cameraAt = default)
    {
        var go = new GameObject("managers");
        var manager = go.AddComponent<GameManager>();
        var game = go.AddComponent<Tankfront.Battles.Game>();
        manager.managers.Add(game);
        var subGame = new GameObject("battle").AddComponent<SubGame>();
        var camera = new GameObject("camera").AddComponent<CameraController>();
        camera.transform.position = cameraAt;
        subGame.camera = camera;
        game.subGame = subGame;
        return (subGame, camera);
    }
}
