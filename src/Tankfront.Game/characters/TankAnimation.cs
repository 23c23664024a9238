namespace Tankfront.Characters;

/// <summary>The tank model's animation: hull and barrel, recoil, pulses and the break-apart death.</summary>
public class TankAnimation : CharacterAnimation
{
    public virtual void PlayDieAnimation() { }
}
