using Tankfront.Battles;

namespace Tankfront.Core;

/// <summary>Keeps an effect switched off while it is too far from the battle camera to be seen.</summary>
public class EffectOptimaze : Behaviour
{
    public GameObject? main;

    public override void Update() => SetActive(IsVisiable());

    /// <summary>Near the running battle's camera; everything counts as near outside a battle.</summary>
    public bool IsVisiable()
    {
        if (!GameManager.Instance.IsAlive()) return true;
        var game = Game.Instance;
        if (!game.IsAlive()) return true;
        var subGame = game!.SubGame;
        if (!subGame.IsAlive()) return true;
        return subGame!.IsVisiable(transform);
    }

    public void SetActive(bool value)
    {
        if (!main.IsAlive() || main!.activeSelf == value) return;
        main.SetActive(value);
    }
}
