using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;
using Tankfront.Metagame;

namespace Tankfront.GameScenes;

/// <summary>
/// The home screen's ways into the meta-game: the tank on show with its carousel and unlock, the
/// buttons of the equipment, tank and skill screens with their badges, the random tank and the
/// gem exchange.
/// </summary>
internal static class HomeMetaKit
{
    public const string EquipmentButton = "EquipmentButton";
    public const string TanksButton = "TanksButton";
    public const string SkillsButton = "SkillsButton";
    public const string DefensesButton = "DefensesButton";

    /// <summary>The tank on show: every tank looked at, in the chosen colour; a tap on it changes the colour.</summary>
    public static void Avatar()
    {
        var stand = new GameObject("TankAvatar");
        stand.transform.rotation = Rotation.Euler(0, 150f, 0);
        stand.transform.localScale = new Vector3(1.8f, 1.8f, 1.8f);
        stand.SetActive(false);
        stand.AddComponent<TankAvatar>().tankAvatarPrefab = Resources.Load<GameObject>(TankShopKit.Avatar);
        stand.SetActive(true);
    }

    /// <summary>The catalogue's upgrade materials, for the cheat panel.</summary>
    public static List<EquipmentMaterialResource> Materials()
    {
        var list = new List<EquipmentMaterialResource>();
        foreach (var item in EquipmensResource.Instance.equipmentResources)
            if (item is EquipmentMaterialResource m) list.Add(m);
        return list;
    }

    public static void Build(RectTransform screen, HomeUI home)
    {
        var left = new Vector2(0f, 1f);
        var equip = SideButton(screen, EquipmentButton, "GEAR", IconAtlas.Item("Armor", 2), ScreenKit.Primary, left, new Vector2(110, -420));
        equip.onClick.AddListener(home.OpenInventory);
        var equipBadge = equip.gameObject.AddComponent<EquipmentsButtonNotification>();
        equipBadge.notification = MetaScreenKit.Badge(equip);
        Rewake(equipBadge);
        var tanks = SideButton(screen, TanksButton, "TANKS", IconAtlas.Tank(TankShape.Standard), ScreenKit.Primary, left, new Vector2(110, -600));
        tanks.onClick.AddListener(home.OpenShopTank);
        var skills = SideButton(screen, SkillsButton, "SKILLS", IconAtlas.SkillRocket, ScreenKit.Primary, left, new Vector2(110, -780));
        skills.onClick.AddListener(home.OpenShopSkill);
        var skillBadge = skills.gameObject.AddComponent<SkillShopButton>();
        skillBadge.notification = MetaScreenKit.Badge(skills);
        Rewake(skillBadge);
        // Beside the battle button: the side columns end where the carousel's arrows begin.
        var defenses = SideButton(screen, DefensesButton, "DEFENSE", IconAtlas.Target, ScreenKit.Primary, Vector2.Zero, new Vector2(110, 260));
        defenses.onClick.AddListener(home.OpenDefenseUpgrader);

        var right = new Vector2(1f, 1f);
        var exchange = Exchange(screen, right, new Vector2(-110, -420));
        var random = SideButton(screen, "RandomTankButton", "", IconAtlas.Dice, Palette.UiButtonWarn, right, new Vector2(-110, -600));
        random.onClick.AddListener(home.RandomTank);
        var randomView = random.gameObject.AddComponent<RandomTankButton>();
        randomView.button = random.transform.Find("Face")!.GetComponent<Image>();
        randomView.randomTankCost = MetaScreenKit.Price(random.transform.Find("Face")!, IconAtlas.Coin, new Vector2(0.5f, 0f), new Vector2(6, 30), 130, 30, ScreenKit.Paper);
        Rewake(randomView);
        var free = SideButton(screen, "RandomTankFreeButton", "FREE", IconAtlas.Ad, Palette.UiButtonWarn, right, new Vector2(-110, -780));
        free.onClick.AddListener(home.RandomTankFree);
        home.gamePlayUIs.AddRange([equip.gameObject, tanks.gameObject, skills.gameObject, defenses.gameObject, exchange.gameObject, random.gameObject, free.gameObject]);
        Carousel(screen, home);
    }

    /// <summary>
    /// A component added to a live object ran its enable step before its widgets were given: it is
    /// switched off and on again once they are.
    /// </summary>
    static void Rewake(Behaviour component)
    {
        component.enabled = false;
        component.enabled = true;
    }

    /// <summary>A square button with an icon above a short label, in a side column of the home screen.</summary>
    static RippleButton SideButton(RectTransform screen, string name, string label, string icon, Color colour, Vector2 anchor, Vector2 position)
    {
        var button = ScreenKit.Button(screen, name, label, colour, anchor, position, new Vector2(180, 160), out var text);
        text.fontSize = 32;
        text.resizeTextMaxSize = 32;
        var labelRect = text.gameObject.GetOrAddRectTransform();
        labelRect.offsetMax = new Vector2(-8, -104);
        labelRect.offsetMin = new Vector2(8, 6);
        ScreenKit.Icon(button.transform.Find("Face")!, "Icon", icon, new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(84, 84));
        return button;
    }

    /// <summary>The gem-to-coin exchange: what it takes and what it gives, on one button.</summary>
    static RippleButton Exchange(RectTransform screen, Vector2 anchor, Vector2 position)
    {
        var button = SideButton(screen, "ExchangeButton", "", IconAtlas.Exchange, Palette.Gem, anchor, position);
        var face = button.transform.Find("Face")!;
        var icon = face.Find("Icon")!;
        icon.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-56, -72);
        icon.localScale *= 0.75f;
        var trade = button.gameObject.AddComponent<GemConvertToGold>();
        trade.gemView = MetaScreenKit.Price(face, IconAtlas.Gem, new Vector2(0.5f, 1f), new Vector2(32, -44), 110, 30, ScreenKit.Paper);
        trade.coinView = MetaScreenKit.Price(face, IconAtlas.Coin, new Vector2(0.5f, 0f), new Vector2(32, 36), 110, 30, ScreenKit.Paper);
        Rewake(trade);
        button.onClick.AddListener(trade.OnConvert);
        return button;
    }

    /// <summary>Arrows either side of the tank on show, and the unlock row under it while it is locked.</summary>
    static void Carousel(RectTransform screen, HomeUI home)
    {
        var holder = ScreenKit.Fill(screen, "TankSelect");
        holder.gameObject.SetActive(false);
        var select = holder.gameObject.AddComponent<TankSelect>();
        select.previousButton = ScreenKit.IconButton(holder, "PreviousTank", IconAtlas.ArrowLeft, ScreenKit.Primary, new Vector2(0f, 0.5f), new Vector2(90, -60), new Vector2(120, 120));
        select.nextButton = ScreenKit.IconButton(holder, "NextTank", IconAtlas.ArrowRight, ScreenKit.Primary, new Vector2(1f, 0.5f), new Vector2(-90, -60), new Vector2(120, 120));
        var row = ScreenKit.Place(holder, "Unlock", new Vector2(0.5f, 0f), new Vector2(0, 680), new Vector2(900, 150));
        var buy = ScreenKit.Button(row, "UnlockTank", "UNLOCK", ScreenKit.Confirm, new Vector2(0.5f, 0.5f), new Vector2(-150, 0), new Vector2(420, 140), out var text);
        var labelRect = text.gameObject.GetOrAddRectTransform();
        labelRect.offsetMin = new Vector2(12, 56);
        select.tankCost = MetaScreenKit.Price(buy.transform.Find("Face")!, IconAtlas.Coin, new Vector2(0.5f, 0f), new Vector2(10, 32), 200, 38, ScreenKit.Paper);
        select.randomTankNotification = MetaScreenKit.Badge(buy);
        select.unlockButton = buy;
        select.unlockFreeButton = SideButtonIn(row, new Vector2(260, 0));
        select.unlockUIs.Add(row.gameObject);
        home.gamePlayUIs.Add(holder.gameObject);
        holder.gameObject.SetActive(true);
    }

    static RippleButton SideButtonIn(RectTransform row, Vector2 position)
    {
        var button = ScreenKit.Button(row, "UnlockTankFree", "FREE", Palette.UiButtonWarn, new Vector2(0.5f, 0.5f), position, new Vector2(260, 140), out var text);
        var labelRect = text.gameObject.GetOrAddRectTransform();
        labelRect.offsetMin = new Vector2(100, 12);
        ScreenKit.Icon(button.transform.Find("Face")!, "Icon", IconAtlas.Ad, new Vector2(0f, 0.5f), new Vector2(62, 0), new Vector2(80, 80));
        return button;
    }
}
