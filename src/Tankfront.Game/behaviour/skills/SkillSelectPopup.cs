/*
 * Shows the offered skills as clickable entries and keeps the battle paused until the offer ends.
 * Initialize stores the offer, builds the entries through UpdateUI and requests the pause; a
 * picked entry and the close button both end in OnCloseButtonClicked, which sets selected and
 * releases it. Shuffle asks for a rewarded advertisement, whose callback runs Initialize again
 * with a new draw. BuildTemplate assembles the object tree in code and fills the fields that Awake
 * and UpdateUI read.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Skills;

/// <summary>
/// The skill offer: the battle stands still while the player picks one of the candidates or closes
/// it without a skill; one re-draw can be paid for with a rewarded advertisement.
/// </summary>
public class SkillSelectPopup : MonoFrame
{
    public const string ShufflePlacement = "shuffle_skill";

    [NonSerialized] public PlayerSkillItemTrigger? skillItemTrigger;
    [NonSerialized] public Skiller? skiller;
    [NonSerialized] public List<SkillResource> skillResources = new();
    [NonSerialized] public List<SkillItemUI> skillItemUIs = new();
    public GameObject? skillItemPrefab;
    public Transform? parent;
    public GameObject? shuffleButton;
    public RippleButton? closeButton;
    /// <summary>
    /// True once the offer is over, with or without a skill taken; this class never sets it back.
    /// </summary>
    [NonSerialized] public bool selected;
    // One re-draw per offer, however often the button is pressed.
    [NonSerialized] bool shuffled;

    public bool Selected => selected;

    /// <summary>
    /// Each read makes a new draw, so two reads can differ. It draws from the whole pool, without
    /// the score cap that Candidates may put on the first offer.
    /// </summary>
    public List<SkillResource> SkillResourcesRandom =>
        skillItemTrigger.IsAlive() ? skillItemTrigger!.GetSkillResourceRandom(skillItemTrigger.skillRandomCount) : new List<SkillResource>();

    public override void Awake()
    {
        var shuffle = shuffleButton.IsAlive() ? shuffleButton!.GetComponent<RippleButton>() : null;
        shuffle.Alive()?.onClick.AddListener(Shuffle);
        closeButton.Alive()?.onClick.AddListener(OnCloseButtonClicked);
    }

    public void Initialize(PlayerSkillItemTrigger? skillItemTrigger, Skiller? skiller, List<SkillResource> skillResources)
    {
        this.skillItemTrigger = skillItemTrigger;
        this.skiller = skiller;
        this.skillResources = skillResources;
        UpdateUI();
        // An OnEnable that ran before the trigger was stored made no request, so the pause is
        // asked for here.
        if (!selected) Pauses.Request(this);
    }

    // Covered by a later offer and shown again: the battle stays stopped.
    public override void OnEnable()
    {
        // A stored trigger shows that Initialize has run. The plain null test still holds if the
        // trigger has been destroyed since.
        if (skillItemTrigger is not null && !selected) Pauses.Request(this);
    }

    public void UpdateUI()
    {
        // A re-draw comes through here too; without this the old entries would stay in the row
        // beside the new ones.
        for (int i = 0; i < skillItemUIs.Count; i++)
            if (skillItemUIs[i].IsAlive()) Destroy(skillItemUIs[i].gameObject);
        skillItemUIs = new List<SkillItemUI>();
        if (!skillItemPrefab.IsAlive()) return;
        var under = parent.IsAlive() ? parent! : transform;
        for (int i = 0; i < skillResources.Count; i++)
        {
            var entry = Instantiate(skillItemPrefab!, under);
            // The template is kept switched off, so its copy has to be switched on.
            entry.SetActive(true);
            var ui = entry.GetComponent<SkillItemUI>();
            // A copy without a SkillItemUI could not be filled or clicked, so it is dropped.
            if (!ui.IsAlive())
            {
                Destroy(entry);
                continue;
            }
            ui!.Initialize(this, skiller, skillResources[i]);
            skillItemUIs.Add(ui);
        }
    }

    public override void OnCloseButtonClicked()
    {
        if (selected) return;
        // Set before the base call, so a nested call returns at the check above and an OnEnable
        // during closing requests no new pause.
        selected = true;
        base.OnCloseButtonClicked();
        Pauses.Release(this);
    }

    public void Shuffle()
    {
        if (selected || shuffled) return;
        var ads = AdsCenter.Instance;
        // Nothing is spent here: shuffled stays false, and the player can press again later.
        if (!Media.RewardedLoaded || !ads.IsAlive())
        {
            YesNoPopup.ShowNotice("Ads not load!");
            return;
        }
        // The re-draw is marked as used only in the callback, so an advertisement that never calls
        // back leaves it available.
        ads!.ShowReward(ShufflePlacement, OnShufflePaid);
    }

    void OnShufflePaid()
    {
        // Checked again because the popup may have been closed, or another reward paid, between
        // the request and this callback.
        if (selected || shuffled || !this.IsAlive()) return;
        shuffled = true;
        // Earlier candidates are not excluded, so a skill from the first offer can come up again.
        Initialize(skillItemTrigger, skiller, SkillResourcesRandom);
        if (shuffleButton.IsAlive()) shuffleButton!.SetActive(false);
    }

    /// <summary>A card with a row of skill entries, a re-draw button and a close control.</summary>
    public static GameObject BuildTemplate(bool portrait)
    {
        var root = YesNoPopup.FrameRoot(nameof(SkillSelectPopup), out var motion);
        var size = portrait ? new Vector2(980, 1060) : new Vector2(1380, 860);
        var body = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, 40), size, ScreenKit.Paper);
        motion.panel = body.parentRect;
        var banner = ScreenKit.Place(body, "Banner", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(size.X - 220, 150));
        ScreenKit.Block(banner, ScreenKit.Primary, 40);
        ScreenKit.Label(banner, "Title", "CHOOSE A SKILL", 80, ScreenKit.Paper);

        var popup = root.AddComponent<SkillSelectPopup>();
        popup.closeButton = ScreenKit.IconButton(body, "Close", IconAtlas.Close, ScreenKit.Danger, new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(110, 110));

        // In portrait the row is 980 − 80 = 900 wide, which three entries of 280 with two gaps of
        // 30 fill exactly; a fourth would not fit. In landscape it is 1300, enough for four.
        var row = ScreenKit.Place(body, "Skills", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(size.X - 80, 500));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 30;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        // The layout only positions the entries; they keep the size set in SkillItemUIEntry.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        popup.parent = row.transform;

        // Hung on the root rather than in the row, so the row holds only the copies made by
        // UpdateUI.
        var entry = SkillItemUIEntry(root.transform);
        popup.skillItemPrefab = entry;
        popup.shuffleButton = ScreenKit.Button(body, "Shuffle", "SHUFFLE", ScreenKit.Gold, new Vector2(0.5f, 0f), new Vector2(0, 120),
            new Vector2(440, 140), out _).gameObject;
        return root;
    }

    // The entry template, kept switched off inside the popup so each copy of the popup has its own.
    static GameObject SkillItemUIEntry(Transform under)
    {
        var entry = ScreenKit.Place(under.GetComponent<RectTransform>()!, "SkillEntry", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280, 460));
        ScreenKit.Block(entry, ScreenKit.PaperShade, 36);
        var ui = entry.gameObject.AddComponent<SkillItemUI>();
        var holder = ScreenKit.Place(entry, "Icon", new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(200, 200));
        var icon = holder.gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        // Keeps the icon out of pointer hits, which are meant for the button on the whole entry.
        icon.raycastTarget = false;
        ui.icon = icon;
        var name = ScreenKit.Place(entry, "Name", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(250, 170));
        ui.description = ScreenKit.Label(name, "", ScreenKit.BodySize, ScreenKit.Ink);
        ui.description.horizontalOverflow = HorizontalWrapMode.Wrap;
        ui.button = entry.gameObject.AddComponent<RippleButton>();
        entry.gameObject.SetActive(false);
        return entry.gameObject;
    }
}
