using System.Globalization;
using Tankfront.Characters;
using Tankfront.Engine.Particles;

namespace Tankfront.Skills;

/// <summary>The "+N" over a healed character and its sparkle; nothing shows once the character is at full HP.</summary>
public static class HealText
{
    public static void Show(Character owner, float hp, Color color, ParticleSystem? particles)
    {
        var takeHit = owner.characterInfo.takeHit;
        if (!takeHit.IsAlive() || takeHit!.CurrentHp == takeHit!.HPMax) return;
        InfoText.ShowAt(owner.transform.position, "+" + hp.ToString(CultureInfo.InvariantCulture), color);
        if (ObjectExtensions.IsAlive(particles)) particles!.Play();
    }
}
