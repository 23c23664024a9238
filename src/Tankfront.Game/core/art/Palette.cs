namespace Tankfront.Core;

/// <summary>
/// The game's one palette. Every model, tile, effect and screen takes its colours from here, so the
/// sides, themes and currencies read the same everywhere: the player's side cool blues, enemies warm
/// reds and oranges, zombies sickly greens, coins gold, gems magenta-cyan, energy lime.
/// </summary>
public static class Palette
{
    // Grass (meadow) theme.
    public static readonly Color GrassGround = Color.Hex("#8FD16F");
    public static readonly Color GrassGroundAlt = Color.Hex("#82C463");
    public static readonly Color GrassTile = Color.Hex("#7CC85A");
    public static readonly Color GrassWall = Color.Hex("#4E9A3A");
    public static readonly Color GrassObstacle = Color.Hex("#9AA3A8");
    public static readonly Color GrassFoliage = Color.Hex("#5A9A3C");
    public static readonly Color GrassDirt = Color.Hex("#9C6B45");

    // Desert theme.
    public static readonly Color DesertGround = Color.Hex("#EBCB88");
    public static readonly Color DesertGroundAlt = Color.Hex("#E0BD78");
    public static readonly Color DesertTile = Color.Hex("#E6C16E");
    public static readonly Color DesertWall = Color.Hex("#C88B4B");
    public static readonly Color DesertObstacle = Color.Hex("#B8613A");
    public static readonly Color DesertFoliage = Color.Hex("#6FA64A");
    public static readonly Color DesertDirt = Color.Hex("#B27440");

    // Snow (tundra) theme.
    public static readonly Color SnowGround = Color.Hex("#DDEAF0");
    public static readonly Color SnowGroundAlt = Color.Hex("#D0DFE7");
    public static readonly Color SnowTile = Color.Hex("#EAF2F6");
    public static readonly Color SnowWall = Color.Hex("#A9CBE0");
    public static readonly Color SnowObstacle = Color.Hex("#B5C8D5");
    public static readonly Color SnowFoliage = Color.Hex("#3F7F63");
    public static readonly Color SnowDirt = Color.Hex("#8797A4");

    // Lava theme.
    public static readonly Color LavaGround = Color.Hex("#4A3B3F");
    public static readonly Color LavaGroundAlt = Color.Hex("#403337");
    public static readonly Color LavaTile = Color.Hex("#5A474B");
    public static readonly Color LavaWall = Color.Hex("#2E2528");
    public static readonly Color LavaObstacle = Color.Hex("#6B5558");
    public static readonly Color LavaFlow = Color.Hex("#FF7A1F");
    public static readonly Color LavaGlow = Color.Hex("#FFC23D");

    // City theme.
    public static readonly Color CityGround = Color.Hex("#B9BEC6");
    public static readonly Color CityGroundAlt = Color.Hex("#ADB3BC");
    public static readonly Color CityTile = Color.Hex("#C8CDD4");
    public static readonly Color CityWall = Color.Hex("#7D8694");
    public static readonly Color CityObstacle = Color.Hex("#E8A33D");
    public static readonly Color CityRoad = Color.Hex("#5C6370");
    public static readonly Color CityRoadDash = Color.Hex("#F4F1E4");

    // Board tiles, by the theme that uses them: each tile's main and second colour.
    public static readonly Color HedgeTop = Color.Hex("#4E8F3A");
    public static readonly Color HedgeSide = Color.Hex("#3C7A2E");
    public static readonly Color OakLeaves = Color.Hex("#4FA83D");
    public static readonly Color OakTrunk = Color.Hex("#7A5232");
    public static readonly Color BirchLeaves = Color.Hex("#8CCB52");
    public static readonly Color BirchTrunk = Color.Hex("#E8E2D0");
    public static readonly Color Flower = Color.Hex("#F26D8F");
    public static readonly Color FlowerHeart = Color.Hex("#FFD25A");
    public static readonly Color Tuft = Color.Hex("#6DBE4B");
    public static readonly Color TuftDark = Color.Hex("#5AA83D");
    public static readonly Color SandstoneTop = Color.Hex("#D9A05B");
    public static readonly Color SandstoneSide = Color.Hex("#C08446");
    public static readonly Color RedRock = Color.Hex("#C26A3D");
    public static readonly Color RedRockDark = Color.Hex("#A65530");
    public static readonly Color PalmLeaves = Color.Hex("#5DB547");
    public static readonly Color PalmTrunk = Color.Hex("#A97A4A");
    public static readonly Color Cactus = Color.Hex("#5E9E48");
    public static readonly Color CactusArm = Color.Hex("#4C873A");
    public static readonly Color IceTop = Color.Hex("#BFE3F2");
    public static readonly Color IceSide = Color.Hex("#9ACBE3");
    public static readonly Color SnowRock = Color.Hex("#A7B4BE");
    public static readonly Color SnowCap = Color.Hex("#F4F8FA");
    public static readonly Color SnowPine = Color.Hex("#E9F2F6");
    // Tiles every theme may use.
    public static readonly Color Rock = Color.Hex("#8E969C");
    public static readonly Color RockDark = Color.Hex("#767E85");
    public static readonly Color Pine = Color.Hex("#2F7D4A");
    public static readonly Color PineTrunk = Color.Hex("#6B4A2E");
    public static readonly Color CrateWood = Color.Hex("#B9824A");
    public static readonly Color CrateBand = Color.Hex("#8C5A2E");
    public static readonly Color BarrelRed = Color.Hex("#D8453A");
    public static readonly Color BarrelBand = Color.Hex("#F2C14E");
    public static readonly Color Pebble = Color.Hex("#A9A29A");
    public static readonly Color PebbleDark = Color.Hex("#8F887F");

    // Shared world pieces.
    public static readonly Color BattleGround = Color.Hex("#9AD873");
    /// <summary>The ground round the board, out to the arena's walls: a quiet earth under every theme.</summary>
    public static readonly Color GroundApron = Color.Hex("#A89A82");
    public static readonly Color ArenaWall = Color.Hex("#B7A58C");
    /// <summary>The tutorial's pointer and the ring of its first goal.</summary>
    public static readonly Color Guide = Color.Hex("#FFC93C");
    public static readonly Color GuideDark = Color.Hex("#C98A12");
    /// <summary>The fog of war over unseen rooms, and the sky behind the board it covers.</summary>
    public static readonly Color FogOfWar = Color.Hex("#2B3447");
    /// <summary>A theme's ground where the theme names no ground colour.</summary>
    public static readonly Color GroundFallback = new(0.55f, 0.8f, 0.45f);
    /// <summary>Where a theme lacks a colour the planet asks for: loud on purpose, so it is seen.</summary>
    public static readonly Color Missing = new(1, 0, 1, 1);
    public static readonly Color Water = Color.Hex("#3DA5D9");
    public static readonly Color Shore = Color.Hex("#F3E2B0");
    public static readonly Color Sky = Color.Hex("#CFE6F5");
    public static readonly Color Sunlight = Color.Hex("#FFF1D6");
    public static readonly Color AmbientSky = Color.Hex("#B8C8E0");
    public static readonly Color AmbientGround = Color.Hex("#8A7A66");
    public static readonly Color Shadow = Color.Hex("#1B2430");
    public static readonly Color Wood = Color.Hex("#B07A45");
    public static readonly Color WoodDark = Color.Hex("#7E5230");
    public static readonly Color Metal = Color.Hex("#8C96A3");
    public static readonly Color MetalDark = Color.Hex("#4A525E");
    public static readonly Color Track = Color.Hex("#2E3A4F");
    public static readonly Color TubeOpening = new(0.18f, 0.18f, 0.2f);
    public static readonly Color DroneRim = new(0.6f, 0.6f, 0.64f);
    public static readonly Color BotRim = new(0.5f, 0.5f, 0.55f);
    public static readonly Color TowerStone = new(0.86f, 0.86f, 0.88f);
    public static readonly Color HqDoor = new(0.3f, 0.3f, 0.34f);
    public static readonly Color HqWindow = new(0.55f, 0.78f, 0.95f);
    public static readonly Color HqFooting = new(0.8f, 0.8f, 0.82f);
    public static readonly Color LevelLocked = Color.Hex("#9AA3AB");
    public static readonly Color LevelOpen = Color.Hex("#4CC26A");
    public static readonly Color LevelCurrent = Color.Hex("#FFC93C");
    public static readonly Color TrackDark = Color.Hex("#1F2836");

    // The player's side: cool blues.
    public static readonly Color PlayerHull = Color.Hex("#3C7BE0");
    public static readonly Color PlayerTurret = Color.Hex("#5A97F0");
    public static readonly Color PlayerBarrel = Color.Hex("#243B6B");
    public static readonly Color PlayerAccent = Color.Hex("#9FD0FF");
    public static readonly Color AllyHull = Color.Hex("#36A9C9");
    public static readonly Color AllyTurret = Color.Hex("#5CC6E0");

    // Enemies: warm reds and oranges.
    public static readonly Color EnemyHull = Color.Hex("#E0483C");
    public static readonly Color EnemyTurret = Color.Hex("#F06A52");
    public static readonly Color EnemyBarrel = Color.Hex("#6B2420");
    public static readonly Color EnemyAccent = Color.Hex("#FFC07A");
    public static readonly Color EnemyAltHull = Color.Hex("#F08A2C");
    public static readonly Color EnemyAltTurret = Color.Hex("#F7A64A");

    // Colour skins: a skinned tank's parts are near-white, so the skin's texture gives its colour.
    public static readonly Color SkinGreen = Color.Hex("#4FB548");
    public static readonly Color SkinPurple = Color.Hex("#8E5AD8");
    public static readonly Color SkinHull = Color.Hex("#F4F4F4");
    public static readonly Color SkinTurret = Color.Hex("#FFFFFF");
    public static readonly Color SkinBarrel = Color.Hex("#5A5A60");

    // Zombies: sickly greens.
    public static readonly Color ZombieSkin = Color.Hex("#9CC65A");
    public static readonly Color ZombieSkinDark = Color.Hex("#6E9A3C");
    public static readonly Color ZombieBig = Color.Hex("#7FB04A");
    public static readonly Color ZombieBoss = Color.Hex("#5E8F3A");
    public static readonly Color ZombieCloth = Color.Hex("#6B5A7A");
    public static readonly Color ZombieEye = Color.Hex("#F4F06A");
    public static readonly Color ZombieEyeAngry = Color.Hex("#FF7A3D");
    public static readonly Color ZombieMouth = Color.Hex("#5A1E24");
    public static readonly Color ZombieTooth = Color.Hex("#F2EBD3");
    // The defense board: the zombies' gate, the slots and the road the zombies walk.
    public static readonly Color GateStone = Color.Hex("#A7A4B3");
    public static readonly Color GateStoneDark = Color.Hex("#6F6B7E");
    public static readonly Color GateGlow = Color.Hex("#8CFF6A");
    public static readonly Color SlotStone = Color.Hex("#C9CED8");
    public static readonly Color SlotRim = Color.Hex("#5A97F0");
    public static readonly Color SlotLocked = Color.Hex("#7A8090");
    public static readonly Color Road = Color.Hex("#D8B98A");
    public static readonly Color RoadEdge = Color.Hex("#B8956A");
    public static readonly Color RoadDots = Color.Hex("#FFF6E0");
    // Level skins of the zombies' bodies: tints over their own colours.
    public static readonly Color ZombieRot = Color.Hex("#C8B070");
    public static readonly Color ZombieCold = Color.Hex("#C9D8E6");
    public static readonly Color ZombieScorch = Color.Hex("#8A6A5A");
    public static readonly Color ZombieSinge = Color.Hex("#F2DCC8");

    // Projectiles and effects.
    public static readonly Color PlayerBullet = Color.Hex("#7FE0FF");
    public static readonly Color EnemyBullet = Color.Hex("#FFB14A");
    // Projectiles and blasts.
    public static readonly Color Shell = Color.Hex("#FFD25A");
    public static readonly Color Flame = Color.Hex("#FF9A3A");
    public static readonly Color RocketBody = Color.Hex("#F2F2F2");
    public static readonly Color RocketNose = Color.Hex("#E0523C");
    public static readonly Color LaserCyan = Color.Hex("#7FF3FF");
    public static readonly Color MineBody = Color.Hex("#3A3A40");
    public static readonly Color FlashWhite = Color.Hex("#FFF8E0");
    public static readonly Color FireOrange = Color.Hex("#FF8A2A");
    public static readonly Color FireRed = Color.Hex("#D8402A");
    public static readonly Color BlastSmoke = Color.Hex("#5A5A62");
    public static readonly Color DebrisHot = Color.Hex("#8A4A2A");
    public static readonly Color MarkerRed = Color.Hex("#FF4A3A");
    public static readonly Color MuzzleFlash = Color.Hex("#FFE38A");
    public static readonly Color HitSpark = Color.Hex("#FFF4C2");
    public static readonly Color Explosion = Color.Hex("#FF8A2B");
    public static readonly Color Smoke = Color.Hex("#8E949C");
    public static readonly Color Laser = Color.Hex("#FF4FD8");
    public static readonly Color HitFlash = Color.white;
    public static readonly Color DamageCrit = Color.Hex("#FFD23C");
    public static readonly Color RocketFin = new(0.45f, 0.45f, 0.5f);
    public static readonly Color RocketTip = new(0.85f, 0.85f, 0.88f);
    public static readonly Color MineCap = new(0.5f, 0.5f, 0.55f);
    // Skill items and their projectiles.
    public static readonly Color SkillSteel = Color.Hex("#5B6270");
    public static readonly Color SkillBrass = Color.Hex("#E8B64A");
    public static readonly Color SkillFlame = Color.Hex("#FF7A2E");
    public static readonly Color SkillIce = Color.Hex("#7FD8F0");
    public static readonly Color SkillBlade = Color.Hex("#D8E0EA");
    public static readonly Color SkillIceField = new(0.3f, 0.68f, 1f, 0.34f);
    public static readonly Color SkillIceGlow = new(0.08f, 0.22f, 0.42f);
    public static readonly Color SkillIceRim = new(0.82f, 0.96f, 1f, 0.7f);
    public static readonly Color SkillIceCrystal = Color.Hex("#E8FAFF");
    public static readonly Color SkillShield = new(0.5f, 0.9f, 1f, 0.46f);
    public static readonly Color SkillShieldRim = new(0.75f, 0.97f, 1f, 0.75f);
    public static readonly Color SkillGuard = Color.Hex("#4A8FD8");
    public static readonly Color SkillHeal = Color.Hex("#5BE37A");
    public static readonly Color SkillBlood = Color.Hex("#FF5A6E");
    public static readonly Color SkillBoost = Color.Hex("#FF5A2A");

    // Equipment: the tier frames from common to legendary, the stat marks and the item parts.
    public static readonly Color TierCommon = Color.Hex("#9AA5B1");
    public static readonly Color TierUncommon = Color.Hex("#56C25A");
    public static readonly Color TierRare = Color.Hex("#3C8CF0");
    public static readonly Color TierEpic = Color.Hex("#A45AE8");
    public static readonly Color TierLegendary = Color.Hex("#F29A2E");
    public static readonly Color StatHeart = Color.Hex("#F0506A");
    public static readonly Color StatSpeed = Color.Hex("#36C6C9");
    public static readonly Color StatCrit = Color.Hex("#FF8A3A");
    public static readonly Color ChipBoard = Color.Hex("#2F9E6A");
    public static readonly Color Copper = Color.Hex("#D98A4A");
    public static readonly Color Alloy = Color.Hex("#7FA8D8");

    // Currencies: the same colours in icons, texts and fly-ins.
    public static readonly Color Coin = Color.Hex("#FFC928");
    public static readonly Color CoinDark = Color.Hex("#D9921A");
    public static readonly Color Gem = Color.Hex("#E040C8");
    public static readonly Color GemLight = Color.Hex("#52E6F0");
    public static readonly Color Energy = Color.Hex("#A6F03A");
    public static readonly Color EnergyDark = Color.Hex("#6FB81E");
    public static readonly Color ChestWood = Color.Hex("#8A5A32");
    public static readonly Color ChestTrim = Color.Hex("#F2C230");

    // The daily loop: a done mission's row, today's calendar day and a special one, a day gone by,
    // the wheel's two slice shades, and the calendar page.
    public static readonly Color MissionDone = Color.Hex("#DDF6E0");
    public static readonly Color DayToday = Color.Hex("#FFD84A");
    public static readonly Color DaySpecial = Color.Hex("#F7D6F0");
    public static readonly Color DayGone = new(0.17f, 0.23f, 0.33f, 0.55f);
    public static readonly Color WheelSliceLight = Color.Hex("#FFF3C4");
    public static readonly Color WheelSliceDark = Color.Hex("#FFD76A");
    public static readonly Color CalendarPage = Color.Hex("#F4F7FB");

    // Screens.
    public static readonly Color UiPanel = Color.Hex("#FFFFFF");
    public static readonly Color UiPanelDark = Color.Hex("#2B3A55");
    public static readonly Color UiPanelShade = Color.Hex("#EAF1FA");
    public static readonly Color UiPanelShadow = new(0.05f, 0.08f, 0.15f, 0.35f);
    public static readonly Color UiOverlay = new(0.06f, 0.09f, 0.16f, 0.6f);
    public static readonly Color UiButton = Color.Hex("#3C8CF0");
    public static readonly Color UiButtonPressed = Color.Hex("#2E6FC4");
    public static readonly Color UiButtonGo = Color.Hex("#46C35A");
    public static readonly Color UiButtonWarn = Color.Hex("#F0A030");
    public static readonly Color UiButtonDanger = Color.Hex("#E84A4A");
    public static readonly Color UiButtonDisabled = Color.Hex("#A8B0BC");
    public static readonly Color UiText = Color.Hex("#22304A");
    public static readonly Color UiTextLight = Color.white;
    public static readonly Color UiTextMuted = Color.Hex("#7A8699");
    public static readonly Color UiTextOutline = Color.Hex("#1F3B73");
    public static readonly Color HpFull = Color.Hex("#4CD964");
    public static readonly Color HpLow = Color.Hex("#FF3B30");
    public static readonly Color HpBack = Color.Hex("#2A2F3A");
    // The world-space HP bar: the fill by the bar's HP (up to 100, 500, 2000), its frame, the empty
    // part, the trail of lost HP and the tick marks.
    public static readonly Color HpBarSmall = Color.Hex("#5BD46A");
    public static readonly Color HpBarMedium = Color.Hex("#F2C14E");
    public static readonly Color HpBarLarge = Color.Hex("#E8604C");
    public static readonly Color HpBarFrame = Color.Hex("#1E2430");
    public static readonly Color HpBarEmpty = Color.Hex("#3A4254");
    public static readonly Color HpBarTrail = Color.Hex("#FFF4E0");
    public static readonly Color HpBarTick = new(0.12f, 0.14f, 0.19f, 0.55f);
    // The arena's ranking: second and third place, and the player's own row.
    public static readonly Color RankSilver = Color.Hex("#D9E2EC");
    public static readonly Color RankBronze = Color.Hex("#E39A5B");
    public static readonly Color RankOwn = Color.Hex("#7FC8FF");
    // The kill feed: a dark see-through row, the killer in the player's light blue, the fallen in the enemy's light orange.
    public static readonly Color FeedRow = new(0.12f, 0.16f, 0.24f, 0.78f);
    public static readonly Color FeedKiller = Color.Hex("#9FD0FF");
    public static readonly Color FeedFallen = Color.Hex("#FFC07A");
    // See-through white for counters and bars over the world, button shine, icon gloss and the sticks.
    public static readonly Color UiHud = new(1, 1, 1, 0.85f);
    public static readonly Color UiField = new(1, 1, 1, 0.9f);
    public static readonly Color UiShine = new(1, 1, 1, 0.22f);
    public static readonly Color IconGloss = new(1, 1, 1, 0.55f);
    public static readonly Color IconGlossSoft = new(1, 1, 1, 0.5f);
    public static readonly Color StickArea = new(1, 1, 1, 0.02f);
    public static readonly Color StickRing = new(1, 1, 1, 0.22f);
    public static readonly Color StickBack = new(1, 1, 1, 0.25f);
    public static readonly Color StickKnob = new(1, 1, 1, 0.7f);
    // The marker on a home button where something can be done, and the full-screen backdrop's two ends.
    public static readonly Color UiBadge = Color.Hex("#FF3B30");
    public static readonly Color UiBackdropTop = Color.Hex("#3A5A8C");
    public static readonly Color UiBackdropBottom = Color.Hex("#1E2C48");
    public static readonly Color UiLocked = new(0.35f, 0.38f, 0.45f, 1f);
    // What a tank preview's camera clears to: nothing, so the panel shows through around the tank.
    public static readonly Color PreviewBackdrop = new(1, 1, 1, 0);

    /// <summary>Hull colour of a side: the player's blue, an ally's cyan-blue, an enemy's red.</summary>
    public static Color HullOf(TankSide side) => side switch
    {
        TankSide.Player => PlayerHull,
        TankSide.Ally => AllyHull,
        TankSide.EnemyAlt => EnemyAltHull,
        _ => EnemyHull,
    };

    /// <summary>Turret colour of a side, a shade lighter than its hull.</summary>
    public static Color TurretOf(TankSide side) => side switch
    {
        TankSide.Player => PlayerTurret,
        TankSide.Ally => AllyTurret,
        TankSide.EnemyAlt => EnemyAltTurret,
        _ => EnemyTurret,
    };

    /// <summary>Barrel colour of a side: dark, so the gun reads against its turret.</summary>
    public static Color BarrelOf(TankSide side) => side is TankSide.Player or TankSide.Ally ? PlayerBarrel : EnemyBarrel;

    /// <summary>A colour made lighter (t &gt; 0) or darker (t &lt; 0) by mixing with white or black.</summary>
    public static Color Shade(Color c, float t) =>
        t >= 0 ? Color.Lerp(c, Color.white, t).WithAlpha(c.a) : Color.Lerp(c, Color.black, -t).WithAlpha(c.a);
}
