using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;
using Tankfront.Metagame;

namespace Tankfront.Battles;

/// <summary>One defense type offered by the choice popup: its name and a turning preview of its current tier.</summary>
public class DefenseSelectItem : Behaviour
{
    public const int TextureSize = 1024;
    /// <summary>Where the first preview rig stands: out of the battle camera's sight.</summary>
    public static readonly Vector3 RenderBase = new(600, -200, 0);

    [NonSerialized] public SlotView? slotView;
    [NonSerialized] public DefenseLevelData? defenseLevelData;
    [NonSerialized] public DefenseSelectPopup? defenseSelectPopup;
    public RawImage? icon;
    public Text? description;
    public RippleButton? button;
    [NonSerialized] public int index;
    [NonSerialized] public CharacterAnimation? characterAnimation;
    [NonSerialized] public CharacterRenderTexture? characterRenderTexture;
    /// <summary>Between one type's rig and the next, so previews never overlap.</summary>
    public Vector3 textureRenderPoint = new(40, 0, 0);

    public CharacterResource? CharacterResource => defenseLevelData?.CurrentDefenseResource;

    public static GameObject? CharacterRenderTexturePrefab => GameResource.Instance.characterRenderTexturePrefab;

    public override void Awake() => ScreenKit.Bind(button, OnClick);

    public void Initialize(DefenseSelectPopup popup, DefenseLevelData type)
    {
        defenseSelectPopup = popup;
        slotView = popup.SlotView;
        defenseLevelData = type;
        index = popup.ZombieDefenseModeResource?.defenseResoures.IndexOf(type) ?? -1;
        OnUpdateUI();
    }

    public void OnUpdateUI()
    {
        if (description.IsAlive()) description!.text = defenseLevelData?.name ?? "";
        ShowDefense();
    }

    /// <summary>A rig of its own draws the type's model into a texture; the model turns on real time, so it turns while the battle stands still.</summary>
    public void ShowDefense()
    {
        RemovePreview();
        var resource = CharacterResource;
        if (!resource.IsAlive()) return;
        characterRenderTexture = CharacterRenderTexture.Spawn(resource!, RenderBase + textureRenderPoint * Math.Max(index, 0), TextureSize, icon);
        if (!characterRenderTexture.IsAlive()) return;
        characterAnimation = characterRenderTexture!.CharacterAnimation;
        if (!characterAnimation.IsAlive()) return;
        var t = characterAnimation!.transform;
        t.localEulerAngles = new Vector3(0, 135, 0);
        t.DOLocalRotate(Vector3.Zero, 10f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetUpdate(true);
    }

    public void OnClick()
    {
        var popup = defenseSelectPopup;
        if (!popup.IsAlive() || index < 0 || !popup!.IsOpen) return;
        popup.Choose(index);
        kv.Analytics.DefenseSelect(defenseLevelData?.name ?? "");
    }

    public override void OnDisable() => RemovePreview();

    void RemovePreview()
    {
        if (characterRenderTexture.IsAlive()) characterRenderTexture!.OnRemove();
        characterRenderTexture = null;
        characterAnimation = null;
    }
}
