using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Engine.Rendering;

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
