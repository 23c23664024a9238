using Tankfront.Battles;
using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>Dresses the zombie in the skin of the level it walks in: the levels go round the list of skins.</summary>
public class ZombieSkin : CharacterAction
{
    public List<Texture2D> skins = new();
    [NonSerialized] public MeshRenderer? skinnedMeshRenderer;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        skinnedMeshRenderer = (CharacterAnimation as ZombieAnimation).Alive()?.SkinnedMeshRenderer;
        SetSkin();
    }

    /// <summary>The skin of the current level; none when the list is empty.</summary>
    public Texture2D? CurrentTexture => SkinOf(DataCenter.CurrentLevel, skins);

    public static Texture2D? SkinOf(int level, List<Texture2D> skins)
    {
        int n = skins.Count;
        if (n == 0) return null;
        if (level >= n) level %= n;
        return skins[Math.Clamp(level, 0, n - 1)];
    }

    public void SetSkin()
    {
        var skin = CurrentTexture;
        if (!skin.IsAlive() || !skinnedMeshRenderer.IsAlive()) return;
        skinnedMeshRenderer!.sharedMaterial!.mainTexture = skin;
    }
}
