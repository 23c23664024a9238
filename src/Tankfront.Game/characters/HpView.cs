/*
 * Initialize takes the bar's height and prefab from the character's resource if asked, then starts
 * a coroutine that waits for the health component before building the bar. From then on each
 * health change near the camera shakes the bar. canTrigger is false until the bar is built and
 * again during a shake, so shakes never overlap.
 */
using Tankfront.Battles;
using Tankfront.Core;
using System.Collections;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Tweening;

namespace Tankfront.Characters;

/// <summary>Builds the HP bar above its character once the health is set up, and shakes it on every change.</summary>
public class HpView : CharacterAction
{
    public GameObject? hpView;
    public TakeHit? takeHit;
    public HpProcess? hpProcess;
    public GameObject? hpPrefab;
    public float offsetY = 1f;
    public bool getInfoResource;
    public bool canTrigger;
    [NonSerialized] Action? settle;

    /// <summary>The template to build from: the one set, else the game's plain bar.</summary>
    GameObject? Template
    {
        get
        {
            if (hpPrefab.IsAlive()) return hpPrefab;
            return Resources.Load<GameObject>(HpProcess.TemplateName);
        }
    }

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        var resource = CharacterResource;
        if (getInfoResource && resource.IsAlive())
        {
            // A height of 0 counts as not set and leaves offsetY as it is.
            if (resource.height != 0) offsetY = resource.height;
            if (resource.hpProcessPrefab.IsAlive()) hpPrefab = resource.hpProcessPrefab;
        }
        StartCoroutine(Build());
    }

    /// <summary>
    /// Needs takeHit, which OnEnable looks up; the wait ends only once its health is set up, since
    /// the bar reads the maximum HP from it.
    /// </summary>
    IEnumerator Build()
    {
        while (!takeHit.IsAlive() || !takeHit!.Initialzed) yield return null;
        GenHpView();
        canTrigger = true;
    }

    public void GenHpView()
    {
        // Calling this again replaces the earlier bar instead of stacking a second one.
        if (hpView.IsAlive()) Destroy(hpView!);
        var template = Template;
        if (!template.IsAlive() || !takeHit.IsAlive()) return;
        hpView = Instantiate(template!, transform);
        hpView.transform.localPosition = new Vector3(0, offsetY, 0);
        // The built-in template is kept inactive, so its copy has to be switched on.
        hpView.SetActive(true);
        hpProcess = hpView.GetComponent<HpProcess>();
        if (!hpProcess.IsAlive()) return;
        hpProcess!.SetActive(false);
        // Sets the visibility again from alwayShow and subscribes the bar to health changes, so it
        // must follow the hiding above.
        hpProcess.Initialize(takeHit!);
    }

    public override void OnEnable()
    {
        takeHit = GetComponent<TakeHit>();
        if (takeHit.IsAlive()) takeHit!.OnHpChanged += OnTakeHit;
    }

    public override void OnDestroy()
    {
        if (takeHit.IsAlive()) takeHit!.OnHpChanged -= OnTakeHit;
    }

    public void OnTakeHit(SecuredDouble current, SecuredDouble max)
    {
        if (!IsVisiable() || !hpView.IsAlive() || !canTrigger) return;
        canTrigger = false;
        var bar = hpView!.transform;
        bar.DOShakePosition(0.1f, 0.1f, 10, 90, false, true).OnComplete(settle ??= Settle);
    }

    // The bar comes back to its place once the shake ends, ready for the next hit.
    void Settle()
    {
        // Restores the exact offset, so leftovers of a shake cannot add up over many hits.
        if (hpView.IsAlive()) hpView.transform.localPosition = new Vector3(0, offsetY, 0);
        canTrigger = true;
    }

    public bool IsVisiable() => RunningBattle.IsNearCamera(transform);
}
