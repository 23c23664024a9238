using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Engine.Rendering;

namespace Tankfront.Metagame;

/// <summary>The home screen's ground, in the theme of the current mode's level.</summary>
public class HomeBackground : Behaviour
{
    public MeshRenderer? meshRenderer;

    public override void Start()
    {
        int level = DataCenter.GetGameData<GameData>()?.level ?? 0;
        var theme = ThemeResource.Instance.GetCurrentTheme(level);
        if (meshRenderer.IsAlive() && theme.IsAlive() && theme.groundMaterial.IsAlive()) meshRenderer!.sharedMaterial = theme.groundMaterial;
    }
}
