/*
 * Registers builders for the tutorial's two battle objects and its HUD under resource paths, and
 * places a battle in the scene. Register has to run before a portrait battle is placed, because
 * PlaceBattle looks that form up by path, while the landscape form comes from the mode asset.
 * BuildBattle hands the arrow, ring and crate to the fields of TutorialSubGame, whose RunTutorial
 * then walks through them as goals. BuildHud extends the common battle HUD instead of building its
 * own.
 */
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>
/// The tutorial's scene content, built in code: its battle objects (landscape and portrait) with
/// the pointer, the ring and the crate, and its HUD piece with the stage label (hidden while the
/// player is new), the kill feed and the drag hint.
/// </summary>
public static class TutorialKit
{
    public const string Battle = "Prefabs/Battle/Tutorial";
    public const string BattlePortrait = "Prefabs/Battle/TutorialPortrait";
    public const string Hud = "Prefabs/Battle/TutorialHud";
    public const string DragHintName = "DragHint";
    /// <summary>
    /// Same x as TutorialSubGame.PlayerAt (-7, 0, -7) and 5 units further along z, so the first
    /// drive is a straight line.
    /// </summary>
    public static readonly Vector3 RingAt = new(-7, BattleStage.BoardLevel, -2);
    public static readonly Vector3 CrateAt = new(-1, BattleStage.BoardLevel, 1);

    public static void Register()
    {
        Resources.RegisterTemplate(Battle, () => BuildBattle<TutorialSubGame>("Tutorial"));
        Resources.RegisterTemplate(BattlePortrait, () => BuildBattle<TutorialSubGameVertical>("TutorialPortrait"));
        Resources.RegisterTemplate(Hud, BuildHud);
    }

    /// <summary>The tutorial's battle object for the orientation the battle is played in, switched on in the scene.</summary>
    public static SubGame? PlaceBattle(BattleModeResource mode)
    {
        // Only landscape reads the mode's subGame; in either orientation a missing template ends
        // in the error below and a null result.
        var template = Settings.IsPortrait ? Resources.Load<GameObject>(BattlePortrait) : mode.subGame.Alive()?.gameObject;
        if (!template.IsAlive())
        {
            Debug.LogError("The tutorial has no battle template: nothing to play.");
            return null;
        }
        var go = Object.Instantiate(template!, Vector3.Zero, Quaternion.Identity);
        go.SetActive(true);
        return go.GetComponent<SubGame>();
    }

    static GameObject BuildBattle<T>(string name) where T : TutorialSubGame, new()
    {
        var go = new GameObject(name);
        var tutorial = go.AddComponent<T>();

        var arrow = ModelKit.GuideArrow();
        arrow.transform.SetParent(go.transform, false);
        // The spin goes on the inner part, not on the root that TutorialSubGame moves from goal to
        // goal; without that part the arrow just does not turn.
        ModelKit.FindPart(arrow.transform, ModelKit.Bob).Alive()?.gameObject.AddComponent<AutoRotation>().speed = 90f;
        tutorial.arrow = arrow.transform;

        var ring = ModelKit.GoalRing();
        ring.name = "Ring";
        ring.transform.SetParent(go.transform, false);
        ring.transform.localPosition = RingAt;
        var body = ring.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body takes part in trigger contacts while the ring
        // stays where it is put.
        body.isKinematic = true;
        body.useGravity = false;
        var zone = ring.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        // Centre 0.5 with height 1 spans 0 to 1 above the ring; 1.8 wide reaches 0.9 to each side,
        // so x runs from -7.9 to -6.1.
        zone.center = new Vector3(0, 0.5f, 0);
        zone.size = new Vector3(1.8f, 1f, 1.8f);
        ring.AddComponent<MoveTutorial>();
        tutorial.moveTutorial = ring;

        // May be null: IsOn is then false and RunTutorial passes the crate goal without waiting.
        tutorial.boxReward = Crate(go.transform);
        return go;
    }

    // The theme's crate, sure to leave a skill pick-up.
    static GameObject? Crate(Transform parent)
    {
        var template = Resources.Load<GameObject>(TileTemplates.Prefix + "Crate");
        if (!template.IsAlive())
        {
            Debug.LogError("The crate tile is missing: the tutorial has no crate to break.");
            return null;
        }
        var crate = Object.Instantiate(template!, parent);
        crate.name = "Crate";
        crate.SetActive(true);
        crate.transform.localPosition = CrateAt;
        var drop = crate.GetComponent<RandomSpawnerWhenDie>();
        if (drop.IsAlive()) drop!.ratio = drop.max;
        else Debug.LogError("The crate tile drops nothing: the tutorial's pick-up goal cannot be reached.");
        return crate;
    }

    static GameObject BuildHud()
    {
        var root = BattleHudKit.BuildHud();
        root.name = "TutorialHud";
        var rt = root.GetComponent<RectTransform>()!;
        var manager = root.AddComponent<TutorialManager>();
        // The true also finds labels that are switched off; the list must be filled before the
        // manager's Start, which shows or hides its entries once.
        foreach (var stage in root.GetComponentsInChildren<StageUI>(true)) manager.gamePlayUIs.Add(stage.gameObject);

        var holder = ScreenKit.Place(rt, DragHintName, new Vector2(0.5f, 0f), new Vector2(0, 520), new Vector2(620, 130));
        var hint = ScreenKit.Fill(holder, "Hint");
        var image = ScreenKit.Block(hint, Palette.UiHud, 60);
        // Lets a touch on the hint through to whatever lies beneath it.
        image.raycastTarget = false;
        ScreenKit.Label(hint, "Text", "DRAG TO MOVE", 56, ScreenKit.Ink);
        // Sits on the holder, with the hint as a child, so switching the hint off leaves this
        // component active.
        var drag = holder.gameObject.AddComponent<DragUITutorial>();
        drag.tutorial = hint.gameObject;
        drag.animation = image;
        return root;
    }
}
