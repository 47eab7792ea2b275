using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Desktop.Text;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Desktop.Ads;

/// <summary>
/// The simulated adverts on screen: the banner strip, and for an interstitial or rewarded video a
/// full-screen house card with one of the game's tips, a countdown and a close button. While a card
/// shows it takes every press and key; a press on the close button, or the action or cancel key,
/// closes it through the SDK once it may be closed.
/// </summary>
internal sealed class AdOverlay : IOverlay
{
    private readonly SimulatedAdSdk sdk;
    private readonly Func<bool> japanese;
    public const string BANNER_EN = "Paddy to Plate — grow your farm!";
    public const string BANNER_JP = "パディ・トゥ・プレート — 農場を育てよう！";

    // Where the banner's words may run, in reference pixels from its left and right edges.
    private const float BANNER_TEXT_LEFT = 110f;
    private const float BANNER_TEXT_RIGHT = 24f;

    private readonly TextLayout tipLayout = new();
    private bool wasDown;
    private bool keysWereDown;
    private bool pressFromCard;
    private GameKeys keysFromCard;
    private int bannerWidth = -1;
    private bool bannerJapanese;
    private float bannerSize;

    public AdOverlay(SimulatedAdSdk sdk, Func<bool> japanese)
    {
        this.sdk = sdk;
        this.japanese = japanese;
    }

    /// <summary>True while a full-screen card covers the game.</summary>
    public bool IsCovering => sdk.Showing is not null;

    /// <summary>True once the card on screen has been asked to close (it goes at the next step).</summary>
    public bool IsClosing => sdk.Showing is { IsCloseRequested: true };

    /// <summary>
    /// Gives the card this frame's pointer (game screen space: bottom-left origin, y up). Returns
    /// whether the card took it, in which case the game must not see the press. A press held while
    /// the card was up stays the card's until it is let go, though the card has gone: the game
    /// would take it for a press of its own on whatever lies under the close button.
    /// </summary>
    public bool HandlePointer(System.Numerics.Vector2 pointer, bool down, int width, int height)
    {
        var view = sdk.Showing;
        var pressed = down && !wasDown;
        wasDown = down;
        if (view is null)
        {
            pressFromCard &= down;
            return pressFromCard;
        }

        pressFromCard = down;
        if (pressed)
        {
            var p = new Point((int)pointer.X, (int)(height - pointer.Y));
            var layout = AdCardLayout.For(width, height);
            if (view.CanClose && layout.Close.Contains(p))
            {
                view.Close();
            }
            else if (layout.Card.Contains(p))
            {
                view.Click();
            }
        }

        return true;
    }

    /// <summary>
    /// Gives the card this step's intents: once it may be closed, the action or the cancel key (a
    /// gamepad's A or B) closes it as its close button does. A key already held when it could not
    /// yet be closed closes it only when pressed again. Returns the keys the game may see: a key
    /// held while the card was up is the card's until it is let go, so the press that closed it
    /// does not press the game's action button too.
    /// </summary>
    public GameKeys HandleKeys(GameKeys keys)
    {
        var down = (keys & (GameKeys.Action | GameKeys.Cancel)) != 0;
        var pressed = down && !keysWereDown;
        keysWereDown = down;
        if (pressed && sdk.Showing is { CanClose: true } view)
        {
            view.Close();
        }

        keysFromCard = sdk.Showing is null ? keysFromCard & keys : keys;
        return keys & ~keysFromCard;
    }

    public void Draw(FrameRenderer renderer, int width, int height)
    {
        var view = sdk.Showing;
        if (view is null)
        {
            if (sdk.IsBannerVisible)
            {
                DrawBanner(renderer, width, height);
            }

            return;
        }

        var batch = renderer.Batch;
        var sprites = renderer.Sprites;
        var text = renderer.Text;
        var layout = AdCardLayout.For(width, height);
        var u = layout.Unit;
        batch.Begin();
        batch.Draw(sprites.White, new Rectangle(0, 0, width, height), new Color(24, 18, 30) * 0.92f);
        SpriteDrawing.Draw(batch, sprites.Get("frame"), layout.Card.Center.ToVector2(), layout.Card.Size.ToVector2(), 0f, Color.White, 1f, default, default, 44f * u);

        var ja = japanese();
        var title = view.Kind == SimulatedAdKind.Rewarded ? (ja ? "動画を見てボーナス！" : "Watch for a bonus!") : (ja ? "おしらせ" : "Farm tip");
        var titleSize = 44f * u;
        var titleWidth = text.Measure(title, titleSize).X;
        text.DrawLine(batch, title, new Vector2(layout.Card.Center.X - (titleWidth * 0.5f), layout.Card.Top + (60 * u)), titleSize, new Color(196, 96, 40));

        var icon = sprites.Get(view.Kind == SimulatedAdKind.Rewarded ? "icon_ad" : "icon_0");
        SpriteDrawing.Draw(batch, icon, new Vector2(layout.Card.Center.X, layout.Card.Top + (230 * u)), new Vector2(180 * u), 0f, Color.White, 1f, default, default, 0f);

        var tip = ja ? view.TipJapanese : view.TipEnglish;
        var tipSize = 32f * u;
        tipLayout.Update(text, tip, tipSize, layout.Card.Width - (90 * u), false);
        for (var i = 0; i < tipLayout.Lines.Count; i++)
        {
            var w = tipLayout.LineWidths[i];
            text.DrawLine(batch, tipLayout.Lines[i], new Vector2(layout.Card.Center.X - (w * 0.5f), layout.Card.Top + (370 * u) + (i * tipSize * 1.3f)), tipSize, new Color(90, 64, 48));
        }

        // The countdown: a bar that fills as the seconds run out and stays full once they have,
        // beside the words that say the card may be closed (a bar emptied at the end read as a
        // countdown starting again).
        var bar = new Rectangle(layout.Card.X + (int)(60 * u), layout.Card.Bottom - (int)(130 * u), layout.Card.Width - (int)(120 * u), (int)(28 * u));
        var done = CountdownFill(view);
        SpriteDrawing.Draw(batch, sprites.Get("bar_bg"), bar.Center.ToVector2(), bar.Size.ToVector2(), 0f, Color.White, 1f, default, default, 13f * u);
        if (done > 0f)
        {
            SpriteDrawing.Draw(batch, sprites.Get("bar_fill"), bar.Center.ToVector2(), bar.Size.ToVector2(), 0f, Color.White, done, default, default, 13f * u);
        }

        var seconds = (int)MathF.Ceiling(view.RemainingSeconds);
        var status = view.IsCountdownComplete
            ? (view.Kind == SimulatedAdKind.Rewarded ? (ja ? "報酬ゲット！" : "Reward earned!") : (ja ? "閉じられます" : "You can close this now"))
            : SecondsText(seconds, ja);
        var statusSize = 28f * u;
        var sw = text.Measure(status, statusSize).X;
        text.DrawLine(batch, status, new Vector2(layout.Card.Center.X - (sw * 0.5f), bar.Bottom + (16 * u)), statusSize, new Color(120, 96, 80));

        if (view.CanClose)
        {
            SpriteDrawing.Draw(batch, sprites.Get("btn_close"), layout.Close.Center.ToVector2(), layout.Close.Size.ToVector2(), 0f, Color.White, 1f, default, default, 0f);
        }

        var badge = "AD";
        text.DrawLine(batch, badge, new Vector2(layout.Card.X + (36 * u), layout.Card.Top + (24 * u)), 24f * u, new Color(180, 150, 130));
        batch.End();
    }

    /// <summary>How much of the countdown bar is filled: the part of the advert seen, and all of it once the countdown is over.</summary>
    internal static float CountdownFill(SimulatedAdView view) =>
        view.IsCountdownComplete || view.DurationSeconds <= 0f ? 1f : Math.Clamp(view.ElapsedSeconds / view.DurationSeconds, 0f, 1f);

    /// <summary>
    /// Zero and below stop here, since a negative number would index outside the cache's arrays.
    /// </summary>
    private static string SecondsText(int seconds, bool ja) => seconds switch
    {
        <= 0 => ja ? "0 秒" : "0 s",
        _ => ja ? SecondsCache.JapaneseText(seconds) : SecondsCache.EnglishText(seconds),
    };

    private void DrawBanner(FrameRenderer renderer, int width, int height)
    {
        var u = width / 640f;
        var h = (int)MathF.Round(100 * u);
        var y = sdk.BannerPosition == AdBannerPosition.TopCenter ? 0 : height - h;
        var batch = renderer.Batch;
        batch.Begin();
        SpriteDrawing.Draw(batch, renderer.Sprites.Get("banner"), new Vector2(width * 0.5f, y + (h * 0.5f)), new Vector2(width, h), 0f, Color.White, 1f, default, default, 0f);
        var ja = japanese();
        var line = ja ? BANNER_JP : BANNER_EN;
        var size = BannerTextSize(renderer.Text, ja, width);
        renderer.Text.DrawLine(batch, line, new Vector2(BANNER_TEXT_LEFT * u, y + ((h - size) * 0.5f)), size, Color.White);
        batch.End();
    }

    /// <summary>
    /// The banner's words at 28 reference pixels, smaller when that would run past the banner's right
    /// edge (the Japanese line is longer than the room beside the icon). Measured again only when
    /// the width or the language changes.
    /// </summary>
    internal float BannerTextSize(TextDrawer text, bool ja, int width)
    {
        if (width != bannerWidth || ja != bannerJapanese)
        {
            var u = width / 640f;
            var wanted = 28f * u;
            var room = (640f - BANNER_TEXT_LEFT - BANNER_TEXT_RIGHT) * u;
            var measured = text.Measure(ja ? BANNER_JP : BANNER_EN, wanted).X;
            bannerSize = measured > room && measured > 0f ? wanted * room / measured : wanted;
            bannerWidth = width;
            bannerJapanese = ja;
        }

        return bannerSize;
    }
}
