#if DEBUG
using Brenn.CharacterStats;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Physics = Tankfront.Engine.Physics.Physics;

namespace Tankfront.Characters;

/// <summary>Developer tool: a tap on a character destroys it at once, then a cool-down follows. Debug builds only.</summary>
public class TapSelector : Behaviour
{
    public LayerMask selectableLayer = Physics.AllLayers;
    public float maxTapMovement = 10f;
    public float maxTapTime = 0.3f;
    public Vector2 touchStartPos;
    public float touchStartTime;
    public float timeCount;
    public CharacterStat timeDelay = new(1);
    public Camera? cam;

    public override void Start()
    {
        cam = Camera.main;
        timeCount = (float)(double)timeDelay.Value;
    }

    public override void Update()
    {
        timeCount += Time.deltaTime;
        if (timeCount < (float)(double)timeDelay.Value) return;
        if (Input.touchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Began)
        {
            touchStartPos = touch.position;
            touchStartTime = Time.time;
        }
        else if (touch.phase == TouchPhase.Ended)
        {
            if (Time.time - touchStartTime <= maxTapTime && Vector2.Distance(touch.position, touchStartPos) <= maxTapMovement)
                RaycastAt(touch.position);
        }
    }

    public void RaycastAt(Vector2 screenPos)
    {
        if (!cam.IsAlive()) return;
        if (Physics.Raycast(cam!.ScreenPointToRay(screenPos), out var hit, 100f, selectableLayer)) TapHandle(hit.collider);
    }

    public void TapHandle(Collider collider)
    {
        var takeHit = collider.GetComponent<TakeHit>();
        if (!takeHit.IsAlive()) return;
        takeHit!.AutoDestroy();
        timeCount = 0;
    }
}
#endif
