/*
 * Builds the table of equipment, shop and home-screen icons that the atlas splices into its main
 * list, pairing names with functions that paint them. EquipmentIcons paints nothing itself; the
 * stored functions run later, each with its own Painter. A drawing is a stack of fills in which
 * later ones cover earlier ones, so a dark, slightly larger silhouette usually goes down first and
 * details last. The equipment kinds share one path: DrawKind takes an outline from KindShape and
 * colours from KindColours, then calls KindDetail. The other icons have drawing methods of their
 * own.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// The equipment's icons: a symbol per slot kind, two items of each kind, the stat marks, the tier
// frames, the materials, the tanks of the shop and the marks of the home screen's buttons.
public static partial class IconAtlas
{
    /// <summary>
    /// The six Kind values must equal "Kind" plus a member name of the Kind enum, because
    /// EquipmentIcons composes the listed names that way. Renaming a member without its constant
    /// leaves the constant naming no icon.
    /// </summary>
    public const string KindArmor = "KindArmor";
    public const string KindDamage = "KindDamage";
    public const string KindChip = "KindChip";
    public const string KindAmmoTray = "KindAmmoTray";
    public const string KindEnergy = "KindEnergy";
    public const string KindArmorPiercing = "KindArmorPiercing";
    public const string FilterAll = "FilterAll";
    public const string StatHeart = "StatHeart";
    public const string StatSpeed = "StatSpeed";
    public const string StatCrit = "StatCrit";
    public const string StatClock = "StatClock";
    public const string StatRange = "StatRange";
    public const string MaterialFrame = "MaterialFrame";
    public const string MaterialCircuit = "MaterialCircuit";
    public const string MaterialAlloy = "MaterialAlloy";
    public const string ArrowLeft = "ArrowLeft";
    public const string ArrowRight = "ArrowRight";
    public const string Colours = "Colours";
    public const string Fusion = "Fusion";
    public const string Exchange = "Exchange";
    public const string Dice = "Dice";
    public const string Backdrop = "Backdrop";

    /// <summary>The two item pictures of a kind, "Item" + kind + 1 or 2.</summary>
    public static string Item(string kind, int variant) => "Item" + kind + variant;

    /// <summary>The frame of an item cell of tier 0 to 4.</summary>
    public static string Tier(int tier) => "Tier" + tier;

    /// <summary>The shop picture of a tank family, "Tank" + its shape.</summary>
    public static string Tank(TankShape shape) => "Tank" + shape;

    /// <summary>
    /// Member names become parts of icon names: Armor yields KindArmor, ItemArmor1 and ItemArmor2.
    /// ArmorPiercing is drawn by the default arms of KindShape and KindDetail, so a new member
    /// would appear as its dart until it gets arms of its own.
    /// </summary>
    enum Kind { Armor, Damage, Chip, AmmoTray, Energy, ArmorPiercing }

    /// <summary>
    /// Mark is the flat white symbol with dark details. Plain and Fancy are shaded item pictures
    /// with a gloss, and Fancy adds a star in the upper right corner.
    /// </summary>
    enum Style { Mark, Plain, Fancy }

    /// <summary>
    /// An entry's position decides its atlas cell, and the cell is computed from the index, so an
    /// inserted entry shifts the later icons without further edits. The stored functions may use
    /// static outlines such as ShieldOutline because they run after the class is initialised;
    /// reading one directly here could find null.
    /// </summary>
    static (string, Action<Painter>)[] EquipmentIcons()
    {
        // Built when the atlas's own list is: no other static field of this class is set up yet.
        Color[] tiers = [Palette.TierCommon, Palette.TierUncommon, Palette.TierRare, Palette.TierEpic, Palette.TierLegendary];
        var list = new List<(string, Action<Painter>)>();
        // The foreach variable is new on each turn, so the three stored lambdas keep the kind they
        // were made for.
        foreach (Kind kind in Enum.GetValues<Kind>())
        {
            string name = kind.ToString();
            list.Add(("Kind" + name, p => DrawKind(p, kind, Style.Mark)));
            // Item expects the bare member name: Item("Armor", 1) gives "ItemArmor1", while
            // passing the constant KindArmor would give "ItemKindArmor1", which is not in this
            // list.
            list.Add((Item(name, 1), p => DrawKind(p, kind, Style.Plain)));
            list.Add((Item(name, 2), p => DrawKind(p, kind, Style.Fancy)));
        }
        list.Add((FilterAll, DrawFilterAll));
        list.Add((StatHeart, DrawHeart));
        list.Add((StatSpeed, DrawSpeed));
        list.Add((StatCrit, DrawCrit));
        list.Add((StatClock, DrawClock));
        list.Add((StatRange, DrawRange));
        for (int t = 0; t < tiers.Length; t++)
        {
            // The copy is needed because the lambda runs after the loop has ended. A lambda
            // reading tiers[t] would see the shared t at 5, one past the last tier.
            var colour = tiers[t];
            list.Add((Tier(t), p => DrawTierFrame(p, colour)));
        }
        list.Add((MaterialFrame, DrawMaterialFrame));
        list.Add((MaterialCircuit, DrawCircuit));
        list.Add((MaterialAlloy, DrawAlloy));
        list.Add((ArrowLeft, p => DrawArrow(p, -1)));
        list.Add((ArrowRight, p => DrawArrow(p, 1)));
        list.Add((Colours, DrawPaint));
        list.Add((Fusion, DrawFusion));
        list.Add((Exchange, DrawExchange));
        list.Add((Dice, DrawDice));
        list.Add((Backdrop, DrawBackdrop));
        // A new TankShape member gets an icon without an edit here; DrawTankTop gives it the
        // default proportions until it has an arm of its own.
        foreach (TankShape shape in Enum.GetValues<TankShape>())
            list.Add((Tank(shape), p => DrawTankTop(p, shape)));
        return list.ToArray();
    }

    // ---- the kinds: one outline each, as a white mark or as an item in two finishes ----

    static Shape KindShape(Kind kind) => kind switch
    {
        Kind.Armor => q => Polygon(q, ShieldOutline),
        Kind.Damage => q => MathF.Min(Box(q - new Vector2(0, -16), new Vector2(20, 34), 3), Polygon(q, [new(-20, 16), new(20, 16), new(12, 38), new(0, 50), new(-12, 38)])),
        Kind.Chip => ChipShape,
        Kind.AmmoTray => q => MathF.Min(Box(q - new Vector2(0, -18), new Vector2(42, 22), 6), TrayShells(q)),
        Kind.Energy => q => MathF.Min(Box(q - new Vector2(0, -6), new Vector2(26, 42), 8), Box(q - new Vector2(0, 40), new Vector2(11, 6), 2)),
        _ => q => Polygon(q, DartOutline),
    };

    /// <summary>
    /// Corners in cell pixels from the centre, y up. KindShape uses them for the body and
    /// KindDetail for the inset half, so an edit here moves both together.
    /// </summary>
    static readonly Vector2[] ShieldOutline = [new(-40, 46), new(40, 46), new(40, 8), new(28, -22), new(0, -52), new(-28, -22), new(-40, 8)];
    /// <summary>
    /// The shaft is 18 pixels wide from y -30 to 16, between the head and the flared tail. The band
    /// added by KindDetail crosses it there.
    /// </summary>
    static readonly Vector2[] DartOutline = [new(0, 53), new(20, 16), new(9, 16), new(9, -30), new(22, -50), new(-22, -50), new(-9, -30), new(-9, 16), new(-20, 16)];

    /// <summary>
    /// A square body joined with twelve pins. Each turn adds one pin per side at offset -16, 0 or
    /// 16; a pin is centred 40 pixels out and is 20 long, so it runs from 30, the body's edge, to
    /// 50.
    /// </summary>
    static float ChipShape(Vector2 q)
    {
        float body = Box(q, new Vector2(30, 30), 6);
        float pins = float.MaxValue;
        for (int i = -1; i <= 1; i++)
        {
            float o = i * 16;
            pins = MathF.Min(pins, MathF.Min(Box(q - new Vector2(o, 40), new Vector2(4, 10), 1.5f), Box(q - new Vector2(o, -40), new Vector2(4, 10), 1.5f)));
            pins = MathF.Min(pins, MathF.Min(Box(q - new Vector2(40, o), new Vector2(10, 4), 1.5f), Box(q - new Vector2(-40, o), new Vector2(10, 4), 1.5f)));
        }
        return MathF.Min(body, pins);
    }

    // Four rounds standing in the tray, each a body with a pointed tip.
    static float TrayShells(Vector2 q)
    {
        float d = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            // Centres fall at -27, -9, 9 and 27. The bodies start at y 4, exactly the top of the
            // tray in KindShape, and the tips start at y 27, a pixel below the bodies' tops, so no
            // gap shows.
            float x = -27 + i * 18;
            d = MathF.Min(d, MathF.Min(Box(q - new Vector2(x, 16), new Vector2(6.5f, 12), 1.5f), Polygon(q - new Vector2(x, 0), [new(-6.5f, 27), new(6.5f, 27), new(0, 44)])));
        }
        return d;
    }

    /// <summary>
    /// Arms are tried from the top: the first catches Mark for any kind, then a kind's Plain arm
    /// stands before its catch-all, which therefore means Fancy. The last arm is left with the
    /// Fancy ArmorPiercing.
    /// </summary>
    static (Color body, Color detail) KindColours(Kind kind, Style style) => (kind, style) switch
    {
        (_, Style.Mark) => (Color.white, Palette.UiPanelDark),
        (Kind.Armor, Style.Plain) => (Palette.Metal, Palette.MetalDark),
        (Kind.Armor, _) => (Palette.PlayerHull, Palette.Coin),
        (Kind.Damage, Style.Plain) => (Palette.Shell, Palette.Copper),
        (Kind.Damage, _) => (Palette.EnemyHull, Palette.Shell),
        (Kind.Chip, Style.Plain) => (Palette.ChipBoard, Palette.Coin),
        (Kind.Chip, _) => (Palette.TierEpic, Palette.GemLight),
        (Kind.AmmoTray, Style.Plain) => (Palette.Wood, Palette.Shell),
        (Kind.AmmoTray, _) => (Palette.MetalDark, Palette.PlayerBullet),
        (Kind.Energy, Style.Plain) => (Palette.Energy, Palette.EnergyDark),
        (Kind.Energy, _) => (Palette.GemLight, Palette.PlayerHull),
        (Kind.ArmorPiercing, Style.Plain) => (Palette.Alloy, Palette.MetalDark),
        _ => (Palette.StatCrit, Palette.Coin),
    };

    /// <summary>
    /// Paints from back to front: rim, body, kind detail, star, gloss. The rim is the whole outline
    /// grown by 4.5 pixels, so it has to come first; the body then covers all but its outer band.
    /// </summary>
    static void DrawKind(Painter p, Kind kind, Style style)
    {
        var shape = KindShape(kind);
        var (body, detail) = KindColours(kind, style);
        var outline = style == Style.Mark ? Palette.UiPanelDark : Palette.Shade(body, -0.55f);
        p.Fill(q => shape(q) - 4.5f, outline);
        if (style == Style.Mark) p.Fill(shape, body);
        else p.Gradient(shape, Palette.Shade(body, 0.35f), body, 50, -50);
        KindDetail(p, kind, shape, detail);
        if (style == Style.Fancy)
        {
            p.Fill(q => Polygon(q - new Vector2(36, 38), StarPoints(15, 6.5f)) - 2.5f, Palette.Shade(Palette.CoinDark, -0.4f));
            p.Fill(q => Polygon(q - new Vector2(36, 38), StarPoints(15, 6.5f)), Palette.Coin);
        }
        // The larger of the two distances keeps only the overlap: a round highlight up and to the
        // left, cut off 6 pixels inside the outline so that it never touches the rim.
        if (style != Style.Mark) p.Fill(q => MathF.Max(shape(q) + 6, Circle(q - new Vector2(-18, 26), 16)), Palette.IconGlossSoft);
    }

    /// <summary>
    /// Adds the inner marks in the coordinates of the matching KindShape arm, so the two must be
    /// changed together. Only the default case needs the shape passed in, to clip its band.
    /// </summary>
    static void KindDetail(Painter p, Kind kind, Shape shape, Color detail)
    {
        switch (kind)
        {
            case Kind.Armor:
                // Adding 12 draws the shield in by 12 pixels, and -q.X is negative only right of
                // the centre line, so the detail fills the right half.
                p.Fill(q => MathF.Max(Polygon(q, ShieldOutline) + 12, -q.X), detail);
                break;
            case Kind.Damage:
                // The base ring is 22 pixels to each side where the case is 20, so it sticks out
                // by 2.
                p.Fill(q => Box(q - new Vector2(0, -44), new Vector2(22, 5), 1.5f), detail);
                p.Fill(q => Box(q - new Vector2(0, 8), new Vector2(20, 3.5f), 1), detail);
                break;
            case Kind.Chip:
                p.Fill(q => Box(q, new Vector2(16, 16), 3), detail);
                p.Fill(q => Circle(q - new Vector2(-19, 19), 3.5f), detail);
                break;
            case Kind.AmmoTray:
                p.Fill(q => Box(q - new Vector2(0, -18), new Vector2(32, 4), 2), detail);
                break;
            case Kind.Energy:
                p.Fill(q => Polygon(q - new Vector2(0, -6), [new(6, 28), new(-14, -2), new(-2, -2), new(-6, -28), new(14, 4), new(2, 4)]), detail);
                break;
            default:
                // The band covers y -2 to 6 and is cut to the outline, which leaves a stripe
                // across the shaft alone.
                p.Fill(q => MathF.Max(shape(q), MathF.Abs(q.Y - 2) - 4), detail);
                break;
        }
    }

    static void DrawFilterAll(Painter p)
    {
        for (int i = 0; i < 4; i++)
        {
            // Gives the centres (-22, 22), (22, 22), (-22, -22) and (22, -22). A square reaches to
            // 4 pixels from each centre line and its rim grows by 4, so neighbouring rims just
            // meet.
            var c = new Vector2(i % 2 == 0 ? -22 : 22, i < 2 ? 22 : -22);
            p.Fill(q => Box(q - c, new Vector2(18, 18), 6) - 4, Palette.UiPanelDark);
            p.Fill(q => Box(q - c, new Vector2(18, 18), 6), Color.white);
        }
    }

    // ---- stat marks ----

    static void DrawHeart(Painter p)
    {
        // At y 6 the circles reach x = 20 + √(24² - 8²), about 42.6, so the triangle's corners at
        // 42 lie just inside them and the sides join without a notch.
        Shape heart = q => MathF.Min(MathF.Min(Circle(q - new Vector2(-20, 14), 24), Circle(q - new Vector2(20, 14), 24)),
            Polygon(q, [new(-42, 6), new(42, 6), new(0, -48)]));
        p.Fill(q => heart(q) - 4, Palette.Shade(Palette.StatHeart, -0.5f));
        p.Gradient(heart, Palette.Shade(Palette.StatHeart, 0.3f), Palette.StatHeart, 40, -48);
        p.Fill(q => Circle(q - new Vector2(-22, 20), 8), Palette.IconGloss);
    }

    static void DrawSpeed(Painter p)
    {
        // The offsets are uneven because a chevron reaches 22 pixels left of its own origin but 20
        // right; with -14 and 16 the pair spans exactly -36 to 36.
        Shape chevrons = q => MathF.Min(Chevron(q - new Vector2(-14, 0)), Chevron(q - new Vector2(16, 0)));
        p.Fill(q => chevrons(q) - 4, Palette.Shade(Palette.StatSpeed, -0.5f));
        p.Fill(chevrons, Palette.StatSpeed);
    }

    /// <summary>
    /// The distance to two thin lines meeting at (12, 0); taking off 8 thickens them into a stroke
    /// 16 pixels wide with round ends.
    /// </summary>
    static float Chevron(Vector2 q) => MathF.Min(Segment(q, new(-14, 30), new(12, 0)), Segment(q, new(-14, -30), new(12, 0))) - 8;

    static void DrawCrit(Painter p)
    {
        // Computed once, outside the lambdas, because those run for each of the cell's 16384
        // pixels.
        var burst = StarPoints(54, 26);
        p.Fill(q => Polygon(q, burst) - 4, Palette.Shade(Palette.StatCrit, -0.5f));
        p.Gradient(q => Polygon(q, burst), Palette.Coin, Palette.StatCrit, 50, -50);
        p.Fill(q => MathF.Abs(Circle(q, 14)) - 3.5f, Palette.UiPanelDark);
        p.Fill(q => Circle(q, 5), Palette.UiPanelDark);
    }

    static void DrawClock(Painter p)
    {
        p.Fill(q => Circle(q, 54), Palette.UiPanelDark);
        p.Fill(q => Circle(q, 48), Color.white);
        for (int i = 0; i < 12; i++)
        {
            // Ticks stand 30 degrees apart, starting at the right. Every third one, at right, top,
            // left and bottom, gets twice the half-width.
            float a = i * MathF.PI / 6;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Fill(q => Segment(q, d * 38, d * 43) - (i % 3 == 0 ? 3 : 1.5f), Palette.UiPanelDark);
        }
        p.Fill(q => Segment(q, Vector2.Zero, new(0, 30)) - 4, Palette.UiPanelDark);
        // The short hand is about 25 pixels long against 30 for the other and points 29 degrees
        // below the right, so the clock shows roughly four.
        p.Fill(q => Segment(q, Vector2.Zero, new(22, -12)) - 4, Palette.StatCrit);
        p.Fill(q => Circle(q, 6), Palette.UiPanelDark);
    }

    static void DrawRange(Painter p)
    {
        // The same ring is painted twice, with half-widths 7 and 4, which leaves a 3-pixel dark
        // line on both its inner and outer side.
        p.Fill(q => MathF.Abs(Circle(q, 38)) - 7, Palette.UiPanelDark);
        p.Fill(q => MathF.Abs(Circle(q, 38)) - 4, Palette.StatSpeed);
        Shape cross = q => MathF.Min(MathF.Min(Segment(q, new(0, 20), new(0, 54)), Segment(q, new(0, -20), new(0, -54))),
            MathF.Min(Segment(q, new(20, 0), new(54, 0)), Segment(q, new(-20, 0), new(-54, 0)))) - 4;
        p.Fill(q => cross(q) - 3, Palette.UiPanelDark);
        p.Fill(cross, Color.white);
        p.Fill(q => Circle(q, 7), Palette.EnemyHull);
    }

    // ---- cell frames and materials ----

    static void DrawTierFrame(Painter p, Color tier)
    {
        // DrawMaterialFrame uses the same size and corner radius, so the two kinds of frame line
        // up when shown side by side.
        Shape plate = q => Box(q, new Vector2(57, 57), 20);
        p.Fill(plate, Palette.Shade(tier, -0.45f));
        p.Gradient(q => plate(q) + 5, Palette.Shade(tier, 0.45f), tier, 52, -52);
        // The second term is negative where y is above -18, so this translucent layer covers the
        // upper part and leaves the plain gradient as a darker strip at the bottom.
        p.Fill(q => MathF.Max(plate(q) + 5, -(q.Y + 18)), Palette.Shade(tier, 0.15f).WithAlpha(0.55f));
    }

    static void DrawMaterialFrame(Painter p)
    {
        Shape plate = q => Box(q, new Vector2(57, 57), 20);
        p.Fill(plate, Palette.Shade(Palette.UiPanelDark, -0.2f));
        p.Gradient(q => plate(q) + 5, Palette.Shade(Palette.UiPanelDark, 0.35f), Palette.UiPanelDark, 52, -52);
    }

    static void DrawCircuit(Painter p)
    {
        Shape board = q => Box(q, new Vector2(46, 38), 8);
        p.Fill(q => board(q) - 4, Palette.Shade(Palette.ChipBoard, -0.55f));
        p.Gradient(board, Palette.Shade(Palette.ChipBoard, 0.3f), Palette.ChipBoard, 38, -38);
        // Consecutive segments share their end points, so the round stroke ends close the bends.
        p.Fill(q => MathF.Min(Segment(q, new(-36, 20), new(-6, 20)), MathF.Min(Segment(q, new(-6, 20), new(10, 4)), Segment(q, new(10, 4), new(36, 4)))) - 3, Palette.Copper);
        p.Fill(q => MathF.Min(Segment(q, new(-36, -18), new(20, -18)), Segment(q, new(20, -18), new(30, -28))) - 3, Palette.Copper);
        p.Fill(q => Box(q - new Vector2(-14, -2), new Vector2(12, 9), 2), Palette.MetalDark);
        // These centres repeat trace ends from the two fills above and have to move with them.
        foreach (var c in new[] { new Vector2(-36, 20), new Vector2(36, 4), new Vector2(-36, -18) })
            p.Fill(q => Circle(q - c, 5), Palette.Coin);
    }

    static void DrawAlloy(Painter p)
    {
        // The lower pair comes first and the top ingot last. The lower two overlap by 4 pixels at
        // the base, where the second one's rim separates them.
        foreach (var (c, w) in new[] { (new Vector2(-22, -24), 24f), (new Vector2(22, -24), 24f), (new Vector2(0, 12), 26f) })
        {
            Shape ingot = q => Polygon(q - c, [new(-w, -14), new(w, -14), new(w - 8, 14), new(-w + 8, 14)]);
            p.Fill(q => ingot(q) - 3.5f, Palette.Shade(Palette.Alloy, -0.55f));
            // The gradient's ends follow the ingot's own centre, so each one runs through the full
            // range of shades wherever it stands.
            p.Gradient(ingot, Palette.Shade(Palette.Alloy, 0.45f), Palette.Alloy, c.Y + 14, c.Y - 14);
        }
        p.Fill(q => Polygon(q - new Vector2(22, 36), SparklePoints(10, 2.5f)), Color.white);
    }

    // ---- the marks of the home screen's and shop's buttons ----

    static void DrawArrow(Painter p, int direction)
    {
        p.Fill(q => Circle(q, 54), Palette.UiPanelDark);
        p.Fill(q => Circle(q, 49), Palette.UiButton);
        // The direction must be 1 or -1, as it mirrors only x: with 1 the tip is at x 14 and
        // points right, with -1 it is at -14 and points left.
        Shape chevron = q => MathF.Min(Segment(q, new(-10 * direction, 26), new(14 * direction, 0)), Segment(q, new(-10 * direction, -26), new(14 * direction, 0))) - 8;
        p.Fill(chevron, Color.white);
    }

    static void DrawPaint(Painter p)
    {
        // A radius of 40 on a half-height of 42 makes the box nearly oval. The negated circle cuts
        // the thumb hole, and since the rim fill grows inwards there too, a 4-pixel dark ring
        // lines the hole.
        Shape palette = q => MathF.Max(Box(q, new Vector2(54, 42), 40), -Circle(q - new Vector2(26, -20), 11));
        p.Fill(q => palette(q) - 4, Palette.WoodDark);
        p.Fill(palette, Palette.Shade(Palette.Wood, 0.35f));
        var dots = new (Vector2 at, Color colour)[]
        {
            (new(-28, 10), Palette.EnemyHull), (new(-6, 24), Palette.Coin), (new(18, 20), Palette.SkinGreen), (new(-22, -16), Palette.PlayerHull), (new(2, -10), Palette.SkinPurple),
        };
        foreach (var (at, colour) in dots) p.Fill(q => Circle(q - at, 9), colour);
    }

    static void DrawFusion(Painter p)
    {
        foreach (var c in new[] { new Vector2(-38, 34), new Vector2(0, 42), new Vector2(38, 34) })
        {
            p.Fill(q => Circle(q - c, 12), Palette.UiPanelDark);
            p.Fill(q => Circle(q - c, 8.5f), Palette.TierRare);
        }
        p.Fill(q => MathF.Min(Segment(q, new(-30, 24), new(-6, -4)), MathF.Min(Segment(q, new(0, 28), new(0, -4)), Segment(q, new(30, 24), new(6, -4)))) - 3.5f, Palette.UiPanelDark);
        // The star's top point reaches y 2, above the strokes' lower ends at y -4, so it has to be
        // painted after them.
        var star = StarPoints(28, 12);
        p.Fill(q => Polygon(q - new Vector2(0, -26), star) - 4, Palette.Shade(Palette.TierEpic, -0.5f));
        p.Fill(q => Polygon(q - new Vector2(0, -26), star), Palette.TierEpic);
    }

    static void DrawExchange(Painter p)
    {
        // -q.Y keeps the upper half of the ring; the triangle adds an arrow head pointing down at
        // its right end.
        Shape top = q => MathF.Min(MathF.Max(MathF.Abs(Circle(q, 38)) - 7, -q.Y), Polygon(q, [new(26, 2), new(50, 2), new(38, -18)]));
        // Negating the point turns the shape by half a turn, so one definition serves both arrows
        // and their distances stay valid.
        Shape bottom = q => top(-q);
        p.Fill(q => top(q) - 3.5f, Palette.Shade(Palette.Gem, -0.5f));
        p.Fill(top, Palette.Gem);
        p.Fill(q => bottom(q) - 3.5f, Palette.Shade(Palette.CoinDark, -0.4f));
        p.Fill(bottom, Palette.Coin);
    }

    static void DrawDice(Painter p)
    {
        Shape die = q => Box(q, new Vector2(44, 44), 14);
        p.Fill(q => die(q) - 4, Palette.UiPanelDark);
        p.Gradient(die, Color.white, Palette.UiPanelShade, 44, -44);
        // The middle pip alone takes the second colour. The exact comparison works because its
        // centre is written as zero rather than computed.
        foreach (var c in new[] { new Vector2(-22, 22), new Vector2(22, 22), new Vector2(0, 0), new Vector2(-22, -22), new Vector2(22, -22) })
            p.Fill(q => Circle(q - c, 8), c == Vector2.Zero ? Palette.EnemyHull : Palette.UiPanelDark);
    }

    // A soft vertical gradient for full-screen shop backdrops; stretched, its corners stay square.
    static void DrawBackdrop(Painter p) =>
        p.Gradient(q => Box(q, new Vector2(60, 60), 0), Palette.UiBackdropTop, Palette.UiBackdropBottom, 60, -60);

    static void DrawTankTop(Painter p, TankShape shape)
    {
        // Half-size of the hull, turret radius, barrel count and barrel length, in pixels. The
        // Launcher's zeros are never drawn, because its branch returns before the barrels and
        // turret.
        var (half, turret, barrels, length) = shape switch
        {
            TankShape.Light => (new Vector2(26, 34), 15f, 1, 34f),
            TankShape.Heavy => (new Vector2(38, 42), 22f, 1, 40f),
            TankShape.Twin => (new Vector2(32, 40), 19f, 2, 40f),
            TankShape.Launcher => (new Vector2(30, 46), 0f, 0, 0f),
            _ => (new Vector2(32, 38), 19f, 1, 42f),
        };
        // The hull sits 8 pixels low to make room for the barrels, so everything below is placed
        // relative to this point.
        var centre = new Vector2(0, -8);
        Shape tracks = q => MathF.Min(Box(q - centre - new Vector2(-half.X, 0), new Vector2(9, half.Y + 4), 5), Box(q - centre - new Vector2(half.X, 0), new Vector2(9, half.Y + 4), 5));
        p.Fill(q => tracks(q) - 3, Palette.TrackDark);
        p.Fill(tracks, Palette.Track);
        Shape hull = q => Box(q - centre, half, 8);
        p.Fill(q => hull(q) - 3, Palette.PlayerBarrel);
        p.Gradient(hull, Palette.PlayerTurret, Palette.PlayerHull, centre.Y + half.Y, centre.Y - half.Y);
        if (shape == TankShape.Launcher)
        {
            p.Fill(q => Box(q - centre - new Vector2(0, 6), new Vector2(20, 22), 4) - 3, Palette.PlayerBarrel);
            for (int i = 0; i < 4; i++)
            {
                // Two columns at -9 and 9 and two rows at 16 and -4, whose middle is 6, the same
                // height as the centre of the launcher box.
                var c = centre + new Vector2(i % 2 == 0 ? -9 : 9, i < 2 ? 16 : -4);
                p.Fill(q => Circle(q - c, 6.5f), Palette.RocketNose);
            }
            // Without this return the zero turret radius would still leave a 3-pixel dot from the
            // turret's rim fill.
            return;
        }
        for (int i = 0; i < barrels; i++)
        {
            float x = barrels == 1 ? 0 : (i == 0 ? -8 : 8);
            float w = shape == TankShape.Heavy ? 7 : 5;
            // A barrel starts 8 pixels above the hull's centre, under the turret painted
            // afterwards, and ends at length + 8. With the centre at -8, a length of 42 puts the
            // muzzle at y 42 of the cell.
            p.Fill(q => Box(q - centre - new Vector2(x, length / 2 + 8), new Vector2(w, length / 2), 2) - 2.5f, Palette.PlayerBarrel);
            p.Fill(q => Box(q - centre - new Vector2(x, length / 2 + 8), new Vector2(w, length / 2), 2), Palette.Metal);
        }
        p.Fill(q => Circle(q - centre, turret) - 3, Palette.PlayerBarrel);
        p.Fill(q => Circle(q - centre, turret), Palette.PlayerTurret);
        p.Fill(q => Circle(q - centre - new Vector2(-turret * 0.3f, turret * 0.3f), turret * 0.3f), Palette.PlayerAccent);
    }
}
