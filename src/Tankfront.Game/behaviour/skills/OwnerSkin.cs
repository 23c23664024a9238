/*
 * Copies the first texture found on the owner's model onto the renderers of the companion's model,
 * once, at initialisation. The owner is read from character.source, which must be set beforehand.
 */
using Tankfront.Characters;
using Tankfront.Engine.Rendering;

namespace Tankfront.Skills;

/// <summary>A companion wears its owner's colour skin, so it reads as the owner's at a glance.</summary>
public class OwnerSkin : CharacterAction
{
    public override void Initialize(Character character)
    {
        base.Initialize(character);
        var texture = SkinOf(character.source);
        // With no owner, owner model or texture, the companion keeps its own look.
        if (!texture.IsAlive()) return;
        // Falls back to the whole object when no separate model is set.
        var model = character.mainModel.IsAlive() ? character.mainModel! : character.gameObject;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(true))
            renderer.material.mainTexture = texture;
    }

    static Texture? SkinOf(Character? owner)
    {
        if (!owner.IsAlive() || !owner!.mainModel.IsAlive()) return null;
        foreach (var renderer in owner.mainModel!.GetComponentsInChildren<MeshRenderer>(true))
        {
            var texture = renderer.sharedMaterial.Alive()?.mainTexture;
            if (texture.IsAlive()) return texture;
        }
        return null;
    }
}
