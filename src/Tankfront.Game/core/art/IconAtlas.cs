/*
 * Paints the game's icons in code onto a grid of cells in one texture and hands them out as
 * sprites. An entry's position in the icons array fixes its cell, its registered asset and its
 * place in Names. Loading a registered icon runs MakeSprite, which takes Texture and so draws the
 * atlas for the current engine context if none is alive. The pixels are painted once by Paint and
 * kept in Pixels; PaintAhead can start that early and leave a copy for one texture to take. The
 * drawing methods combine distance functions and lay them on a Painter.
 */
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;

namespace Tankfront.Core;

/// <summary>
/// Every icon of the game, drawn once in code into one texture: currencies, chests, the wheel,
/// equipment, the level star, the small interface marks and the skill badges. Each is an asset
/// "Icons/&lt;Name&gt;" so configuration assets can name it ("icon": "Icons/Coin").
/// Shapes are signed distances with a one-pixel soft edge, so the icons stay smooth when scaled.
/// </summary>
public static partial class IconAtlas
{
    public const string Prefix = "Icons/";
    /// <summary>
    /// Width and height of an icon's square in pixels. Drawing coordinates run from -64 to 64, so
    /// an icon that keeps inside ±60 leaves at least 4 clear pixels and bilinear filtering does not
    /// pull in its neighbour.
    /// </summary>
    public const int Cell = 128;
    const int Columns = 8;

    /// <summary>Atlas pixels per canvas unit: a reward icon at its native size is 64 units across.</summary>
    public const float PixelsPerUnit = 200f;

    public const string Coin = "Coin";
    public const string Gem = "Gem";
    public const string Energy = "Energy";
    public const string Chest = "Chest";
    public const string SpecialChest = "SpecialChest";
    public const string LuckySpin = "LuckySpin";
    public const string Material = "Material";
    public const string EquipmentChest = "EquipmentChest";
    public const string Star = "Star";
    public const string Settings = "Settings";
    public const string Ad = "Ad";
    public const string Close = "Close";
    public const string Lock = "Lock";
    public const string SkillGun = "SkillGun";
    public const string SkillTwinGun = "SkillTwinGun";
    public const string SkillPiercing = "SkillPiercing";
    public const string SkillRocket = "SkillRocket";
    public const string SkillMine = "SkillMine";
    public const string SkillBulletRing = "SkillBulletRing";
    public const string SkillBlades = "SkillBlades";
    public const string SkillFrost = "SkillFrost";
    public const string SkillBloodthirst = "SkillBloodthirst";
    public const string SkillFury = "SkillFury";
    public const string SkillShield = "SkillShield";
    public const string SkillRegeneration = "SkillRegeneration";
    public const string SkillGuard = "SkillGuard";
    public const string SkillDrone = "SkillDrone";
    public const string SkillMineBot = "SkillMineBot";
    public const string SkillDroneUpgrade = "SkillDroneUpgrade";
    public const string SkillMineBotUpgrade = "SkillMineBotUpgrade";
    public const string SkillArmor = "SkillArmor";
    public const string SkillRange = "SkillRange";
    public const string SkillFireRate = "SkillFireRate";
    public const string SkillCrit = "SkillCrit";
    public const string SkillDamage = "SkillDamage";
    public const string SkillHp = "SkillHp";
    public const string SkillSpeed = "SkillSpeed";
    public const string SkillHeal = "SkillHeal";
    public const string SkillSentry = "SkillSentry";
    public const string SkillBattery = "SkillBattery";
    public const string Music = "Music";
    public const string SoundEffects = "SoundEffects";
    public const string SwitchOn = "SwitchOn";
    public const string SwitchOff = "SwitchOff";
    public const string Home = "Home";
    public const string Target = "Target";
    public const string Radar = "Radar";

    /// <summary>
    /// The distance from a point to an outline, in pixels and negative inside. Subtracting n grows
    /// a shape by n and adding n shrinks it; Min joins shapes, Max keeps their overlap, Max with a
    /// negated shape cuts that shape out, and Abs(d) - w leaves a band of half-width w along the
    /// edge.
    /// </summary>
    delegate float Shape(Vector2 p);

    /// <summary>
    /// The order is the atlas order, from which cells, sprites and Names are derived by index. It
    /// must stay above Names, whose initialiser reads it, since static fields in a file are set
    /// from top to bottom. Nothing is drawn at this point; the delegates run in Paint.
    /// </summary>
    static readonly (string name, Action<Painter> draw)[] icons =
    [
        (Coin, DrawCoin),
        (Gem, DrawGem),
        (Energy, DrawEnergy),
        (Chest, p => DrawChest(p, ChestMark.Lock)),
        (SpecialChest, p => DrawChest(p, ChestMark.Gem)),
        (LuckySpin, DrawWheel),
        (Material, DrawMaterial),
        (EquipmentChest, p => DrawChest(p, ChestMark.Gear)),
        (Star, DrawStar),
        (Settings, DrawSettings),
        (Ad, DrawAd),
        (Close, DrawClose),
        (Lock, DrawLock),
        (SkillGun, p => DrawGun(p, 1)),
        (SkillTwinGun, p => DrawGun(p, 2)),
        (SkillPiercing, DrawPiercing),
        (SkillRocket, DrawRocket),
        (SkillMine, DrawMine),
        (SkillBulletRing, DrawBulletRing),
        (SkillBlades, DrawBlades),
        (SkillFrost, DrawFrost),
        (SkillBloodthirst, DrawBloodthirst),
        (SkillFury, DrawFury),
        (SkillShield, DrawShield),
        (SkillRegeneration, DrawRegeneration),
        (SkillGuard, DrawGuard),
        (SkillDrone, p => DrawDrone(p, false)),
        (SkillMineBot, p => DrawMineBot(p, false)),
        (SkillDroneUpgrade, p => DrawDrone(p, true)),
        (SkillMineBotUpgrade, p => DrawMineBot(p, true)),
        (SkillArmor, DrawArmor),
        (SkillRange, DrawSkillRange),
        (SkillFireRate, DrawFireRate),
        (SkillCrit, DrawSkillCrit),
        (SkillDamage, DrawDamage),
        (SkillHp, DrawHp),
        (SkillSpeed, DrawSkillSpeed),
        (SkillHeal, DrawHeal),
        (SkillSentry, DrawSentry),
        (SkillBattery, DrawBattery),
        (Music, DrawMusic),
        (SoundEffects, DrawSoundEffects),
        (SwitchOn, p => DrawSwitch(p, true)),
        (SwitchOff, p => DrawSwitch(p, false)),
        .. EquipmentIcons(),
        (Home, DrawHome),
        (Target, DrawTarget),
        (Radar, DrawRadar),
        .. DailyIcons(),
    ];

    /// <summary>
    /// Holds one texture per engine context, while the painted pixels behind it are shared between
    /// contexts.
    /// </summary>
    static readonly ContextLocal<Texture2D> texture = new();

    /// <summary>The icon names, in atlas order.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(icons, i => i.name);

    /// <summary>
    /// Registers a factory per icon rather than a sprite, so registration itself needs no pixels;
    /// the painting is reached only when a factory runs MakeSprite.
    /// </summary>
    internal static void Register()
    {
        for (int i = 0; i < icons.Length; i++)
        {
            // The loop has a single i for all its lambdas, which would stand at icons.Length by
            // the time a factory runs; the copy keeps this icon's own index.
            int index = i;
            Resources.RegisterAsset(Prefix + icons[i].name, () => MakeSprite(index));
        }
    }

    /// <summary>The icon of that name ("Coin", or "Icons/Coin"), or null with a log line when there is none.</summary>
    public static Sprite? Get(string name)
    {
        // Adds the prefix only when it is absent, so "Coin" and "Icons/Coin" both look up
        // "Icons/Coin". The comparison is ordinal and therefore case-sensitive.
        if (!name.StartsWith(Prefix, StringComparison.Ordinal)) name = Prefix + name;
        return Resources.Load<Sprite>(name);
    }

    /// <summary>Starts painting the icons on a worker thread, so that the first screen finds them done.</summary>
    public static void PaintAhead() => ThreadPool.QueueUserWorkItem(static _ => spare = (Color[])Pixels.Value.Clone());

    // A copy of the painted pixels made beside the painting, for the first atlas texture to take as
    // its own: allocating and copying megabytes of pixels held the first screen back by 20 ms.
    static Color[]? spare;

    /// <summary>The shared atlas, drawn on first use in each engine context.</summary>
    public static Texture2D Texture
    {
        get
        {
            // A texture that is no longer alive is replaced here, so callers should fetch this
            // property when they need it rather than keep the result. A replacement costs a copy
            // of the pixels but no new painting, because Pixels keeps them.
            var kept = texture.Value;
            if (!kept.IsAlive()) texture.Value = kept = Draw();
            return kept!;
        }
    }

    /// <summary>The atlas rectangle of an icon, in texture pixels from the bottom-left.</summary>
    public static Rect RectOf(int index)
    {
        // Icons are counted from the top left, while texture rows are counted from the bottom,
        // hence the reversal. With 10 rows, icon 9 is in column 1 and row 8, at (128, 1024). The
        // index must lie between 0 and Names.Count - 1.
        int col = index % Columns, row = Rows - 1 - index / Columns;
        return new Rect(col * Cell, row * Cell, Cell, Cell);
    }

    /// <summary>
    /// Serves the factories made in Register. The pivot of one half on both axes puts the sprite's
    /// origin at the middle of its cell, which is also the origin of the drawing coordinates.
    /// </summary>
    static Sprite MakeSprite(int index)
    {
        // A new sprite each load over the one texture: a destroyed sprite is simply loaded again.
        var sprite = Sprite.Create(Texture, RectOf(index), new Vector2(0.5f, 0.5f), PixelsPerUnit);
        sprite.name = icons[index].name;
        return sprite;
    }

    static Texture2D Draw()
    {
        // The exchange takes the array and leaves null in one step, so two contexts drawing at the
        // same time cannot both receive it.
        var own = Interlocked.Exchange(ref spare, null);
        if (own is null)
        {
            // Reached when no copy is waiting: PaintAhead was not called, has not finished, or its
            // copy is already taken. If the worker is still painting, Pixels.Value waits for that
            // result instead of painting a second time.
            var copy = new Texture2D(Columns * Cell, Rows * Cell);
            copy.SetPixels(Pixels.Value);
            return Dressed(copy);
        }
        return Dressed(new Texture2D(Columns * Cell, Rows * Cell, own));
    }

    /// <summary>
    /// Both ways of making the texture end here, so the settings cannot differ between them.
    /// Clamping keeps filtering at the atlas border from mixing in pixels of the opposite edge.
    /// </summary>
    static Texture2D Dressed(Texture2D tex)
    {
        tex.name = "IconAtlas";
        tex.filterMode = FilterMode.Bilinear;
        tex.wrapMode = TextureWrapMode.Clamp;
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// Division rounded up, so a partly filled last row still gets its space: 8 icons need 1 row, 9
    /// need (9 + 7) / 8 = 2.
    /// </summary>
    static int Rows => (icons.Length + Columns - 1) / Columns;

    // The painted pixels are plain data, the same in every engine context: painted once per run.
    static readonly Lazy<Color[]> Pixels = new(Paint);

    /// <summary>
    /// Runs once, through Pixels. No lock is needed, as each turn has its own Painter and writes
    /// only its own cell, but a drawing method must therefore not change shared state. An exception
    /// in one of them fails the whole atlas, and Lazy gives the same exception to later readers.
    /// </summary>
    static Color[] Paint()
    {
        int w = Columns * Cell;
        var pixels = new Color[w * Rows * Cell];
        // Each icon has its own cell and painter, so they are painted side by side: this is on the way to the first frame.
        Parallel.For(0, icons.Length, i =>
        {
            var painter = new Painter();
            icons[i].draw(painter);
            // The same rectangle later places the sprite, so painting and lookup cannot drift
            // apart. Its corners are multiples of 128, which the casts to int keep exactly.
            var r = RectOf(i);
            painter.CopyTo(pixels, w, (int)r.x, (int)r.y);
        });
        return pixels;
    }

    // ---- the icons (cell pixels, origin at the centre, y up; shapes stay inside ±60) ----

    static void DrawCoin(Painter p)
    {
        var rimDark = Palette.Shade(Palette.CoinDark, -0.3f);
        p.Fill(q => Circle(q, 58), rimDark);
        p.Fill(q => Circle(q, 55), Palette.CoinDark);
        p.Gradient(q => Circle(q, 46), Palette.Shade(Palette.Coin, 0.3f), Palette.Coin, 46, -46);
        p.Fill(q => MathF.Abs(Circle(q, 42)) - 1.2f, Palette.CoinDark.WithAlpha(0.7f));
        var star = StarPoints(30, 13);
        // The star is painted twice, first darker and moved 1.5 right and 3 down, which shows as a
        // shadow along its lower right edges.
        p.Fill(q => Polygon(q - new Vector2(1.5f, -3f), star), Palette.CoinDark);
        p.Fill(q => Polygon(q, star), Palette.Shade(Palette.Coin, 0.5f));
        p.Fill(q => Circle(q - new Vector2(-25, 25), 7), Palette.IconGloss);
    }

    /// <summary>
    /// The facets in DrawGem repeat these corners as literals, so a change here has to be made
    /// there too.
    /// </summary>
    static readonly Vector2[] GemOutline = [new(-52, 16), new(-30, 42), new(30, 42), new(52, 16), new(0, -54)];

    static void DrawGem(Painter p)
    {
        var gem = Palette.Gem;
        var light = Palette.GemLight;
        p.Fill(q => Polygon(q, GemOutline) - 4, Palette.Shade(gem, -0.5f));
        // This full fill lies under the facets on purpose. On a shared edge each facet covers
        // about half a pixel, leaving a quarter of what is below; without the fill the dark rim
        // colour would show there as seams.
        p.Fill(q => Polygon(q, GemOutline), gem);
        p.Fill(q => Polygon(q, [new(-30, 42), new(-17, 42), new(-27, 16), new(-52, 16)]), Color.Lerp(gem, light, 0.55f));
        p.Fill(q => Polygon(q, [new(-17, 42), new(17, 42), new(27, 16), new(-27, 16)]), Palette.Shade(light, 0.25f));
        p.Fill(q => Polygon(q, [new(17, 42), new(30, 42), new(52, 16), new(27, 16)]), Color.Lerp(gem, light, 0.8f));
        p.Fill(q => Polygon(q, [new(-52, 16), new(-27, 16), new(0, -54)]), Palette.Shade(gem, 0.1f));
        p.Fill(q => Polygon(q, [new(-27, 16), new(27, 16), new(0, -54)]), Color.Lerp(gem, light, 0.35f));
        p.Fill(q => Polygon(q, [new(27, 16), new(52, 16), new(0, -54)]), Palette.Shade(gem, -0.2f));
        p.Fill(q => Polygon(q - new Vector2(-10, 31), SparklePoints(9, 2.2f)), Color.white);
    }

    /// <summary>
    /// Corners of the bolt, with the notches on both sides making it concave, which Polygon
    /// handles.
    /// </summary>
    static readonly Vector2[] Bolt = [new(13, 54), new(-32, -2), new(-5, -2), new(-15, -54), new(32, 8), new(5, 8)];

    static void DrawEnergy(Painter p)
    {
        p.Fill(q => Polygon(q, Bolt) - 4.5f, Palette.Shade(Palette.EnergyDark, -0.35f));
        p.Gradient(q => Polygon(q, Bolt), Palette.Shade(Palette.Energy, 0.35f), Palette.EnergyDark, 54, -54);
        p.Fill(q => Polygon(q, [new(11, 46), new(-22, 4), new(-15, 4)]), Palette.IconGlossSoft);
    }

    /// <summary>
    /// Chooses the emblem on the chest's front. Gem also adds rays behind the chest and gives the
    /// lid the trim colour.
    /// </summary>
    enum ChestMark { Lock, Gem, Gear }

    static void DrawChest(Painter p, ChestMark mark)
    {
        var wood = Palette.ChestWood;
        var trim = Palette.ChestTrim;
        var dark = Palette.Shade(wood, -0.5f);
        // Comes before everything else so that the chest covers the middle of the rays.
        if (mark == ChestMark.Gem)
            p.Fill(q => Rays(q, 10, 60, 0.16f), trim.WithAlpha(0.55f));
        Shape body = q => Box(q - new Vector2(0, -16), new Vector2(50, 30), 8);
        Shape lid = q => Box(q - new Vector2(0, 22), new Vector2(50, 17), 14);
        // The rim is grown from the joined silhouette; separate rims for body and lid would draw a
        // dark line where they overlap.
        Shape whole = q => MathF.Min(body(q), lid(q));
        p.Fill(q => whole(q) - 4, dark);
        p.Fill(body, wood);
        p.Fill(lid, mark == ChestMark.Gem ? Palette.Shade(trim, -0.1f) : Palette.Shade(wood, 0.18f));
        // Covers y 2.5 to 7.5 and so hides the lower edge of the lid, which lies at y 5.
        p.Fill(q => Box(q - new Vector2(0, 5), new Vector2(50, 2.5f), 0), dark);
        Shape bands = q => MathF.Min(Box(q - new Vector2(-33, 0), new Vector2(6, 60), 0), Box(q - new Vector2(33, 0), new Vector2(6, 60), 0));
        // The bands are taller than the chest and get their rounded ends from being cut to its
        // silhouette.
        p.Fill(q => MathF.Max(bands(q), whole(q)), trim);
        p.Fill(q => MathF.Max(Box(q - new Vector2(0, -42), new Vector2(60, 3), 0), body(q)), Palette.Shade(trim, -0.15f));
        switch (mark)
        {
            case ChestMark.Lock:
                p.Fill(q => Box(q - new Vector2(0, 2), new Vector2(13, 15), 4) - 3, Palette.Shade(trim, -0.45f));
                p.Fill(q => Box(q - new Vector2(0, 2), new Vector2(13, 15), 4), trim);
                p.Fill(q => MathF.Min(Circle(q - new Vector2(0, 5), 4.5f), Box(q - new Vector2(0, -3), new Vector2(2, 6), 1)), dark);
                break;
            case ChestMark.Gem:
                var gem = new[] { new Vector2(0, 20), new Vector2(15, 4), new Vector2(0, -14), new Vector2(-15, 4) };
                p.Fill(q => Polygon(q, gem) - 3, Palette.Shade(Palette.Gem, -0.5f));
                p.Fill(q => Polygon(q, gem), Palette.Gem);
                p.Fill(q => Polygon(q, [new(0, 20), new(15, 4), new(0, 4), new(-15, 4)]), Palette.GemLight);
                break;
            case ChestMark.Gear:
                p.Fill(q => Gear(q - new Vector2(0, 2), 13, 19, 8, 3.5f) - 3, dark);
                // Only the metal gear has the hole. The dark fill before it is solid, so the hole
                // shows dark instead of the chest's wood.
                p.Fill(q => MathF.Max(Gear(q - new Vector2(0, 2), 13, 19, 8, 3.5f), -Circle(q - new Vector2(0, 2), 5)), Palette.Metal);
                break;
        }
    }

    /// <summary>
    /// Colours of the even wheel segments. DrawWheel indexes it with 0 to 3, so four entries are
    /// required.
    /// </summary>
    static readonly Color[] WheelColours = [Palette.Coin, Palette.PlayerHull, Palette.Gem, Palette.Energy];

    static void DrawWheel(Painter p)
    {
        p.Fill(q => Circle(q, 56), Palette.UiPanelDark);
        p.Fill(q => Circle(q, 51), Palette.ChestTrim);
        p.Paint(q => Circle(q, 45), q =>
        {
            // Atan2 gives -π to π; the added π makes that 0 to 2π, and π/8 more centres the
            // segments on the axes instead of starting them there.
            float a = MathF.Atan2(q.Y, q.X) + MathF.PI + MathF.PI / 8;
            // The quotient runs from 0.5 to 8.5, and the remainder folds 8 back onto segment 0,
            // which lies across the left axis where Atan2 jumps. A point on the right has angle 0,
            // quotient 4.5 and segment 4, so it takes WheelColours[2].
            int seg = (int)(a / (MathF.PI / 4)) % 8;
            return seg % 2 == 1 ? Palette.UiPanel : WheelColours[seg / 2];
        });
        for (int i = 0; i < 8; i++)
        {
            // The same π/8 puts the pegs on the borders between segments. At radius 48 and 3
            // pixels in size they fill the trim ring from 45 to 51.
            float a = i * MathF.PI / 4 + MathF.PI / 8;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 48;
            p.Fill(q => Circle(q - d, 3), Palette.UiPanel);
        }
        p.Fill(q => Circle(q, 12), Palette.UiPanelDark);
        p.Fill(q => Circle(q, 8.5f), Palette.ChestTrim);
        var pointer = new[] { new Vector2(-11, 57), new Vector2(11, 57), new Vector2(0, 35) };
        p.Fill(q => Polygon(q, pointer) - 3, Palette.UiPanelDark);
        p.Fill(q => Polygon(q, pointer), Palette.EnemyHull);
    }

    static void DrawMaterial(Painter p)
    {
        Shape plate = q => Box(q, new Vector2(46, 46), 12);
        p.Fill(q => plate(q) - 4, Palette.MetalDark);
        p.Gradient(plate, Palette.Shade(Palette.Metal, 0.4f), Palette.Metal, 46, -46);
        foreach (var c in new[] { new Vector2(-33, -33), new Vector2(33, -33), new Vector2(-33, 33), new Vector2(33, 33) })
            p.Fill(q => Circle(q - c, 4.5f), Palette.MetalDark);
        // The hole has radius 9 here but 6 in the rim fill below, which grows inwards as well, so
        // a dark ring lines it.
        Shape gear = q => MathF.Max(Gear(q, 20, 30, 8, 5), -Circle(q, 9));
        p.Fill(q => gear(q) - 3, Palette.Shade(Palette.MetalDark, -0.3f));
        p.Fill(gear, Palette.Coin);
    }

    static void DrawStar(Painter p)
    {
        var star = StarPoints(52, 23);
        p.Fill(q => Polygon(q - new Vector2(0, 2), star) - 4.5f, Palette.Shade(Palette.CoinDark, -0.35f));
        p.Gradient(q => Polygon(q - new Vector2(0, 2), star), Palette.Shade(Palette.Coin, 0.4f), Palette.CoinDark, 50, -45);
        p.Fill(q => Polygon(q - new Vector2(0, 4), StarPoints(26, 12)), Palette.Shade(Palette.Coin, 0.55f).WithAlpha(0.7f));
    }

    static void DrawSettings(Painter p)
    {
        Shape gear = q => MathF.Max(Gear(q, 36, 50, 8, 9), -Circle(q, 16));
        p.Fill(q => gear(q) - 5, Palette.UiPanelDark);
        p.Fill(gear, Palette.UiPanel);
    }

    static void DrawAd(Painter p)
    {
        var face = Palette.UiButtonWarn;
        p.Fill(q => Box(q, new Vector2(56, 42), 16), Palette.Shade(face, -0.4f));
        p.Gradient(q => Box(q, new Vector2(51, 37), 12), Palette.Shade(face, 0.25f), face, 37, -37);
        var play = new[] { new Vector2(-15, 24), new Vector2(-15, -24), new Vector2(26, 0) };
        // Growing the triangle by 2 pixels also rounds its corners, since the distance around a
        // corner is circular.
        p.Fill(q => Polygon(q, play) - 2, Color.white);
    }

    static void DrawClose(Painter p)
    {
        var red = Palette.UiButtonDanger;
        p.Fill(q => Circle(q, 57), Palette.Shade(red, -0.4f));
        p.Fill(q => Circle(q, 52), red);
        p.Fill(q => MathF.Min(Segment(q, new(-22, -22), new(22, 22)), Segment(q, new(-22, 22), new(22, -22))) - 8, Color.white);
    }

    static void DrawHome(Painter p)
    {
        Shape roof = q => Polygon(q, [new(-50, 4), new(50, 4), new(0, 48)]);
        Shape body = q => Box(q - new Vector2(0, -24), new Vector2(32, 30), 5);
        Shape door = q => Box(q - new Vector2(0, -38), new Vector2(10, 17), 4);
        // The door reaches y -55 and the body ends at -54, so the opening is cut right through the
        // floor line.
        Shape house = q => MathF.Max(MathF.Min(roof(q), body(q)), -door(q));
        p.Fill(q => house(q) - 5, Palette.UiPanelDark);
        p.Fill(house, Palette.UiPanel);
    }

    // The aim: a ring with four ticks and a dot, readable on any ground.
    static void DrawTarget(Painter p)
    {
        Shape ring = q => MathF.Abs(Circle(q, 36)) - 5;
        Shape ticks = q => MathF.Min(
            MathF.Min(Segment(q, new(0, 22), new(0, 47)), Segment(q, new(0, -22), new(0, -47))),
            MathF.Min(Segment(q, new(22, 0), new(47, 0)), Segment(q, new(-22, 0), new(-47, 0)))) - 4.5f;
        // Ring, ticks and dot are joined before filling, so a single rim runs around the whole
        // mark and no part's rim crosses another part.
        Shape mark = q => MathF.Min(MathF.Min(ring(q), ticks(q)), Circle(q, 6));
        p.Fill(q => mark(q) - 4, Palette.UiPanelDark);
        p.Fill(mark, Palette.UiPanel);
    }

    // The radar's arrow head, pointing up the icon.
    static void DrawRadar(Painter p)
    {
        // The third point lies above the two tail corners and makes the notch at the back of the
        // arrow.
        Vector2[] head = [new(0, 52), new(46, -32), new(0, -10), new(-46, -32)];
        p.Fill(q => Polygon(q, head) - 5, Palette.EnemyBarrel);
        p.Gradient(q => Polygon(q, head), Palette.EnemyAccent, Palette.EnemyAltHull, 52, -32);
    }

    static void DrawLock(Painter p)
    {
        var c = new Vector2(0, 14);
        // An arc above y 14 joined to two straight legs that start at the same height with the
        // same half-width, so the join is smooth. The legs run down to y -10, behind the body,
        // whose top is at y 4 and which is painted later.
        Shape shackle = q => MathF.Min(
            MathF.Max(MathF.Abs(Circle(q - c, 25)) - 6.5f, c.Y - q.Y),
            MathF.Min(Segment(q, new(-25, 14), new(-25, -10)), Segment(q, new(25, 14), new(25, -10))) - 6.5f);
        p.Fill(q => shackle(q) - 3.5f, Palette.MetalDark);
        p.Fill(shackle, Palette.Metal);
        Shape body = q => Box(q - new Vector2(0, -26), new Vector2(42, 30), 10);
        p.Fill(q => body(q) - 4, Palette.Shade(Palette.ChestTrim, -0.5f));
        p.Gradient(body, Palette.Shade(Palette.ChestTrim, 0.2f), Palette.Shade(Palette.ChestTrim, -0.1f), 4, -56);
        p.Fill(q => MathF.Min(Circle(q - new Vector2(0, -20), 7), Box(q - new Vector2(0, -32), new Vector2(3, 10), 2)), Palette.Shade(Palette.ChestWood, -0.5f));
    }

    // Skill badges share a dark disc so they read as one family.
    static void Badge(Painter p, Color accent)
    {
        // Has to be the first call of a skill icon, because the discs would cover anything painted
        // earlier. The second disc leaves a 5-pixel accent ring.
        p.Fill(q => Circle(q, 58), accent);
        p.Gradient(q => Circle(q, 53), Palette.Shade(Palette.UiPanelDark, 0.15f), Palette.Shade(Palette.UiPanelDark, -0.2f), 53, -53);
    }

    /// <summary>
    /// Handles 1 or 2 barrels: one stands at x 0, two at -12 and 12. Flash, barrel and turret are
    /// painted in that order, so the barrel covers the lower part of the flash and the turret the
    /// barrel's foot.
    /// </summary>
    static void DrawGun(Painter p, int barrels)
    {
        Badge(p, Palette.PlayerAccent);
        for (int i = 0; i < barrels; i++)
        {
            float x = barrels == 1 ? 0 : (i == 0 ? -12 : 12);
            p.Fill(q => Circle(q - new Vector2(x, 42), 8), Palette.MuzzleFlash);
            p.Fill(q => Box(q - new Vector2(x, 12), new Vector2(7, 27), 3) - 2.5f, Palette.PlayerBarrel);
            p.Fill(q => Box(q - new Vector2(x, 12), new Vector2(7, 27), 3), Palette.Metal);
        }
        p.Fill(q => Circle(q - new Vector2(0, -16), 24), Palette.PlayerBarrel);
        p.Fill(q => Circle(q - new Vector2(0, -16), 20), Palette.PlayerHull);
        p.Fill(q => Circle(q - new Vector2(-6, -10), 6), Palette.PlayerTurret);
    }

    static void DrawPiercing(Painter p)
    {
        Badge(p, Palette.PlayerBullet);
        // A wall split where the shell goes through it.
        p.Fill(q => MathF.Min(Box(q - new Vector2(4, 21), new Vector2(6, 13), 2), Box(q - new Vector2(4, -21), new Vector2(6, 13), 2)), Palette.Metal);
        // The shaft is 8 pixels thick and passes through the 16-pixel gap between the wall pieces,
        // which end at y 8 and -8.
        p.Fill(q => Segment(q, new(-42, 0), new(24, 0)) - 4, Palette.PlayerBullet);
        p.Fill(q => Polygon(q, [new(20, 15), new(20, -15), new(46, 0)]), Palette.PlayerBullet);
        p.Fill(q => MathF.Min(Segment(q, new(-40, 12), new(-22, 12)), Segment(q, new(-40, -12), new(-22, -12))) - 2, Palette.PlayerAccent.WithAlpha(0.8f));
    }

    static void DrawRocket(Painter p)
    {
        Badge(p, Palette.Explosion);
        // The rocket is described upright and turned 45 degrees anticlockwise, so its nose points
        // to the upper left.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        // To turn a shape one way, the sampled point is turned the other way, hence the conjugate,
        // which is the inverse of a unit quaternion. A rotation keeps lengths, so the distances
        // stay valid.
        Vector2 R(Vector2 q) => Vector2.Transform(q, Quaternion.Conjugate(turn));
        p.Fill(q => Circle(R(q) - new Vector2(0, -36), 10), Palette.Explosion);
        p.Fill(q => Circle(R(q) - new Vector2(0, -32), 6), Palette.MuzzleFlash);
        p.Fill(q => Polygon(R(q), [new(-10, -12), new(-22, -28), new(-10, -24)]), Palette.EnemyHull);
        p.Fill(q => Polygon(R(q), [new(10, -12), new(22, -28), new(10, -24)]), Palette.EnemyHull);
        Shape body = q => MathF.Min(Box(R(q) - new Vector2(0, 0), new Vector2(10, 24), 4), Polygon(R(q), [new(-10, 20), new(10, 20), new(0, 42)]));
        p.Fill(q => body(q) - 2.5f, Palette.MetalDark);
        p.Fill(body, Palette.UiPanel);
        // 22 - y is negative above y 22 in the rocket's own frame, so only the nose is recoloured.
        p.Fill(q => MathF.Max(body(q), 22 - R(q).Y), Palette.EnemyHull);
        p.Fill(q => Circle(R(q) - new Vector2(0, 6), 4.5f), Palette.PlayerBullet);
    }

    static void DrawMine(Painter p)
    {
        Badge(p, Palette.EnemyAccent);
        Shape mine = q => Gear(q, 26, 38, 8, 4);
        p.Fill(q => mine(q) - 2.5f, Palette.Shade(Palette.MetalDark, -0.4f));
        p.Gradient(mine, Palette.Metal, Palette.MetalDark, 38, -38);
        p.Fill(q => Circle(q, 14), Palette.Shade(Palette.EnemyHull, 0.5f).WithAlpha(0.5f));
        p.Fill(q => Circle(q, 9), Palette.EnemyHull);
        p.Fill(q => Circle(q - new Vector2(-3, 3), 3), Palette.EnemyAccent);
    }

    static void DrawBulletRing(Painter p)
    {
        Badge(p, Palette.PlayerBullet);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Eight centres 45 degrees apart on a circle of radius 36, the same radius as the thin
            // ring painted after them.
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 36;
            p.Fill(q => Circle(q - d, 8), Palette.PlayerBullet);
            p.Fill(q => Circle(q - d - new Vector2(-2, 2), 3), Color.white);
        }
        p.Fill(q => MathF.Abs(Circle(q, 36)) - 1.5f, Palette.PlayerBullet.WithAlpha(0.35f));
        p.Fill(q => Circle(q, 15), Palette.PlayerHull);
        p.Fill(q => Circle(q, 9), Palette.PlayerTurret);
    }

    static void DrawBlades(Painter p)
    {
        Badge(p, Palette.SkillBlade);
        // The hole has radius 11 and the hub painted last only 8, so a narrow gap remains between
        // blade and hub.
        Shape saw = q => MathF.Max(Gear(q, 30, 44, 10, 5), -Circle(q, 11));
        p.Fill(q => saw(q) - 2.5f, Palette.MetalDark);
        p.Gradient(saw, Color.white, Palette.SkillBlade, 44, -44);
        p.Fill(q => MathF.Abs(Circle(q, 20)) - 1.5f, Palette.Metal);
        p.Fill(q => Circle(q, 8), Palette.SkillBrass);
    }

    static void DrawFrost(Painter p)
    {
        Badge(p, Palette.SkillIce);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The arm's direction turned by 90 degrees. For the first arm d is (1, 0) and side is
            // (0, 1), so its twigs run from (26, 0) to (34, 10) and (34, -10).
            var side = new Vector2(-d.Y, d.X);
            p.Fill(q => Segment(q, Vector2.Zero, d * 42) - 4, Palette.SkillIceCrystal);
            p.Fill(q => MathF.Min(Segment(q, d * 26, d * 34 + side * 10), Segment(q, d * 26, d * 34 - side * 10)) - 3, Palette.SkillIceCrystal);
        }
        p.Fill(q => Circle(q, 8), Palette.SkillIce);
    }

    static void DrawBloodthirst(Painter p)
    {
        Badge(p, Palette.SkillBlood);
        // At y -2 the circle is about 21.8 pixels wide to each side, so the triangle's corners at
        // 21 lie just inside it and the drop has no step where they meet.
        Shape drop = q => MathF.Min(Circle(q - new Vector2(0, -12), 24), Polygon(q, [new(-21, -2), new(21, -2), new(0, 44)]));
        p.Fill(q => drop(q) - 3, Palette.Shade(Palette.SkillBlood, -0.5f));
        p.Gradient(drop, Palette.Shade(Palette.SkillBlood, 0.3f), Palette.Shade(Palette.SkillBlood, -0.2f), 44, -36);
        p.Fill(q => Circle(q - new Vector2(-9, -6), 6), Palette.IconGloss);
    }

    /// <summary>
    /// The points (-14, 10) and (-6, -2) cut a notch into the left side, which makes the flame
    /// concave and uneven.
    /// </summary>
    static readonly Vector2[] FlameOutline = [new(0, 48), new(20, 18), new(26, -10), new(16, -34), new(0, -42), new(-16, -34), new(-26, -10), new(-14, 10), new(-6, -2), new(-4, 24)];

    static void DrawFury(Painter p)
    {
        Badge(p, Palette.SkillBoost);
        p.Fill(q => Polygon(q, FlameOutline) - 3, Palette.Shade(Palette.SkillBoost, -0.45f));
        p.Gradient(q => Polygon(q, FlameOutline), Palette.Shell, Palette.SkillBoost, 48, -42);
        p.Fill(q => Circle(q - new Vector2(0, -22), 13), Palette.FlashWhite);
    }

    /// <summary>
    /// Its own outline, apart from ShieldOutline of the equipment icons. The gloss in DrawShield
    /// repeats the right half a few pixels further in and has to follow changes here.
    /// </summary>
    static readonly Vector2[] SkillShieldOutline = [new(-34, 36), new(0, 46), new(34, 36), new(30, -6), new(0, -46), new(-30, -6)];

    static void DrawShield(Painter p)
    {
        Badge(p, Palette.LaserCyan);
        p.Fill(q => Polygon(q, SkillShieldOutline) - 4, Palette.Shade(Palette.PlayerHull, -0.4f));
        p.Gradient(q => Polygon(q, SkillShieldOutline), Palette.LaserCyan, Palette.PlayerHull, 46, -46);
        p.Fill(q => Polygon(q, [new(0, 36), new(24, 29), new(21, -2), new(0, -34)]), Palette.IconGlossSoft);
    }

    static void DrawRegeneration(Painter p)
    {
        Badge(p, Palette.SkillHeal);
        // The second term keeps the points right of a slightly tilted line, so the ring is open on
        // the left. The arc's upper end lies near (-15, 35), beside the arrow head painted next.
        p.Fill(q => MathF.Max(MathF.Abs(Circle(q, 38)) - 5, -(q.X + q.Y * 0.3f + 4)), Palette.SkillHeal);
        p.Fill(q => Polygon(q - new Vector2(-30, 26), [new(-10, 6), new(12, 10), new(0, -12)]), Palette.SkillHeal);
        Cross(p, 17, 6, Color.white);
    }

    /// <summary>
    /// Two rounded bars with swapped sides, centred on the cell: arm is the reach from the centre
    /// and half is half the bar's thickness. The corner radius is 2, so half should not be smaller
    /// than that.
    /// </summary>
    static void Cross(Painter p, float arm, float half, Color color) =>
        p.Fill(q => MathF.Min(Box(q, new Vector2(arm, half), 2), Box(q, new Vector2(half, arm), 2)), color);

    static void DrawGuard(Painter p)
    {
        Badge(p, Palette.SkillGuard);
        p.Fill(q => MathF.Abs(Circle(q, 34)) - 1.5f, Palette.SkillGuard.WithAlpha(0.6f));
        for (int i = 0; i < 3; i++)
        {
            // Starts at the top and steps by a third of a turn, giving 90, 210 and 330 degrees.
            float a = MathF.PI / 2 + i * MathF.Tau / 3;
            var c = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34;
            p.Fill(q => Circle(q - c, 13) - 2, Palette.Shade(Palette.SkillGuard, -0.4f));
            p.Fill(q => Circle(q - c, 13), Palette.SkillGuard);
            p.Fill(q => Circle(q - c, 5), Palette.SkillBrass);
        }
        p.Fill(q => Circle(q, 12), Palette.PlayerHull);
    }

    static void DrawDrone(Painter p, bool upgrade)
    {
        Badge(p, Palette.PlayerAccent);
        for (int i = 0; i < 4; i++)
        {
            // Starts at 45 degrees so that the arms form an X. They run from the centre, and the
            // body painted after the loop hides where they cross.
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            var c = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 30;
            p.Fill(q => Segment(q, Vector2.Zero, c) - 4, Palette.MetalDark);
            p.Fill(q => MathF.Abs(Circle(q - c, 13)) - 2.5f, Palette.PlayerAccent);
        }
        p.Fill(q => Circle(q, 17), Palette.PlayerHull);
        p.Fill(q => Circle(q, 7), Palette.PlayerBullet);
        if (upgrade) UpArrow(p);
    }

    static void DrawMineBot(Painter p, bool upgrade)
    {
        Badge(p, Palette.EnemyAccent);
        // -(y + 14) is negative above y -14, so only the upper half of the circle remains, as a
        // dome resting on the bar painted next.
        p.Fill(q => MathF.Max(Circle(q - new Vector2(0, -14), 36), -(q.Y + 14)), Palette.Metal);
        p.Fill(q => Box(q - new Vector2(0, -18), new Vector2(40, 6), 3), Palette.MetalDark);
        p.Fill(q => Box(q - new Vector2(0, 2), new Vector2(18, 5), 2), Palette.Shadow);
        p.Fill(q => Circle(q - new Vector2(0, 24), 7), Palette.HpLow);
        p.Fill(q => MathF.Min(Circle(q - new Vector2(-24, -28), 8), Circle(q - new Vector2(24, -28), 8)), Palette.Track);
        if (upgrade) UpArrow(p);
    }

    // The corner arrow of an upgrade skill.
    static void UpArrow(Painter p)
    {
        // Lies in the upper right corner and partly over the badge's ring, so callers draw it
        // last.
        var arrow = new[] { new Vector2(30, 52), new Vector2(48, 32), new Vector2(38, 32), new Vector2(38, 14), new Vector2(22, 14), new Vector2(22, 32), new Vector2(12, 32) };
        p.Fill(q => Polygon(q, arrow) - 3, Palette.Shade(Palette.SkillHeal, -0.5f));
        p.Fill(q => Polygon(q, arrow), Palette.SkillHeal);
    }

    static void DrawArmor(Painter p)
    {
        Badge(p, Palette.Metal);
        Shape plate = q => Box(q, new Vector2(34, 38), 10);
        p.Fill(q => plate(q) - 3, Palette.MetalDark);
        p.Gradient(plate, Palette.Shade(Palette.Metal, 0.4f), Palette.Metal, 38, -38);
        // Has the plate's own half-width of 34, so the bar runs from edge to edge and splits the
        // plate in two.
        p.Fill(q => Box(q, new Vector2(34, 4), 1), Palette.MetalDark);
        foreach (var c in new[] { new Vector2(-24, 28), new Vector2(24, 28), new Vector2(-24, -28), new Vector2(24, -28) })
            p.Fill(q => Circle(q - c, 4.5f), Palette.MetalDark);
    }

    static void DrawSkillRange(Painter p)
    {
        Badge(p, Palette.PlayerBullet);
        p.Fill(q => MathF.Abs(Circle(q, 32)) - 3.5f, Palette.PlayerBullet);
        p.Fill(q => MathF.Abs(Circle(q, 16)) - 2.5f, Palette.PlayerBullet);
        p.Fill(q => MathF.Min(Box(q, new Vector2(46, 2.5f), 1), Box(q, new Vector2(2.5f, 46), 1)), Palette.PlayerAccent);
        p.Fill(q => Circle(q, 5), Palette.HpLow);
    }

    static void DrawFireRate(Painter p)
    {
        Badge(p, Palette.Shell);
        for (int i = 0; i < 3; i++)
        {
            float x = -26 + i * 26;
            // The round nose has the casing's half-width of 8 and is centred on the casing's top
            // at y 14, so the sides run on smoothly. x takes the values -26, 0 and 26.
            Shape shell = q => MathF.Min(Box(q - new Vector2(x, -8), new Vector2(8, 22), 2), Circle(q - new Vector2(x, 14), 8));
            p.Fill(q => shell(q) - 2.5f, Palette.CoinDark);
            p.Fill(shell, Palette.Shell);
            p.Fill(q => Box(q - new Vector2(x, -26), new Vector2(9, 4), 1), Palette.SkillBrass);
        }
    }

    static void DrawSkillCrit(Painter p)
    {
        Badge(p, Palette.DamageCrit);
        // With 8 sectors of 45 degrees and a width of 0.12, a ray reaches 5.4 degrees to each side
        // of its axis.
        p.Fill(q => Rays(q, 8, 46, 0.12f), Palette.DamageCrit.WithAlpha(0.6f));
        p.Fill(q => Polygon(q, StarPoints(34, 14)) - 3, Palette.CoinDark);
        p.Fill(q => Polygon(q, StarPoints(34, 14)), Palette.DamageCrit);
    }

    static void DrawDamage(Painter p)
    {
        Badge(p, Palette.Explosion);
        p.Fill(q => Polygon(q, SparklePoints(46, 22)), Palette.Explosion.WithAlpha(0.55f));
        // The circle sits on the box's top edge with the same half-width, 14, which gives a round
        // nose up to y 28. The gradient below uses the full height, 28 to -34.
        Shape shell = q => MathF.Min(Box(q - new Vector2(0, -10), new Vector2(14, 24), 3), Circle(q - new Vector2(0, 14), 14));
        p.Fill(q => shell(q) - 3, Palette.Shade(Palette.FireRed, -0.4f));
        p.Gradient(shell, Palette.Shell, Palette.FireOrange, 28, -34);
    }

    static void DrawHp(Painter p)
    {
        Badge(p, Palette.HpFull);
        // At y 2 the circles reach about 33.2 pixels out, so the triangle's corners at 33 are
        // hidden inside them, and the outline stays smooth.
        Shape heart = q => MathF.Min(MathF.Min(Circle(q - new Vector2(-16, 10), 19), Circle(q - new Vector2(16, 10), 19)),
            Polygon(q, [new(-33, 2), new(33, 2), new(0, -40)]));
        p.Fill(q => heart(q) - 3, Palette.Shade(Palette.HpLow, -0.4f));
        p.Gradient(heart, Palette.Shade(Palette.HpLow, 0.3f), Palette.HpLow, 30, -40);
        Cross(p, 11, 4, Color.white);
    }

    static void DrawSkillSpeed(Painter p)
    {
        Badge(p, Palette.Energy);
        for (int i = 0; i < 2; i++)
        {
            float x = -14 + i * 26;
            // A closed outline, unlike the stroked Chevron, so its ends are cut flat. The tip is
            // 22 pixels right of x and the notch 6; with x at -14 and 12 the first tip ends at 8,
            // short of the second notch at 18.
            var chevron = new[] { new Vector2(x - 16, 30), new Vector2(x, 30), new Vector2(x + 22, 0), new Vector2(x, -30), new Vector2(x - 16, -30), new Vector2(x + 6, 0) };
            p.Fill(q => Polygon(q, chevron) - 2.5f, Palette.EnergyDark);
            p.Fill(q => Polygon(q, chevron), Palette.Energy);
        }
    }

    static void DrawHeal(Painter p)
    {
        Badge(p, Palette.SkillHeal);
        p.Fill(q => Box(q, new Vector2(36, 30), 10) - 3, Palette.Shade(Palette.SkillHeal, -0.5f));
        p.Fill(q => Box(q, new Vector2(36, 30), 10), Color.white);
        // The handle starts at y 28, 2 pixels below the top edge of the case, and so stays
        // attached to it.
        p.Fill(q => Box(q - new Vector2(0, 34), new Vector2(12, 6), 3), Palette.Metal);
        Cross(p, 20, 7, Palette.SkillHeal);
    }

    static void DrawSentry(Painter p)
    {
        Badge(p, Palette.SkillBrass);
        p.Fill(q => MathF.Abs(Circle(q, 30)) - 4, Palette.SkillBrass);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The ticks run from radius 22 to 46 and so cross the ring at 30 on both sides.
            p.Fill(q => Segment(q, d * 22, d * 46) - 4, Palette.SkillBrass);
        }
        p.Fill(q => Circle(q, 8), Palette.HpLow);
    }

    static void DrawBattery(Painter p)
    {
        Badge(p, Palette.Metal);
        // Takes just the values -1 and 1, for a left and a right barrel.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = 16 * side;
            p.Fill(q => Circle(q - new Vector2(x, 40), 7), Palette.MuzzleFlash);
            p.Fill(q => Box(q - new Vector2(x, 10), new Vector2(7, 28), 3) - 2.5f, Palette.MetalDark);
            p.Fill(q => Box(q - new Vector2(x, 10), new Vector2(7, 28), 3), Palette.Metal);
        }
        // Painted last to cover the barrels' lower ends: its top is at y -12 and the barrels go
        // down to -18.
        p.Fill(q => Box(q - new Vector2(0, -24), new Vector2(34, 12), 6), Palette.SkillSteel);
    }

    // Two beamed eighth notes.
    static void DrawMusic(Painter p)
    {
        Shape heads = q => MathF.Min(Ellipse(q - new Vector2(-24, -32), new Vector2(17, 12)), Ellipse(q - new Vector2(30, -22), new Vector2(17, 12)));
        // The second stem is the first moved by (54, 10), the same offset as between the heads, so
        // head and stem meet alike in both notes.
        Shape stems = q => MathF.Min(Segment(q, new(-9, -30), new(-9, 40)), Segment(q, new(45, -20), new(45, 50))) - 5;
        Shape beam = q => Polygon(q, [new(-14, 30), new(50, 40), new(50, 58), new(-14, 48)]);
        Shape note = q => MathF.Min(heads(q), MathF.Min(stems(q), beam(q)));
        p.Fill(q => note(q) - 4, Palette.Shade(Palette.UiButton, -0.45f));
        p.Fill(note, Palette.UiButton);
    }

    // A loudspeaker with two sound waves.
    static void DrawSoundEffects(Painter p)
    {
        Shape cone = q => Polygon(q, [new(-50, -16), new(-28, -16), new(0, -42), new(0, 42), new(-28, 16), new(-50, 16)]);
        // Two rings around (2, 0) cut by a wedge that opens to the right from x 6; left of that
        // the limit is negative and nothing remains.
        Shape waves = q => MathF.Max(MathF.Min(MathF.Abs(Circle(q - new Vector2(2, 0), 24)) - 4.5f, MathF.Abs(Circle(q - new Vector2(2, 0), 44)) - 4.5f),
            MathF.Abs(q.Y) - (q.X - 6) * 0.9f);
        Shape speaker = q => MathF.Min(cone(q), waves(q));
        p.Fill(q => speaker(q) - 4, Palette.Shade(Palette.UiButtonWarn, -0.45f));
        p.Fill(speaker, Palette.UiButtonWarn);
    }

    // An on/off switch: a green track with its knob right, or a grey one with its knob left.
    static void DrawSwitch(Painter p, bool on)
    {
        // The track's corner radius equals its half-height, which gives fully round ends. Their
        // centres lie at 56 - 28 = 28, where the knob is placed, so its gap to the track is an
        // even 5 pixels.
        var track = on ? Palette.UiButtonGo : Palette.UiButtonDisabled;
        p.Fill(q => Box(q, new Vector2(60, 32), 32), Palette.Shade(track, -0.35f));
        p.Fill(q => Box(q, new Vector2(56, 28), 28), track);
        var knob = new Vector2(on ? 28 : -28, 0);
        p.Fill(q => Circle(q - knob - new Vector2(0, -3), 24), Palette.Shade(track, -0.45f).WithAlpha(0.6f));
        p.Fill(q => Circle(q - knob, 23), Color.white);
    }

    // ---- shapes: signed distances in pixels, negative inside ----

    // Not an exact distance, but close enough near the edge for a one-pixel soft rim.
    static float Ellipse(Vector2 p, Vector2 r)
    {
        // k is 1 on the edge, less inside and more outside. The smaller radius turns it into
        // pixels, which is exact along the short axis and too small along the long one: with radii
        // (17, 12), a point at (18, 0) is 1 pixel out but gives about 0.7.
        float k = (p / r).Length();
        return (k - 1) * MathF.Min(r.X, r.Y);
    }

    static float Circle(Vector2 p, float r) => p.Length() - r;

    /// <summary>
    /// The half-size includes the rounded corners, so the radius must not exceed the smaller half.
    /// </summary>
    static float Box(Vector2 p, Vector2 half, float radius)
    {
        // Folds the four corners into one and measures from the inner box that the radius
        // surrounds. With half (20, 34), radius 3 and the point (25, 0), q is (8, -31) and the
        // result is 8 - 3 = 5, the true gap.
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>
    /// The distance to a line without thickness, so it is never negative; callers subtract half the
    /// stroke's width, which also rounds the ends. The two points must differ, as the projection
    /// divides by their squared distance.
    /// </summary>
    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        // The projection's share of the way from a to b, held within 0 and 1 so that points beyond
        // an end measure to that end.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0, 1);
        return (pa - ba * h).Length();
    }

    // Exact distance to any simple polygon, convex or not.
    static float Polygon(Vector2 p, Vector2[] v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        // j trails i and starts at the last corner, so the closing edge is included and lists need
        // not repeat their first point. Neighbouring corners must differ, as the edge's squared
        // length is a divisor.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            // The sign flips for each edge that crosses the point's height on one fixed side, so
            // an odd count means inside, whichever way the corners run. For (0, 0), (4, 0), (0, 4)
            // and the point (1, 1), only the slanted edge flips it and the result is -1. Using >=
            // with < counts a corner at exactly that height once.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>
    /// A disc joined with evenly spaced teeth, the first of which points right. All teeth are
    /// handled by one box, because the point is first turned into the sector of its nearest tooth.
    /// </summary>
    static float Gear(Vector2 p, float body, float tip, int teeth, float toothHalfWidth)
    {
        float sector = MathF.Tau / teeth;
        float a = MathF.Atan2(p.Y, p.X);
        // Leaves the angle from the nearest tooth's axis, at most half a sector either way.
        a = a - sector * MathF.Round(a / sector);
        var q = new Vector2(MathF.Cos(a), MathF.Sin(a)) * p.Length();
        // The box is 2 pixels longer at both ends: its foot sinks into the body so no gap opens,
        // and its top lies at tip + 2. Gear(p, 36, 50, ...) gives teeth from 34 to 52.
        float tooth = Box(q - new Vector2((body + tip) / 2, 0), new Vector2((tip - body) / 2 + 2, toothHalfWidth), 2);
        return MathF.Min(Circle(p, body), tooth);
    }

    // Soft wedges fanning out from the centre; width is the wedge's share of its sector.
    static float Rays(Vector2 p, int count, float length, float width)
    {
        float sector = MathF.Tau / count;
        float a = MathF.Atan2(p.Y, p.X);
        float off = MathF.Abs(a - sector * MathF.Round(a / sector));
        float r = p.Length();
        // A ray extends sector * width to each side of its axis: with 10 rays and 0.16 that is
        // 5.76 degrees of a 36-degree sector, about 11.5 across. Multiplying by r turns the angle
        // into pixels, so the edge is equally soft along the ray.
        return MathF.Max((off - sector * width) * r, r - length);
    }

    /// <summary>
    /// Ten corners of a five-pointed star for Polygon, anticlockwise from the top in steps of 36
    /// degrees. Even ones are tips at the outer radius, odd ones notches at the inner.
    /// </summary>
    static Vector2[] StarPoints(float outer, float inner)
    {
        var v = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return v;
    }

    /// <summary>
    /// The four-pointed counterpart of StarPoints: eight corners in steps of 45 degrees, with the
    /// tips at top, left, bottom and right.
    /// </summary>
    static Vector2[] SparklePoints(float outer, float inner)
    {
        var v = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 4;
            float r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return v;
    }

    /// <summary>Lays shapes over one cell, each edge a pixel wide and smooth, colours kept premultiplied until copied out.</summary>
    sealed class Painter
    {
        /// <summary>
        /// Rows run from the bottom up, as in the atlas. It starts fully clear, and its colours are
        /// already multiplied by their alpha.
        /// </summary>
        readonly Color[] cell = new Color[Cell * Cell];

        public void Clear() => Array.Clear(cell);

        public void Fill(Shape shape, Color colour) => Paint(shape, _ => colour);

        /// <summary>
        /// Blends by height: at yTop the share is 1 and gives top, at yBottom it is 0 and gives
        /// bottom, so between 50 and -50 the height 0 is an even mix. The two heights must differ,
        /// since their difference is the divisor.
        /// </summary>
        public void Gradient(Shape shape, Color top, Color bottom, float yTop, float yBottom) =>
            Paint(shape, q => Color.Lerp(bottom, top, (q.Y - yBottom) / (yTop - yBottom)));

        /// <summary>
        /// Fill and Gradient both end here. A call blends over what the cell already holds, so the
        /// order of calls is the stacking order.
        /// </summary>
        public void Paint(Shape shape, Func<Vector2, Color> colourAt)
        {
            for (int y = 0; y < Cell; y++)
                for (int x = 0; x < Cell; x++)
                {
                    // Samples the pixel's middle and moves the origin to the cell's centre, so
                    // columns 0 and 127 lie at -63.5 and 63.5.
                    var q = new Vector2(x + 0.5f - Cell / 2f, y + 0.5f - Cell / 2f);
                    // Coverage falls from 1 at half a pixel inside the edge, through 0.5 on it, to
                    // 0 at half a pixel outside, which makes the soft rim.
                    float cover = Math.Clamp(0.5f - shape(q), 0, 1);
                    if (cover <= 0) continue;
                    var c = colourAt(q);
                    float a = cover * c.a;
                    ref var dst = ref cell[y * Cell + x];
                    // The new colour is multiplied by its alpha here, while the stored one already
                    // is. White at half coverage over a clear pixel stores 0.5 in all four
                    // channels, and CopyTo divides that back to full white with alpha 0.5.
                    dst = new Color(c.r * a + dst.r * (1 - a), c.g * a + dst.g * (1 - a), c.b * a + dst.b * (1 - a), a + dst.a * (1 - a));
                }
        }

        /// <summary>
        /// ox and oy are the cell's lower left pixel in the atlas. Atlas rows are atlasWidth long,
        /// so with ox 128, oy 0 and a width of 1024, the cell's pixel (0, 1) goes to index 1152.
        /// </summary>
        public void CopyTo(Color[] atlas, int atlasWidth, int ox, int oy)
        {
            for (int y = 0; y < Cell; y++)
                for (int x = 0; x < Cell; x++)
                {
                    var c = cell[y * Cell + x];
                    // Straight alpha for the texture; fully clear pixels keep the icon's rim colour-free.
                    atlas[(oy + y) * atlasWidth + ox + x] = c.a > 0.0001f ? new Color(c.r / c.a, c.g / c.a, c.b / c.a, c.a) : Color.clear;
                }
        }
    }
}
