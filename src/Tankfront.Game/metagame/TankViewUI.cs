/*
 * Builds a render rig for TanksResource's current player and puts the rig's texture into
 * characterIcon. Show does the whole job and runs on enabling and again on each unlock or
 * selection event, always dropping the previous rig first. The colour lives in Settings, not here:
 * SetColor rereads it after each build and each colour event. OnDisable drops the listeners and
 * the rig together.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>
/// The turning preview of the used tank in its colour, drawn by a rig far from the scene into a
/// texture; a button moves to the next colour.
/// </summary>
public class TankViewUI : Behaviour
{
    public int index;
    public CharacterAnimation? characterAnimation;
    public TankAnimation? tankAnimation;
    public CharacterRenderTexture? characterRenderTexture;
    /// <summary>Where the rig stands: out of the home camera's sight.</summary>
    public Vector3 textureRenderPoint = new(200, 0, 0);
    public RawImage? characterIcon;
    public RippleButton? colorButton;

    public const int TextureSize = 1024;

    public override void Awake() => ScreenKit.Bind(colorButton, OnColorChange);

    public override void OnEnable()
    {
        // Shown directly because events dispatched while this view was disabled did not reach it.
        Show();
        var hub = EventDispatcher.Instance;
        hub.AddListener(EventKey.UNLOCK_CHARACTER, Show);
        hub.AddListener(EventKey.CHARACTER_SELECTED, Show);
        hub.AddListener(EventKey.TANK_COLOR_CHANGED, SetColor);
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.UNLOCK_CHARACTER, Show);
        hub.RemoveListener(EventKey.CHARACTER_SELECTED, Show);
        hub.RemoveListener(EventKey.TANK_COLOR_CHANGED, SetColor);
        RemoveRig();
    }

    /// <summary>Builds the rig for the used tank afresh, shows its texture and sets the tank turning.</summary>
    public void Show()
    {
        RemoveRig();
        var prefab = GameResource.Instance.characterRenderTexturePrefab;
        if (!prefab.IsAlive() || TanksResource.Instance.CharacterCount == 0) return;
        var rig = Instantiate(prefab!);
        rig.transform.position = textureRenderPoint;
        rig.SetActive(true);
        characterRenderTexture = rig.GetComponent<CharacterRenderTexture>();
        if (!characterRenderTexture.IsAlive()) return;
        characterRenderTexture!.Initialize(TanksResource.Instance.CurrentPlayer, TextureSize, TextureSize);
        if (characterIcon.IsAlive())
        {
            characterIcon!.texture = characterRenderTexture.renderTexture;
            characterIcon.SetNativeSize();
        }
        characterAnimation = characterRenderTexture.CharacterAnimation;
        // Null when the animation is not a TankAnimation; SetColor then does nothing.
        tankAnimation = characterAnimation as TankAnimation;
        Turn();
        PopIn();
        // Comes last because it paints through tankAnimation, which is only known once the rig is
        // initialized.
        SetColor();
    }

    void Turn()
    {
        if (!characterAnimation.IsAlive()) return;
        var t = characterAnimation!.transform;
        t.localEulerAngles = new Vector3(0, 180, 0);
        // Each 10-second loop covers the 180 degrees from the start angle to zero, and Incremental
        // carries on from where the last loop ended, so a full turn takes 20 seconds. Linear
        // easing keeps the speed even across the joins.
        t.DOLocalRotate(Vector3.Zero, 10f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    void PopIn()
    {
        var holder = characterIcon.Alive()?.transform.parent;
        if (!holder.IsAlive()) return;
        // The icon's parent is scaled, not the icon itself, starting from zero so each rebuild
        // pops in again.
        holder!.localScale = Vector3.Zero;
        holder.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void SetColor() => tankAnimation.Alive()?.SetTexture(Settings.TankColorData?.texture);

    public void OnColorChange()
    {
        // Stored before SetColor, which takes no argument and reads the colour back from Settings.
        Settings.TankColorData = TankColorChange.NextOf(Settings.TankColorData);
        SetColor();
        EventDispatcher.Instance.Dispatch(EventKey.TANK_COLOR_CHANGED);
    }

    void RemoveRig()
    {
        if (characterRenderTexture.IsAlive()) characterRenderTexture!.OnRemove();
        // Cleared so that a second call, such as OnDisable after a Show that built nothing, finds
        // no rig to remove.
        characterRenderTexture = null;
    }
}
