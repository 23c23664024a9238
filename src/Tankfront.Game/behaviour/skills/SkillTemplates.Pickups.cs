using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Resources;

namespace Tankfront.Skills;

// The skill pick-up that crates and tanks drop, its flash when taken, and the offer's frame.
public static partial class SkillTemplates
{
    public const string SkillItemTemplate = "Prefabs/Skills/SkillItem";

    static void RegisterPickups()
    {
        Resources.RegisterTemplate(SkillItemTemplate, SkillItemPickup);
        Resources.RegisterTemplate(Prefix + "PickupFlash", PickupFlash);
        PopupResources.Register(nameof(SkillSelectPopup), SkillSelectPopup.BuildTemplate);
    }

    static GameObject SkillItemPickup()
    {
        var go = ModelKit.Pickup(PickupKind.SkillItem, Palette.SkillIce);
        go.name = "SkillItem";
        // Big enough to read among the crates, and reached from the next cell: a tank does not fit a crate's gap.
        ModelKit.Scale(go, 1.7f);
        go.tag = SkillItem.Tag;
        KinematicBody(go);
        var trigger = go.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(0, ModelKit.PickupHeight, 0);
        trigger.radius = 0.5f;
        ModelKit.FindPart(go.transform, ModelKit.Spin).Alive()?.gameObject.AddComponent<AutoRotation>().speed = 120f;
        var item = go.AddComponent<SkillItem>();
        var flash = Resources.Load<GameObject>(Prefix + "PickupFlash");
        if (flash.IsAlive()) item.effects.Add(flash!);
        return go;
    }

    static GameObject PickupFlash()
    {
        var go = new GameObject("PickupFlash");
        go.AddComponent<DelayRecycle>().lifeTime = 1f;
        Sparkle(go.transform, "Sparks", Palette.SkillIce, 14);
        go.AddComponent<QuickPlaySfx>().audioClip = Tankfront.Engine.Audio.SoundSynth.Get(Tankfront.Engine.Audio.SynthSound.PickUp);
        go.GetComponent<QuickPlaySfx>()!.playWhenActive = true;
        return go;
    }
}
