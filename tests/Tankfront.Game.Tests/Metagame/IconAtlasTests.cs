/*
 * Checks the drawn icons, the rewards that refer to them, and the battle mode card that shows
 * those rewards. The icon checks read pixels straight from the shared atlas texture, then compare
 * the icons pair by pair. The layout check builds the card at two screen sizes, lets it settle for
 * a few frames, and compares world corners from the outside in: card in screen, row in card,
 * graphics in row. Corners and Inside do that comparison.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;
using Tankfront.Game.Tests.Core;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>
/// Has no fixture as base class: the tests here need different ones, so each builds its own and
/// disposes it at its end.
/// </summary>
public class IconAtlasTests
{
    [Fact]
    public void Every_icon_is_registered_drawn_inside_its_cell_and_unlike_the_others()
    {
        using var f = new CoreFixture();
        var tex = IconAtlas.Texture;
        var cells = new List<(string name, Color[] pixels)>();
        foreach (var name in IconAtlas.Names)
        {
            var sprite = Resources.Load<Sprite>(IconAtlas.Prefix + name);
            Assert.True(sprite is not null, name + " is not an asset");
            Assert.Same(tex, sprite!.texture);
            var r = sprite.rect;
            var pixels = new Color[IconAtlas.Cell * IconAtlas.Cell];
            int opaque = 0;
            float edge = 0;
            for (int y = 0; y < IconAtlas.Cell; y++)
                for (int x = 0; x < IconAtlas.Cell; x++)
                {
                    // The sprite's rect gives the cell's origin in the atlas; x and y count from
                    // there.
                    var c = tex.GetPixel((int)r.x + x, (int)r.y + y);
                    pixels[y * IconAtlas.Cell + x] = c;
                    if (c.a > 0.9f) opaque++;
                    // The outer two pixels stay clear so filtering never bleeds a neighbour in.
                    if (x < 2 || y < 2 || x >= IconAtlas.Cell - 2 || y >= IconAtlas.Cell - 2) edge = MathF.Max(edge, c.a);
                }
            // More than a tenth of the cell must be nearly solid, which catches an icon that is
            // registered but left blank or drawn too faintly.
            Assert.True(opaque > pixels.Length / 10, $"{name}: only {opaque} opaque pixels");
            Assert.True(edge < 0.05f, $"{name}: reaches the edge of its cell (alpha {edge})");
            cells.Add((name, pixels));
        }
        // Starting j at i + 1 compares each pair once and never an icon with itself.
        for (int i = 0; i < cells.Count; i++)
            for (int j = i + 1; j < cells.Count; j++)
            {
                float diff = 0;
                for (int k = 0; k < cells[i].pixels.Length; k++)
                {
                    var a = cells[i].pixels[k];
                    var b = cells[j].pixels[k];
                    // Colours are weighted by alpha, so a colour hidden under a clear pixel makes
                    // no difference. Solid white against a clear pixel adds 1 + 1 + 1 + 1 = 4, so
                    // two icons that differ this strongly must do so in more than one pixel in 80
                    // to pass the 0.05 average.
                    diff += MathF.Abs(a.r * a.a - b.r * b.a) + MathF.Abs(a.g * a.a - b.g * b.a) + MathF.Abs(a.b * a.a - b.b * b.a) + MathF.Abs(a.a - b.a);
                }
                Assert.True(diff / cells[i].pixels.Length > 0.05f, $"{cells[i].name} and {cells[j].name} look the same");
            }
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Icons_load_by_short_or_full_name_and_an_unknown_one_is_logged()
    {
        using var f = new CoreFixture();
        Assert.Same(IconAtlas.Get(IconAtlas.Coin), Resources.Load<Sprite>("Icons/Coin"));
        // The scale is divided out, so the icon measures 64 by 64 at 100 pixels per unit whatever
        // density the atlas is drawn at; at 200 per unit the size would have to be 128.
        Assert.Equal(new Vector2(64, 64), IconAtlas.Get("Icons/Gem")!.size / (IconAtlas.PixelsPerUnit / 100f));
        Assert.Null(IconAtlas.Get("NoSuchIcon"));
        // The short name is logged with its prefix added, which shows that Get completes the name
        // before loading.
        Assert.Contains(f.Errors, e => e.Contains("Icons/NoSuchIcon", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_reward_names_an_icon_that_resolves()
    {
        using var f = new CoreFixture();
        // The list comes from the folder, so a newly added reward is checked without a change
        // here.
        var files = Directory.GetFiles(Path.Combine(Resources.Root, "Rewards"), "*.json");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var name = "Rewards/" + Path.GetFileNameWithoutExtension(file);
            var reward = Resources.Load<RewardResource>(name);
            Assert.True(reward is not null, name + " does not load");
            Assert.True(reward!.icon is not null, name + " has no icon");
            Assert.StartsWith(IconAtlas.Prefix, Resources.NameOf(reward.icon!));
        }
        Assert.Empty(f.Errors);
    }

    public static TheoryData<int, int> Screens => new() { { 1080, 1920 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Battle_mode_rows_keep_their_contents_inside_and_the_card_on_the_screen(int width, int height)
    {
        using var f = new Screen(width, height);
        var modes = GameResource.Instance.battleModeResources;
        Assert.NotEmpty(modes);
        // The flag is true for the upright 1080x1920 screen and false for 1920x1080, so both
        // layouts are built.
        var popup = Object.Instantiate(BattleModePopup.BuildTemplate(width < height), f.Canvas.transform);
        popup.SetActive(true);
        f.Host.Step(3);

        var rows = popup.GetComponentsInChildren<OpenBattleModeButton>();
        Assert.Equal(modes.Count, rows.Length);
        var card = Corners(popup.transform.Find("Panel")!.gameObject);
        Assert.True(Inside(card, (Vector2.Zero, new Vector2(width, height))), $"card {card} leaves the {width}x{height} screen");
        foreach (var row in rows)
        {
            var mode = row.battleModeResource!;
            Assert.Equal(mode.rewardResources.Count, row.rewardGetsView!.rewardGetItems.Count);
            var box = Corners(row.gameObject);
            Assert.True(Inside(box, card), $"{mode.name}: row {box} leaves the card {card}");
            foreach (var rt in row.GetComponentsInChildren<RectTransform>())
            {
                // Skips the row itself and anything that draws nothing: rects without a Graphic,
                // and disabled graphics. An invisible holder may therefore be larger than its row.
                if (rt.gameObject == row.gameObject || rt.GetComponent<Graphic>() is not { } g || !g.enabled) continue;
                var child = Corners(rt.gameObject);
                Assert.True(Inside(child, box), $"{mode.name}: {rt.name} {child} leaves its row {box}");
            }
            // The titles are drawn whole, not cut at the edge of their field.
            var title = row.transform.Find("Name")!.GetComponent<Text>()!;
            Assert.True(TitleFits(title), $"{mode.name}: \"{title.text}\" does not fit its field");
        }
        Assert.Empty(f.Errors);
    }

    // On one line at its full size: best fit may shrink a label, but a title should not need it.
    static bool TitleFits(Text t) => t.preferredWidth <= t.rectTransform.rect.width;

    static (Vector2 min, Vector2 max) Corners(GameObject go)
    {
        var c = new Vector3[4];
        go.GetComponent<RectTransform>()!.GetWorldCorners(c);
        // Corners 0 and 2 are diagonal opposites, read as minimum and maximum; this holds while
        // the rect is not rotated.
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: against an outer edge at 0, an inner
    /// edge at -0.4 passes and one at -0.6 fails.
    /// </summary>
    static bool Inside((Vector2 min, Vector2 max) inner, (Vector2 min, Vector2 max) outer) =>
        inner.min.X >= outer.min.X - 0.5f && inner.min.Y >= outer.min.Y - 0.5f && inner.max.X <= outer.max.X + 0.5f && inner.max.Y <= outer.max.Y + 0.5f;

    sealed class Screen(int width, int height) : ScreenFixture(width, height);
}
