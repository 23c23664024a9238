using Tankfront.Battles;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;

namespace Tankfront.Boards;

/// <summary>Puts the lap's level markers on the planet, joins them with curved lines and places the camera over the current one.</summary>
public class LevelPointManager : Behaviour
{
    public Transform? camera;
    public List<GameObject> levelPointPrefabs = new();
    public GameObject? linePrefab;
    public List<Transform> pointTranforms = new();
    public List<Vector3>? linePoints;
    public List<LevelPointView> levelPointViews = new();
    public GameData? gameData;

    public void Set(GameData? gameData, List<Vector3>? linePoints)
    {
        this.gameData = gameData;
        this.linePoints = linePoints;
        var main = Camera.main;
        if (main.IsAlive()) camera = main!.transform;
        if (linePoints is null || linePoints.Count == 0) return;

        foreach (var p in linePoints)
        {
            var template = RandomPointPrefab();
            if (!template.IsAlive()) break;
            var marker = Instantiate(template!, transform);
            marker.SetActive(true);
            var view = marker.GetComponent<LevelPointView>();
            if (view.IsAlive()) view!.Set(gameData, linePoints.IndexOf(p));
            marker.transform.position = p;
            marker.transform.forward = MathX.Normalize(transform.position - p);
            pointTranforms.Add(marker.transform);
            if (view.IsAlive()) levelPointViews.Add(view!);
        }

        for (int i = 0; i < pointTranforms.Count - 1 && linePrefab.IsAlive(); i++)
        {
            var line = Instantiate(linePrefab!);
            line.SetActive(true);
            var draw = line.GetComponent<DrawLineRenderer>();
            if (draw.IsAlive()) draw!.SetPosition(pointTranforms[i], pointTranforms[i + 1], transform);
        }

        foreach (var view in levelPointViews)
        {
            if (!view.IsCurrent) continue;
            SetCamera(view.transform.position);
            break;
        }
    }

    GameObject? RandomPointPrefab() =>
        levelPointPrefabs.Count == 0 ? null : levelPointPrefabs[Random.Range(0, levelPointPrefabs.Count)];

    /// <summary>Places the camera at its present distance from the planet, over the point, looking at the planet.</summary>
    public void SetCamera(Vector3 point)
    {
        if (!camera.IsAlive()) return;
        Vector3 planet = transform.position;
        float distance = Vector3.Distance(planet, camera!.position);
        Vector3 direction = MathX.Normalize(point - planet + new Vector3(0, -2.5f, 0));
        // Measured from the planet, so a planet away from the origin keeps its camera.
        camera.position = planet + direction * distance;
        camera.LookAt(transform.position);
    }

    /// <summary>Registers the marker and line templates under their names.</summary>
    public static void RegisterTemplates()
    {
        Resources.RegisterTemplate(LevelPointView.TemplateName, LevelPointView.BuildTemplate);
        Resources.RegisterTemplate(DrawLineRenderer.TemplateName, DrawLineRenderer.BuildTemplate);
    }
}
