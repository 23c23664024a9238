/*
 * Draws this group of icons from distance shapes and pairs each icon's name with its painter in
 * DailyIcons. A shape gives a value for a point, negative inside: subtracting a number grows it,
 * Min joins two shapes and Max keeps their overlap. Coordinates are centred on the icon with y
 * upwards. Fills are laid in order, later ones over earlier, so each drawing starts with a larger
 * dark silhouette that remains visible as the outline.
 */
namespace Tankfront.Core;

// The daily loop's icons: the two calendars, the mission board, the trophy of its stage wins, the
// wheel's pointer, the rating hint and an unlit star, a tick, and the sign that network time is not known.
public static partial class IconAtlas
{
    public const string Calendar = "Calendar";
    public const string CalendarMonth = "CalendarMonth";
    public const string Missions = "Missions";
    public const string Trophy = "Trophy";
    public const string WheelPointer = "WheelPointer";
    public const string Hand = "Hand";
    public const string StarOff = "StarOff";
    public const string Check = "Check";
    public const string NoTime = "NoTime";
    public const string Plus = "Plus";

    /// <summary>
    /// Both calendars share one painter; the number passed only selects the face, 7 for the numeral
    /// and anything else for the grid.
    /// </summary>
    static (string, Action<Painter>)[] DailyIcons() =>
    [
        (Calendar, p => DrawCalendar(p, 7)),
        (CalendarMonth, p => DrawCalendar(p, 30)),
        (Missions, DrawMissions),
        (Trophy, DrawTrophy),
        (WheelPointer, DrawWheelPointer),
        (Hand, DrawHand),
        (StarOff, DrawStarOff),
        (Check, DrawCheck),
        (NoTime, DrawNoTime),
        (Plus, DrawPlus),
    ];

    // A page with a red top and rings; the week has a big 7, the month a grid of days.
    static void DrawCalendar(Painter p, int days)
    {
        // Box takes a centre offset, half sizes and a corner radius, so the page runs from y -52
        // to 40.
        Shape page = q => Box(q - new Vector2(0, -6), new Vector2(50, 46), 12);
        p.Fill(q => page(q) - 4, Palette.Shade(Palette.UiPanelDark, 0.1f));
        p.Fill(page, Palette.CalendarPage);
        // Max with 18 - y keeps only the part of the page above y 18, so the red band follows the
        // page's rounded top corners.
        p.Fill(q => MathF.Max(page(q), 18 - q.Y), Palette.UiButtonDanger);
        // i takes only -1 and 1, which puts the rings at x -24 and 24, astride the page's top
        // edge.
        for (int i = -1; i <= 1; i += 2)
        {
            var ring = new Vector2(i * 24, 40);
            p.Fill(q => Box(q - ring, new Vector2(5, 13), 4) - 2, Palette.UiPanelDark);
            p.Fill(q => Box(q - ring, new Vector2(5, 13), 4), Palette.Metal);
        }
        if (days == 7)
        {
            // The outline of the 7, listed in order around its edge: the bar on top, then the
            // slanted leg down to y -40 and back.
            var seven = new[] { new Vector2(-20, 6), new Vector2(20, 6), new Vector2(20, -2), new Vector2(-2, -40), new Vector2(-14, -40), new Vector2(7, -4), new Vector2(-20, -4) };
            p.Fill(q => Polygon(q, seven), Palette.UiPanelDark);
            return;
        }
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
            {
                // Columns fall at x -27, -9, 9 and 27, rows at y -2, -18 and -34; the last cell,
                // at (27, -34), takes the gem colour.
                var c = new Vector2(-27 + col * 18, -2 - row * 16);
                bool special = row == 2 && col == 3;
                p.Fill(q => Box(q - c, new Vector2(6, 5), 2), special ? Palette.Gem : Palette.UiTextMuted);
            }
    }

    // A clipboard with ticked lines.
    static void DrawMissions(Painter p)
    {
        Shape board = q => Box(q - new Vector2(0, -4), new Vector2(42, 52), 10);
        p.Fill(q => board(q) - 4, Palette.Shade(Palette.ChestWood, -0.4f));
        p.Fill(board, Palette.ChestWood);
        p.Fill(q => Box(q - new Vector2(0, -8), new Vector2(33, 40), 6), Palette.CalendarPage);
        p.Fill(q => Box(q - new Vector2(0, 46), new Vector2(18, 9), 4) - 2, Palette.Shade(Palette.Metal, -0.4f));
        p.Fill(q => Box(q - new Vector2(0, 46), new Vector2(18, 9), 4), Palette.Metal);
        for (int i = 0; i < 3; i++)
        {
            // Lines sit at y 16, -6 and -28; the first two get a green box and the third a muted
            // one.
            float y = 16 - i * 22;
            p.Fill(q => Box(q - new Vector2(-18, y), new Vector2(6, 6), 2), i < 2 ? Palette.UiButtonGo : Palette.UiTextMuted);
            p.Fill(q => Box(q - new Vector2(10, y), new Vector2(16, 3.5f), 2), Palette.UiTextMuted);
        }
    }

    static void DrawTrophy(Painter p)
    {
        // The bowl is a circle of radius 34 cut flat at y 46, joined to a rim box that covers y 30
        // to 46.
        Shape cup = q => MathF.Min(
            MathF.Max(Circle(q - new Vector2(0, 22), 34), q.Y - 46),
            Box(q - new Vector2(0, 38), new Vector2(34, 8), 3));
        // Taking the absolute x mirrors one handle to both sides. The absolute distance less 4.5
        // turns the disc into a ring 9 wide around radius 14.
        Shape handles = q => MathF.Abs(Circle(new Vector2(MathF.Abs(q.X), q.Y) - new Vector2(34, 28), 14)) - 4.5f;
        Shape stem = q => MathF.Min(Box(q - new Vector2(0, -22), new Vector2(8, 14), 2), Box(q - new Vector2(0, -44), new Vector2(26, 8), 4));
        // Joined before the outline is drawn, so the dark edge runs round the whole trophy and not
        // across the seams between its parts.
        Shape whole = q => MathF.Min(MathF.Min(cup(q), stem(q)), handles(q));
        p.Fill(q => whole(q) - 4, Palette.Shade(Palette.CoinDark, -0.35f));
        p.Gradient(whole, Palette.Shade(Palette.Coin, 0.35f), Palette.CoinDark, 46, -52);
        p.Fill(q => Polygon(q - new Vector2(0, 22), StarPoints(16, 7)), Palette.Shade(Palette.Coin, 0.6f));
    }

    // Points down at the slice the wheel stops on.
    static void DrawWheelPointer(Painter p)
    {
        // The last corner, at y -50, is the point; the other two form the flat top.
        var tip = new[] { new Vector2(-34, 46), new Vector2(34, 46), new Vector2(0, -50) };
        p.Fill(q => Polygon(q, tip) - 5, Palette.UiPanelDark);
        p.Gradient(q => Polygon(q, tip), Palette.Shade(Palette.EnemyHull, 0.3f), Palette.EnemyHull, 46, -50);
        p.Fill(q => Circle(q - new Vector2(0, 28), 9), Palette.ChestTrim);
    }

    // A pointing hand: a fist with its first finger up.
    static void DrawHand(Painter p)
    {
        // The finger reaches down to y -8 and the fist up to y 4, so they overlap and merge into
        // one silhouette with the thumb.
        Shape finger = q => Box(q - new Vector2(-8, 22), new Vector2(10, 30), 10);
        Shape fist = q => Box(q - new Vector2(4, -22), new Vector2(30, 26), 14);
        Shape thumb = q => Box(q - new Vector2(-28, -14), new Vector2(10, 16), 9);
        Shape whole = q => MathF.Min(MathF.Min(finger(q), fist(q)), thumb(q));
        p.Fill(q => whole(q) - 4, Palette.UiPanelDark);
        p.Fill(whole, Palette.UiPanel);
        for (int i = 0; i < 2; i++)
        {
            // Two short strokes at x 8 and 22 mark the folds between the closed fingers.
            float x = 8 + i * 14;
            p.Fill(q => Segment(q, new(x, -4), new(x, -28)) - 1.5f, Palette.UiTextMuted);
        }
    }

    // A star not chosen: the gold star's shape in greys.
    static void DrawStarOff(Painter p)
    {
        // One set of points serves both the outline and the fill, which keeps them aligned; both
        // are shifted up by 2.
        var star = StarPoints(52, 23);
        p.Fill(q => Polygon(q - new Vector2(0, 2), star) - 4.5f, Palette.Shade(Palette.UiButtonDisabled, -0.35f));
        p.Gradient(q => Polygon(q - new Vector2(0, 2), star), Palette.Shade(Palette.UiButtonDisabled, 0.35f), Palette.UiButtonDisabled, 50, -45);
    }

    static void DrawCheck(Painter p)
    {
        var green = Palette.UiButtonGo;
        p.Fill(q => Circle(q, 56), Palette.Shade(green, -0.4f));
        p.Fill(q => Circle(q, 51), green);
        // The two strokes share the corner (-8, -18), so Min joins them without a gap; subtracting
        // 8 makes them 16 wide.
        p.Fill(q => MathF.Min(Segment(q, new(-26, 2), new(-8, -18)), Segment(q, new(-8, -18), new(28, 20))) - 8, Color.white);
    }

    // A clock with a slash through it.
    static void DrawNoTime(Painter p)
    {
        p.Fill(q => Circle(q, 52), Palette.UiPanelDark);
        p.Fill(q => Circle(q, 45), Palette.UiPanel);
        // Two hands from the centre, one straight up and one to the lower right.
        p.Fill(q => MathF.Min(Segment(q, Vector2.Zero, new(0, 30)), Segment(q, Vector2.Zero, new(22, -10))) - 4.5f, Palette.UiPanelDark);
        // A wider pale slash goes under the red one and leaves 3 units on each side, which
        // separates it from the hands and the rim.
        p.Fill(q => Segment(q, new(-40, -40), new(40, 40)) - 7, Palette.UiPanel);
        p.Fill(q => Segment(q, new(-40, -40), new(40, 40)) - 4, Palette.UiButtonDanger);
    }

    static void DrawPlus(Painter p)
    {
        var green = Palette.UiButtonGo;
        p.Fill(q => Circle(q, 56), Palette.Shade(green, -0.4f));
        p.Fill(q => Circle(q, 51), green);
        // Two crossed bars, each 60 by 16, joined into one white shape.
        p.Fill(q => MathF.Min(Box(q, new Vector2(30, 8), 4), Box(q, new Vector2(8, 30), 4)), Color.white);
    }
}
