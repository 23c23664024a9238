/*
 * Shows one defense type in the upgrader and sells its level and rank. UpdateUI takes the row's
 * record and OnUpdateUI redraws from it; coin and gem events refresh just the button whose price
 * they affect. A purchase charges through Settings first, then upgrades the record and redraws the
 * whole row. The row owns the rig that draws its picture: ShowDefense replaces it on a redraw and
 * OnDisable removes it.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>
/// One defense type in the upgrader: its name, level and tier look, a picture of its current tier,
/// the rank step as dots, and a level bought with coins and a rank bought with gems.
/// </summary>
public class DefenseUpgraderItem : Item
{
    public const int TextureSize = 256;
    /// <summary>Where the first row's rig stands: out of the home camera's sight.</summary>
    public static readonly Vector3 RenderBase = new(-600, -200, 0);

    [NonSerialized] public DefenseLevelData? defenseLevelData;
    public RippleButton? levelUpgradeButton;
    public RippleButton? rankUpgradeButton;
    public Text? levelUpgradeCost;
    public Text? rankUpgradeCost;
    public new Text? name;
    public Text? rate;
    public Text? level;
    public RawImage? icon;
    public DotProcessView? dotProcessView;
    public Image? mainBg;
    public Image? upgradeBg;
    public Image? glow;
    public List<DefenseUpgradeItemData> defenseUpgradeItemDatas = new();
    [NonSerialized] public CharacterAnimation? characterAnimation;
    [NonSerialized] public CharacterRenderTexture? characterRenderTexture;
    public Vector3 textureRenderPoint = new(40, 0, 0);

    /// <summary>
    /// Kept in fields so that OnDisable hands back the same delegates that OnEnable registered.
    /// </summary>
    [NonSerialized] Action? coinChanged, gemChanged;

    public static GameObject? CharacterRenderTexturePrefab => GameResource.Instance.characterRenderTexturePrefab;

    public override void Awake()
    {
        ScreenKit.Bind(levelUpgradeButton, OnLevelUpgrade);
        ScreenKit.Bind(rankUpgradeButton, OnRankUpgrade);
    }

    public override void OnEnable()
    {
        coinChanged ??= RefreshLevelButton;
        gemChanged ??= RefreshRankButton;
        EventDispatcher.Instance.AddListener(EventKey.OnCoinChanged, coinChanged);
        EventDispatcher.Instance.AddListener(EventKey.OnGemChanged, gemChanged);
    }

    public override void OnDisable()
    {
        if (coinChanged is not null) EventDispatcher.Instance.RemoveListener(EventKey.OnCoinChanged, coinChanged);
        if (gemChanged is not null) EventDispatcher.Instance.RemoveListener(EventKey.OnGemChanged, gemChanged);
        // The rig goes when the row is switched off; ShowDefense, reached through OnUpdateUI,
        // spawns a new one.
        RemovePreview();
    }

    public override void UpdateUI(View? view, object? data)
    {
        base.UpdateUI(view, data);
        // Data of another type becomes null here, and OnUpdateUI then returns without touching the
        // row.
        defenseLevelData = data as DefenseLevelData;
        OnUpdateUI();
    }

    public void OnUpdateUI()
    {
        var type = defenseLevelData;
        if (type is null) return;
        if (name.IsAlive()) name!.text = type.name;
        if (levelUpgradeCost.IsAlive()) levelUpgradeCost!.text = type.CurrentCostLevelUpgrade.FormattedString;
        RefreshLevelButton();
        if (rankUpgradeCost.IsAlive()) rankUpgradeCost!.text = type.CurrentCostRankUpgrade.FormattedString;
        rankUpgradeButton.Alive()?.gameObject.SetActive(!type.IsMaxRank);
        RefreshRankButton();
        ShowDefense();
        dotProcessView.Alive()?.Set(type.CurrentStep, type.stepRankCount);
        // Levels are stored from zero, so a stored 0 reads "LEVEL 1".
        if (level.IsAlive()) level!.text = "LEVEL " + (type.Level + 1);
        // Fetched last, so a row with no tier looks still gets its name, prices, picture and dots.
        var look = GetDefenseUpgradeItemData();
        if (look is null) return;
        if (rate.IsAlive()) rate!.text = look.rate;
        // A look without a background leaves the sprite already on the row.
        if (mainBg.IsAlive() && look.bg.IsAlive()) mainBg!.sprite = look.bg;
        if (upgradeBg.IsAlive()) upgradeBg!.color = look.color;
        if (glow.IsAlive()) glow!.color = look.color.WithAlpha(0.5f);
    }

    /// <summary>The look of the type's tier, the last one for a tier past the list.</summary>
    public DefenseUpgradeItemData? GetDefenseUpgradeItemData()
    {
        if (defenseLevelData is null || defenseUpgradeItemDatas.Count == 0) return null;
        // With three looks, rank 1 takes index 1 and rank 5 is held at index 2.
        return defenseUpgradeItemDatas[Math.Clamp(defenseLevelData.CurrentRank, 0, defenseUpgradeItemDatas.Count - 1)];
    }

    void RefreshLevelButton()
    {
        var type = defenseLevelData;
        // This decides just the button's state; OnLevelUpgrade relies on the result of SpentCoin
        // for the payment itself.
        bool can = type is not null && Settings.Coin >= type.CurrentCostLevelUpgrade.Value;
        ScreenKit.SetEnabled(levelUpgradeButton, can, ScreenKit.Gold);
    }

    void RefreshRankButton()
    {
        var type = defenseLevelData;
        bool can = type is not null && !type.IsMaxRank && Settings.Gem >= type.CurrentCostRankUpgrade.Value;
        ScreenKit.SetEnabled(rankUpgradeButton, can, Palette.Gem);
    }

    /// <summary>The type's current tier, drawn by a rig of the row's own.</summary>
    public void ShowDefense()
    {
        // The old rig goes first, so redraws never pile up rigs, and a type without a resource
        // ends up with none.
        RemovePreview();
        var resource = defenseLevelData?.CurrentDefenseResource;
        if (!resource.IsAlive()) return;
        // Rows are spread out by index so their rigs stand apart. With the default step, row 2
        // stands at (-600 + 80, -200, -200) = (-520, -200, -200).
        var at = RenderBase + textureRenderPoint * index + new Vector3(0, 0, -100 * index);
        characterRenderTexture = CharacterRenderTexture.Spawn(resource!, at, TextureSize, icon);
        characterAnimation = characterRenderTexture.Alive()?.CharacterAnimation;
        if (characterAnimation.IsAlive()) characterAnimation!.transform.localEulerAngles = new Vector3(0, 135, 0);
    }

    /// <summary>A level for coins: stored at once; a later battle's defenses of this type hit harder.</summary>
    public void OnLevelUpgrade()
    {
        var type = defenseLevelData;
        // The cost is read and paid before UpgradeLevel, so the charge is for the level being
        // bought; the redraw then shows the next price.
        if (type is null || !Settings.SpentCoin((int)type.CurrentCostLevelUpgrade.Value)) return;
        type.UpgradeLevel();
        OnUpdateUI();
        SoundManager.Instance.Alive()?.PlayLevelUp();
    }

    /// <summary>A rank for gems; at the top rank nothing is charged.</summary>
    public void OnRankUpgrade()
    {
        var type = defenseLevelData;
        // The tests run left to right, so SpentGem is not reached at the top rank.
        if (type is null || type.IsMaxRank || !Settings.SpentGem((int)type.CurrentCostRankUpgrade.Value)) return;
        type.UpgradeRank();
        OnUpdateUI();
        SoundManager.Instance.Alive()?.PlayLevelUp();
    }

    void RemovePreview()
    {
        // Clearing both fields lets this run again without a rig, as when OnDisable follows a
        // redraw that spawned none.
        if (characterRenderTexture.IsAlive()) characterRenderTexture!.OnRemove();
        characterRenderTexture = null;
        characterAnimation = null;
    }
}
