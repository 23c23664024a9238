using Tankfront.Characters;
using Tankfront.Engine.Particles;

namespace Tankfront.Skills;

/// <summary>Heals its owner by a fixed amount each time a hit credited to the owner kills.</summary>
public class BloodthirstSkillActive : ObjectSkillActive
{
    /// <summary>The heal, a whole number fixed when the copy is set up.</summary>
    public float hp;
    public Color textColor = Color.green;
    public ParticleSystem? particleSystem;
    [NonSerialized] Character? listened;

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        Unsubscribe();
        character.OnTargetChanged += OnTargetChanged;
        listened = character;
        float ratio = objectSkill.skillResource is BloodthirstSkillResource r ? r.hpRatio : 0f;
        var takeHit = character.characterInfo.takeHit;
        hp = takeHit.IsAlive() ? (float)Math.Truncate(ratio * takeHit!.HPMax.Value) : 0f;
    }

    void OnTargetChanged(Character? target, bool isDie)
    {
        if (!isDie || !character.IsAlive()) return;
        var takeHit = character!.characterInfo.takeHit;
        if (!takeHit.IsAlive()) return;
        takeHit!.Recuperate(hp);
        HealText.Show(character, hp, textColor, particleSystem);
    }

    public override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        if (listened.IsAlive()) listened!.OnTargetChanged -= OnTargetChanged;
        listened = null;
    }
}
