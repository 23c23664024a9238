/*
 * On waking, draws an index into each prefab list, and Place copies the chosen template onto
 * faceRoot; without a live faceRoot the zombie stays faceless.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>A face drawn at random when the zombie first appears: one pair of eyes and one mouth from the lists.</summary>
public class ZombieFace : Behaviour
{
    public Material? faceMaterial;
    public Transform? faceRoot;
    public List<GameObject> eyePrefabs = new();
    public List<GameObject> mouthPrefabs = new();
    [NonSerialized] public GameObject? eyeObject;
    [NonSerialized] public GameObject? mouthObject;

    public override void Awake()
    {
        if (!faceRoot.IsAlive()) return;
        // An empty list gives -1, which skips that part; three prefabs give 0, 1 or 2.
        int eye = eyePrefabs.Count > 0 ? Random.Range(0, eyePrefabs.Count) : -1;
        int mouth = mouthPrefabs.Count > 0 ? Random.Range(0, mouthPrefabs.Count) : -1;
        if (eye >= 0) eyeObject = Place(eyePrefabs[eye]);
        if (mouth >= 0) mouthObject = Place(mouthPrefabs[mouth]);
    }

    GameObject? Place(GameObject? template)
    {
        if (!template.IsAlive()) return null;
        var part = Instantiate(template!, faceRoot!.position, faceRoot.rotation);
        part.transform.SetParent(faceRoot, true);
        // Set after parenting, since SetParent with true keeps the world scale and would rewrite
        // the local one.
        part.transform.localScale = Vector3.One;
        part.SetActive(true);
        // Inactive children are dressed too; without a face material the parts keep their own.
        if (faceMaterial.IsAlive())
            foreach (var r in part.GetComponentsInChildren<MeshRenderer>(true)) r.sharedMaterial = faceMaterial;
        return part;
    }
}
