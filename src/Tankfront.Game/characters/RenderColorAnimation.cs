using Tankfront.Engine.Rendering;
using Tankfront.Engine.Tweening;

namespace Tankfront.Characters;

/// <summary>One material of a renderer pulses toward a colour and back for the life of the object.</summary>
public class RenderColorAnimation : Behaviour
{
    public MeshRenderer? meshRenderer;
    public int materialIndex = 2;
    public Color color = Color.white;
    public float time = 1f;

    public override void Start()
    {
        if (!meshRenderer.IsAlive()) return;
        var materials = meshRenderer!.materials;
        if ((uint)materialIndex >= (uint)materials.Length) return;
        var material = materials[materialIndex];
        Tween.To(() => material.color, c => material.color = c, color, time)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(meshRenderer);
    }
}
