using Tankfront.Battles;

namespace Tankfront.Core;

/// <summary>Keeps an effect switched off while it is too far from the battle camera to be seen.</summary>
public class EffectOptimaze : Behaviour
{
    public GameObject? main;

    public override void Update() => SetActive(IsVisiable());

    /// <summary>Near the running battle's camera; everything counts as near outside a battle.</summary>
    public bool IsVisiable() => RunningBattle.IsNearCamera(transform);

    public void SetActive(bool value)
    {
        if (!main.IsAlive() || main!.activeSelf == value) return;
        main.SetActive(value);
    }
}
