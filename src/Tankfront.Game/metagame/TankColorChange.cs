using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Physics = Tankfront.Engine.Physics.Physics;

namespace Tankfront.Metagame;

/// <summary>On the home screen's tank: wears the chosen colour, and a tap on the tank (not on the interface) moves to the next colour.</summary>
public class TankColorChange : CharacterAction
{
    public TankAnimation? tankAnimation;
    public int index;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        tankAnimation = CharacterAnimation as TankAnimation;
        Apply();
    }

    public override void Update()
    {
        if (!Input.GetMouseButtonUp(0) || InputUtils.IsPointerOverUIObject()) return;
        var cam = Camera.main;
        var p = Input.mousePosition;
        if (!cam.IsAlive() || !Physics.Raycast(cam!.ScreenPointToRay(new Vector2(p.X, p.Y)), out var hit, 100f)) return;
        if (hit.collider.IsAlive() && hit.collider!.transform.IsChildOf(transform)) NextColour();
    }

    public void NextColour()
    {
        Settings.TankColorData = NextOf(Settings.TankColorData);
        Apply();
    }

    void Apply() => tankAnimation.Alive()?.SetTexture(Settings.TankColorData?.texture);

    /// <summary>The colour after this one in the catalogue, the first after the last (and after one not in the list).</summary>
    public static TankColorData? NextOf(TankColorData? current)
    {
        var colours = TanksResource.Instance.tankColorDatas;
        if (colours.Count == 0) return current;
        int next = (current is null ? -1 : colours.IndexOf(current)) + 1;
        return colours[next >= colours.Count ? 0 : next];
    }
}
