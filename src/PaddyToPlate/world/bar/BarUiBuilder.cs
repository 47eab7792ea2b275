using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData.Bar;

/// <summary>Builds the Bar's interface on the 640 × 960 reference screen, shown with the Bar.</summary>
public static class BarUiBuilder
{
    public const string DONE_EN = "DONE";
    public const string DONE_JP = "完成";
    public const string QUIT_YES_EN = "QUIT";
    public const string QUIT_YES_JP = "やめる";
    public const string QUIT_NO_EN = "COOK ON";
    public const string QUIT_NO_JP = "続ける";
    public const string GET_EN = "GET";
    public const string GET_JP = "受け取る";
    public const string GET_X2_EN = "x2";
    public const string GET_X2_JP = "x2";

    /// <summary>Where the card group sits (reference pixels from the centre); a waiting card stands at x + 116, off screen.</summary>
    public const float CardGroupX = -1400f;

    /// <summary>Where a shown card stands, from the centre of the screen.</summary>
    public const float CardShownX = -172f;

    /// <summary>
    /// Shared by the label's box and the offsets of the coin row and the coin, which only line up
    /// while all three use the same width.
    /// </summary>
    private const float CoinLabelWidth = 300f;

    /// <summary>Above the Bar's counter interface, below the level-up popup.</summary>
    public const int POPUP_DEPTH = 30;

    private static readonly Color4 Cream = new(1f, 0.97f, 0.88f, 1f);
    private static readonly Color4 Ink = new(0.3f, 0.18f, 0.08f, 1f);

    public static BarUi Build(World world, GameObject uiRoot)
    {
        var root = SceneKit.Widget<UiPanel>(world, "BarUI", uiRoot, Vector2.Zero, Vector2.Zero, active: false).GameObject;

        var progress = SceneKit.Sprite(world, "Progress", root, new Vector2(0f, 300f), new Vector2(360f, 28f), "bar_progress");
        progress.FillMethod = SpriteFillMethod.Horizontal;
        progress.FillAmount = 0f;
        // An outline over the fill, so the empty part of the bar still shows its length.
        SceneKit.Sprite(world, "ProgressFrame", progress.GameObject, Vector2.Zero, new Vector2(376f, 40f), "bar_progress_frame");
        progress.GameObject.SetActive(false);
        var hint = SceneKit.Text(world, "Hint", progress.GameObject, new Vector2(0f, 50f), string.Empty, 34, Cream, 400f);
        hint.Outline = true;

        var (recipe, cards, stack1, stack2) = Cards(world, root);
        var gauge = Gauge(world, root);

        var arrows = SceneKit.Widget<UiPanel>(world, "ArrowGroup", root, Vector2.Zero, Vector2.Zero, active: false).GameObject;
        var left = SceneKit.ButtonSprite(world, "ButtonCaseLeft", arrows, new Vector2(-270f, -170f), new Vector2(80f, 100f), "btn_arrow_left");
        var right = SceneKit.ButtonSprite(world, "ButtonCaseRight", arrows, new Vector2(270f, -170f), new Vector2(80f, 100f), "btn_arrow_right");

        var done = SceneKit.ButtonSprite(world, "ButtonDecorDone", root, new Vector2(0f, -390f), new Vector2(220f, 90f), "button_green", active: false);
        Caption(world, done.GameObject, DONE_EN, DONE_JP, 40);
        var doneHint = SceneKit.Sprite(world, "DoneHint", done.GameObject, new Vector2(70f, 50f), new Vector2(80f, 80f), "hand");
        doneHint.GameObject.SetActive(false);

        var (popup, text, yes, no) = QuitPopup(world, uiRoot);
        var review = Review(world, uiRoot);
        return new BarUi
        {
            Root = root,
            Progress = progress,
            Hint = hint,
            RecipeUI = recipe,
            Cards = cards,
            Stack1 = stack1,
            Stack2 = stack2,
            Gauge = gauge.Root,
            Needle = gauge.Needle,
            SearTime = gauge.Time,
            SearTimeText = gauge.Number,
            SearResult = gauge.Result,
            ArrowGroup = arrows,
            LeftArrow = left,
            RightArrow = right,
            DoneButton = done,
            DoneHint = doneHint.GameObject,
            QuitPopup = popup,
            QuitText = text,
            QuitConfirm = yes,
            QuitCancel = no,
            Review = review,
        };
    }

    /// <summary>
    /// Sets the English text first and leaves both languages with the FastLocalizeLabel. Captions
    /// are held to 190 and shrink to fit, which leaves a margin of 5 on each side of the narrowest
    /// buttons that use this, 200 wide.
    /// </summary>
    private static void Caption(World world, GameObject button, string english, string japanese, int size)
    {
        var label = SceneKit.Text(world, "Label", button, new Vector2(0f, 4f), english, size, Color4.White, 200f);
        label.Outline = true;
        label.ShrinkToFit = true;
        label.MaxWidth = 190f;
        label.GameObject.AddComponent(new FastLocalizeLabel { Text_EN = english, Text_JP = japanese });
    }

    /// <summary>
    /// The three cards at the top left, the sushi card in front of the stacks for the pieces to come.
    /// A card waits at its rest place until its step slides it in; the group sits far enough left that
    /// the rest place is off screen even in a wide window, so a waiting card never shows half cut.
    /// </summary>
    private static (GameObject Group, List<RecipeItem> Cards, GameObject Stack1, GameObject Stack2) Cards(World world, GameObject root)
    {
        var group = SceneKit.Widget<UiPanel>(world, "RecipeUI", root, new Vector2(CardGroupX, 360f), Vector2.Zero).GameObject;
        var shown = new Vector3(CardShownX - CardGroupX, -160f, 0f);
        var stack2 = SceneKit.Sprite(world, "RecipeStack2", group, new Vector2(shown.X + 12f, shown.Y - 12f), new Vector2(220f, 130f), "recipe_card", new Color4(0.85f, 0.8f, 0.7f, 1f)).GameObject;
        var stack1 = SceneKit.Sprite(world, "RecipeStack1", group, new Vector2(shown.X + 6f, shown.Y - 6f), new Vector2(220f, 130f), "recipe_card", new Color4(0.92f, 0.88f, 0.78f, 1f)).GameObject;
        var cards = new List<RecipeItem>();
        foreach (var name in (string[])["RecipeSushi", "RecipeWasabi", "RecipeFlavor"])
        {
            var frame = SceneKit.Sprite(world, name, group, new Vector2(RecipeItem.RestPosition.X, RecipeItem.RestPosition.Y), new Vector2(220f, 130f), "recipe_card");
            // The title takes the card's top and the text the rest, so larger text shares the card.
            var title = SceneKit.Text(world, "Title", frame.GameObject, new Vector2(0f, 38f), string.Empty, 28, Ink, 200f);
            title.Height = 44f;
            title.GrowsWithinBox = true;
            var text = SceneKit.Text(world, "Text", frame.GameObject, new Vector2(0f, -14f), string.Empty, 26, Ink, 200f);
            text.Height = 60f;
            text.ShrinkToFit = true;
            text.MaxWidth = 200f;
            text.GrowsWithinBox = true;
            var icon = SceneKit.Sprite(world, "Icon", frame.GameObject, new Vector2(-62f, -14f), new Vector2(64f, 64f), ToppingNames.FlavorIcon(0));
            icon.GameObject.SetActive(false);
            cards.Add(frame.GameObject.AddComponent(new RecipeItem { mainFrame = frame, recipeTitle = title, recipeText = text, recipeIcon = icon, ShownPosition = shown }));
        }

        return (group, cards, stack1, stack2);
    }

    /// <summary>
    /// The searing gauge: the needle runs from −192 (cold) to 188; the good zone starts at −30, the
    /// burnt mark is 185. Right under the zone a bar fills with the time held in it, its number
    /// beside it, so the progress reads without telling colours apart; the outcome is said in words
    /// where the gauge was.
    /// </summary>
    private static SearGauge Gauge(World world, GameObject root)
    {
        var gauge = SceneKit.Sprite(world, "AburiGauge", root, new Vector2(0f, 300f), new Vector2(400f, 36f), "aburi_gauge").GameObject;
        var zoneX = (StepAfterToping.CURSOR_GOOD + StepAfterToping.CURSOR_BURNT) / 2f;
        var zoneWidth = StepAfterToping.CURSOR_BURNT - StepAfterToping.CURSOR_GOOD;
        SceneKit.Sprite(world, "GoodZone", gauge, new Vector2(zoneX, 0f), new Vector2(zoneWidth, 30f), "aburi_zone", new Color4(0.4f, 0.8f, 0.3f, 0.8f));

        // Posts standing out of the gauge at both ends of the zone, so where it starts and where
        // the piece burns read by their shape as well as by the zone's green.
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("GoodZoneStart", StepAfterToping.CURSOR_GOOD), ("GoodZoneEnd", StepAfterToping.CURSOR_BURNT)])
        {
            SceneKit.Sprite(world, name, gauge, new Vector2(x, 0f), new Vector2(6f, 50f), "white", Cream);
        }
        var needle = SceneKit.Sprite(world, "AburiCursor", gauge, new Vector2(StepAfterToping.CURSOR_COLD, 0f), new Vector2(12f, 60f), "aburi_needle");
        var label = SceneKit.Text(world, "Hint", gauge, new Vector2(0f, 50f), "Hold to Sear", 32, Cream, 400f);
        label.Outline = true;
        label.GameObject.AddComponent(new FastLocalizeLabel { Text_EN = "Hold to Sear", Text_JP = "長押しで炙る" });

        var time = SceneKit.Sprite(world, "SearTime", gauge, new Vector2(zoneX, -40f), new Vector2(zoneWidth, 20f), "bar_progress", new Color4(0.55f, 1f, 0.45f, 1f));
        time.FillMethod = SpriteFillMethod.Horizontal;
        time.FillAmount = 0f;
        SceneKit.Sprite(world, "SearTimeFrame", time.GameObject, Vector2.Zero, new Vector2(zoneWidth + 12f, 32f), "bar_progress_frame");
        var number = SceneKit.Text(world, "SearTimeText", time.GameObject, new Vector2(0f, -32f), string.Empty, 26, Cream, zoneWidth + 40f);
        number.Outline = true;
        gauge.SetActive(false);

        var result = SceneKit.Text(world, "SearResult", root, new Vector2(0f, 300f), string.Empty, 44, Cream, 400f);
        result.Outline = true;
        result.GameObject.SetActive(false);
        return new SearGauge(gauge, needle, time, number, result);
    }

    private static (GameObject Popup, Label Text, Button Yes, Button No) QuitPopup(World world, GameObject uiRoot)
    {
        var holder = LevelUpPopupBuilder.Layer(world, "QuitBarPopupLayer", uiRoot, POPUP_DEPTH);
        var popup = SceneKit.Widget<UiPanel>(world, "QuitBarPopup", holder, Vector2.Zero, new Vector2(640f, 960f), active: false);
        // The dimmed backdrop takes every press, so none reaches the counter while the question is up.
        var dim = SceneKit.Sprite(world, "Dim", popup.GameObject, Vector2.Zero, new Vector2(640f, 960f), "white", new Color4(0f, 0f, 0f, 0.55f));
        dim.BlocksInput = true;
        dim.GameObject.AddComponent<WindowBackdrop>();
        SceneKit.Sprite(world, "Frame", popup.GameObject, Vector2.Zero, new Vector2(500f, 340f), "panel_popup");
        var text = SceneKit.Text(world, "Text", popup.GameObject, new Vector2(0f, 50f), string.Empty, 30, Ink, 460f);
        var no = SceneKit.ButtonSprite(world, "ButtonQuitCancel", popup.GameObject, new Vector2(-115f, -100f), new Vector2(200f, 84f), "button_green");
        Caption(world, no.GameObject, QUIT_NO_EN, QUIT_NO_JP, 34);
        var yes = SceneKit.ButtonSprite(world, "ButtonQuitConfirm", popup.GameObject, new Vector2(115f, -100f), new Vector2(200f, 84f), "button_red");
        Caption(world, yes.GameObject, QUIT_YES_EN, QUIT_YES_JP, 34);
        var marker = SceneKit.Sprite(world, "Focus", popup.GameObject, new Vector2(-115f, -100f), new Vector2(216f, 100f), "focus_frame");
        popup.GameObject.AddComponent(new KeyChoiceButtons { Buttons = { no, yes }, focusMarker = marker });
        return (popup.GameObject, text, yes, no);
    }

    private static FoodReview Review(World world, GameObject uiRoot)
    {
        var holder = LevelUpPopupBuilder.Layer(world, "FoodReviewLayer", uiRoot, POPUP_DEPTH - 1);
        var panel = SceneKit.Widget<UiPanel>(world, "FoodReview", holder, Vector2.Zero, new Vector2(640f, 960f), active: false);
        var dim = SceneKit.Sprite(world, "Dim", panel.GameObject, Vector2.Zero, new Vector2(640f, 960f), "white", new Color4(0f, 0f, 0f, 0.35f));
        dim.BlocksInput = true;
        dim.GameObject.AddComponent<WindowBackdrop>();
        SceneKit.Sprite(world, "Frame", panel.GameObject, new Vector2(0f, -20f), new Vector2(540f, 620f), "panel_popup");
        var faces = new List<SpriteWidget>();
        string[] en = ["TOPPING", "WASABI", "FLAVOR"];
        string[] jp = ["ネタ", "わさび", "味付け"];
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 160f;
            var caption = SceneKit.Text(world, "Criterion" + i, panel.GameObject, new Vector2(x, 200f), en[i], 26, Ink, 150f);
            caption.GameObject.AddComponent(new FastLocalizeLabel { Text_EN = en[i], Text_JP = jp[i] });
            faces.Add(SceneKit.Sprite(world, "Face" + i, panel.GameObject, new Vector2(x, 120f), new Vector2(110f, 110f), FoodReview.FaceSprite(1)));
        }

        var results = new List<GameObject>();
        string[] resultEn = ["NOT GOOD", "GOOD", "GREAT", "PERFECT!"];
        string[] resultJp = ["いまいち", "まあまあ", "おいしい", "パーフェクト！"];
        for (var i = 0; i < 4; i++)
        {
            var r = SceneKit.Sprite(world, "Result" + i, panel.GameObject, new Vector2(0f, -10f), new Vector2(360f, 90f), "result_" + i);
            var label = SceneKit.Text(world, "Label", r.GameObject, Vector2.Zero, resultEn[i], 44, Cream, 340f);
            label.Outline = true;
            label.GameObject.AddComponent(new FastLocalizeLabel { Text_EN = resultEn[i], Text_JP = resultJp[i] });
            r.GameObject.SetActive(false);
            results.Add(r.GameObject);
        }

        var coinGroup = SceneKit.Widget<UiPanel>(world, "CoinGroup", panel.GameObject, new Vector2(0f, -150f), Vector2.Zero, active: false).GameObject;
        // The label is left-aligned and carries the coin just before its first character. The review
        // moves the label left by about half its text's width, so coin and text stay centred together;
        // the row's offset makes up for the box's half width and the coin in front.
        var coinRow = SceneKit.Widget<UiPanel>(world, "CoinRow", coinGroup, new Vector2((CoinLabelWidth / 2f) + 31f, 0f), Vector2.Zero).GameObject;
        var coinLabel = SceneKit.Text(world, "CoinLabel", coinRow, Vector2.Zero, "+0", 44, Cream, CoinLabelWidth);
        coinLabel.Alignment = LabelAlignment.Left;
        coinLabel.Outline = true;
        SceneKit.Sprite(world, "Coin", coinLabel.GameObject, new Vector2((-CoinLabelWidth / 2f) - 34f, 0f), new Vector2(56f, 56f), "icon_coin");
        var get = SceneKit.ButtonSprite(world, "ButtonGet", coinGroup, new Vector2(-120f, -110f), new Vector2(200f, 84f), "button_green");
        Caption(world, get.GameObject, GET_EN, GET_JP, 36);
        var x2 = SceneKit.ButtonSprite(world, "ButtonGetX2", coinGroup, new Vector2(120f, -110f), new Vector2(200f, 84f), "button_video");
        Caption(world, x2.GameObject, GET_X2_EN, GET_X2_JP, 36);
        var marker = SceneKit.Sprite(world, "Focus", coinGroup, new Vector2(-120f, -110f), new Vector2(216f, 100f), "focus_frame");
        var review = panel.GameObject.AddComponent(new FoodReview
        {
            StepEmotionList = faces,
            ResultList = results,
            coinGroup = coinGroup,
            coinLabel = coinLabel,
            buttonGet = get,
            buttonGetX2 = x2,
            focusMarker = marker,
        });
        get.OnClick += review.OnButtonGetClicked;
        x2.OnClick += review.OnButtonGetX3Clicked;
        return review;
    }
}
