using System.Collections;
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Rendering;

namespace Tankfront.Boards;

/// <summary>Fits the ground plane and its texture to the board on every level load and rebuilds the navigation surface.</summary>
public class GroundScale : Behaviour
{
    public MeshRenderer? plane;
    public NavMeshSurface? navMeshSurface;

    public GameData? GameData => RunningBattle.GameData;

    public override void OnEnable() => EventDispatcher.Instance.AddListener(EventKey.LOAD_LEVEL, OnLoadLevel);

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.LOAD_LEVEL, OnLoadLevel);

    public override void Start() => StartCoroutine(FirstFit());

    IEnumerator FirstFit()
    {
        yield return null;
        yield return null;
        ApplyTheme();
        OnLoadLevel();
    }

    /// <summary>Gives the plane the current theme's ground material.</summary>
    public void ApplyTheme()
    {
        var theme = ThemeResource.Instance.CurrentTheme;
        if (plane.IsAlive() && theme.IsAlive() && theme.groundMaterial.IsAlive()) plane!.sharedMaterial = theme.groundMaterial;
    }

    public void OnLoadLevel() => Fit(GameData?.Board);

    /// <summary>Fits the plane to <paramref name="board"/> and bakes the navigation surface again.</summary>
    public void Fit(IArray? board)
    {
        if (board is null || !plane.IsAlive()) return;
        float x = board.LengthX, y = board.LengthY;
        plane!.transform.localScale = new Vector3(x / 10f, 1, y / 10f);
        plane.material.SetTextureScale(Material.MainTexProperty, new Vector2(x * 0.5f, y * 0.5f));
        if (navMeshSurface.IsAlive()) navMeshSurface!.BuildNavMesh();
    }
}
