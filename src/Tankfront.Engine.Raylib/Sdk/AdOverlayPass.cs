/*
 * Shows the state of AdsSdk on screen, reading it afresh each frame and keeping none of its own.
 * Register adds Draw to the overlay passes, and it must come after the other overlays so that this
 * one covers them. Draw returns early when nothing is visible, otherwise it hands over to the
 * banner and placeholder methods with the depth test off. The placeholder's input is handled while
 * it is drawn, so the button on screen and the area that takes the click are the same rectangle.
 */
using System.Numerics;
using Raylib_cs;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Sdk;
using RlColor = Raylib_cs.Color;

namespace Tankfront.Engine.RaylibBackend.Sdk;

/// <summary>
/// Draws the advertising stand-in over the game: the top banner strip and the full-window
/// placeholder (scrim, panel, countdown, close button). A click on the close button, or Escape,
/// closes the placeholder once it may be closed.
/// </summary>
internal static class AdOverlayPass
{
    static readonly RlColor Scrim = new(10, 12, 20, 215);
    static readonly RlColor Panel = new(36, 41, 56, 255);
    static readonly RlColor PanelShadow = new(0, 0, 0, 90);
    static readonly RlColor Title = new(240, 243, 250, 255);
    static readonly RlColor Soft = new(160, 168, 190, 255);
    static readonly RlColor Accent = new(255, 196, 61, 255);
    static readonly RlColor ButtonOn = new(72, 146, 255, 255);
    static readonly RlColor ButtonOff = new(78, 84, 102, 255);
    static readonly RlColor BannerFill = new(250, 250, 252, 255);
    static readonly RlColor BannerText = new(60, 64, 80, 255);

    internal static void Register() => BackendPasses.Overlay.Add(Draw);

    static void Draw()
    {
        if (!EngineContext.HasCurrent) return;
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        var banner = AdsSdk.VisibleBanner;
        var ad = AdsSdk.Showing;
        bool placeholder = ad is not null && ad.IsOpen;
        if (banner is null && !placeholder) return;
        // Drawn last, over the world and every canvas, whatever depth state the passes before left.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        if (banner is not null) DrawBanner(banner, width, height);
        if (placeholder) DrawPlaceholder(ad!, width, height);
        // Queued shapes are flushed while the depth test is still off; enabling it first would
        // test them against the depth the world left behind.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    static void DrawBanner(BannerView banner, int width, int height)
    {
        int w = Math.Min(width, banner.Size.Width);
        int h = banner.Size.Height;
        int x = (width - w) / 2;
        // Any position other than Top puts the strip on the bottom edge.
        int y = banner.Position == AdPosition.Top ? 0 : height - h;
        Raylib.DrawRectangle(x, y, w, h, BannerFill);
        Raylib.DrawRectangleLines(x, y, w, h, Soft);
        CenteredText("Test banner", x + w / 2, y + h / 2 - 9, 18, BannerText);
    }

    static void DrawPlaceholder(AdPlaceholder ad, int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, Scrim);

        // The panel follows the window up to a cap: a 400 by 800 window gives 344 by 380, the
        // width from the share and the height from the cap.
        float pw = MathF.Min(width * 0.86f, 460f);
        float ph = MathF.Min(height * 0.7f, 380f);
        var panel = new Rectangle((width - pw) / 2f, (height - ph) / 2f, pw, ph);
        Raylib.DrawRectangleRounded(new Rectangle(panel.X + 4, panel.Y + 6, pw, ph), 0.12f, 12, PanelShadow);
        Raylib.DrawRectangleRounded(panel, 0.12f, 12, Panel);

        int cx = (int)(panel.X + pw / 2f);
        int top = (int)panel.Y;
        CenteredText("Advertisement", cx, top + 26, 30, Title);
        CenteredText(ad.Kind == AdKind.Rewarded ? "Rewarded video" : "Interstitial", cx, top + 64, 18, Soft);

        // Rounded up, so 0.2 s left still reads 1.
        int seconds = (int)Math.Ceiling(ad.Remaining);
        var centre = new Vector2(cx, top + ph * 0.48f);
        Raylib.DrawCircleV(centre, 44, ButtonOff);
        // A watch time of zero counts as complete, which avoids the division. The sweep starts at
        // -90 degrees, the top: 5 s of 20 s ends at 0, a quarter turn. The smaller disc drawn next
        // leaves a ring 8 pixels wide.
        double fraction = ad.WatchSeconds > 0 ? ad.Elapsed / ad.WatchSeconds : 1;
        Raylib.DrawCircleSector(centre, 44, -90, -90 + 360f * (float)Math.Min(1, fraction), 48, Accent);
        Raylib.DrawCircleV(centre, 36, Panel);
        CenteredText(ad.CountdownDone ? "0" : seconds.ToString(), cx, (int)centre.Y - 18, 36, Title);

        string hint = ad.GivesReward
            ? (ad.RewardEarned ? "Reward earned" : ad.CloseEarly ? $"Reward in {seconds} s (closing now gives none)" : $"Reward in {seconds} s")
            : ad.CanClose ? "You may close the advertisement" : $"Close in {seconds} s";
        CenteredText(hint, cx, (int)(centre.Y + 56), 16, Soft);

        var button = CloseButton(panel);
        bool enabled = ad.CanClose;
        Raylib.DrawRectangleRounded(button, 0.5f, 10, enabled ? ButtonOn : ButtonOff);
        CenteredText("Close", (int)(button.X + button.Width / 2), (int)(button.Y + button.Height / 2 - 11), 22, enabled ? Title : Soft);

        // Until closing is allowed the button is only drawn, and Escape or a click does nothing
        // here.
        if (!enabled) return;
        if (Input.GetKeyDown(KeyCode.Escape) || Clicked(button, height)) ad.Close();
    }

    static Rectangle CloseButton(Rectangle panel)
    {
        float bw = MathF.Min(panel.Width * 0.6f, 220f);
        const float bh = 48f;
        return new Rectangle(panel.X + (panel.Width - bw) / 2f, panel.Y + panel.Height - bh - 22f, bw, bh);
    }

    // Engine input counts pixels from the bottom-left corner; drawing counts from the top-left.
    static bool Clicked(Rectangle rect, int height)
    {
        if (!Input.GetMouseButtonDown(0)) return false;
        var p = Input.mousePosition;
        // The height is flipped to match the drawing: in an 800 pixel window, a mouse Y of 100 is
        // tested at 700.
        return Raylib.CheckCollisionPointRec(new Vector2(p.X, height - p.Y), rect);
    }

    static void CenteredText(string text, int cx, int y, int size, RlColor color)
    {
        var font = BackendFonts.Get(size);
        // Measured with the same size and spacing as it is drawn, or the text would sit off
        // centre. Only X is centred; y is the top edge, so callers subtract about half the text
        // size themselves.
        var extent = Raylib.MeasureTextEx(font, text, size, 1f);
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(cx - extent.X / 2f), y), size, 1f, color);
    }
}
