using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>A preview rig: a camera that draws one tank model into a texture of its own, away from the scene.</summary>
public class CharacterRenderTexture : Behaviour
{
    public CharacterResource? characterResource;
    public RenderTexture? renderTexture;
    public Camera? camera;
    public Transform? parent;
    public GameObject? main;

    public CharacterAnimation? CharacterAnimation => main.Alive()?.GetComponent<CharacterAnimation>();

    /// <summary>
    /// A copy of the game's preview rig standing at <paramref name="at"/>, drawing the model of
    /// <paramref name="resource"/> into a square texture of <paramref name="size"/> pixels that
    /// <paramref name="icon"/> shows at its native size; none without a rig template.
    /// </summary>
    public static CharacterRenderTexture? Spawn(CharacterResource resource, Vector3 at, int size, RawImage? icon)
    {
        var prefab = GameResource.Instance.characterRenderTexturePrefab;
        if (!prefab.IsAlive()) return null;
        var go = Instantiate(prefab!, at, Quaternion.Identity);
        go.SetActive(true);
        var rig = go.GetComponent<CharacterRenderTexture>();
        if (!rig.IsAlive()) return null;
        rig!.Initialize(resource, size, size);
        if (!icon.IsAlive()) return rig;
        icon!.texture = rig.renderTexture;
        icon.SetNativeSize();
        return rig;
    }

    public void Initialize(CharacterResource characterResource, float sizeX, float sizeY)
    {
        this.characterResource = characterResource;
        renderTexture = new RenderTexture((int)sizeX, (int)sizeY, 0);
        if (camera.IsAlive()) camera!.targetTexture = renderTexture;
        GenCharacter();
    }

    public void GenCharacter()
    {
        var model = characterResource.Alive()?.model;
        if (!model.IsAlive()) return;
        main = Instantiate(model!, parent.IsAlive() ? parent! : transform);
        main.transform.localPosition = Vector3.Zero;
        main.transform.localRotation = Quaternion.Identity;
        main.SetActive(true);
    }

    public void OnRemove()
    {
        if (camera.IsAlive()) camera!.targetTexture = null;
        if (renderTexture.IsAlive()) Destroy(renderTexture!);
        if (main.IsAlive()) Destroy(main!);
        Destroy(gameObject);
    }
}
