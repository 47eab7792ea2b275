/*
 * Puts the Bar area together in three stages that lean on each other's results. Build makes the
 * kitchen and wraps it in AreaObjects; Furnish then builds the interface, ties its widgets to the
 * kitchen's steps and hangs the tutorial prompt on the HUD's cooking button; Wire last hands the
 * kitchen's bar and the button's timer to the GameManager and sets what happens when the area is
 * shown or hidden. The stages share the private fields, which stay null until their stage has run,
 * so the order must be kept. After that, control comes back through button clicks, the Showing
 * callback and the cancel route.
 */
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.SceneData.Bar;

/// <summary>The Bar: the sushi counter and its kitchen, the cooking interface, and the button that leads in.</summary>
public sealed class BarArea : IAreaBuilder
{
    public const string PROMPT_EN = "Let's make sushi!";
    public const string PROMPT_JP = "お寿司を作ろう！";

    /// <summary>The counter's pointing hand, drawn in the interface.</summary>
    public const string HAND_SPRITE = "bar_hand";

    private BarKitchen? kitchen;
    private BarUi? ui;
    private AreaObjects? objects;
    /// <summary>
    /// Null until Wire runs; the cancel route then fails its first test and declines.
    /// </summary>
    private GameManager? manager;
    private ButtonGoToBar? goToBar;
    private SpriteWidget? promptHand;
    private Widget? prompt;

    /// <summary>Indoors in the evening: no haze, a softer key, a warm bounce, the paper lamps lit.</summary>
    public static readonly AreaLook BarLook = new()
    {
        Ambient = new Vector3(0.46f, 0.42f, 0.4f),
        KeyDirection = new Vector3(0.35f, -0.85f, 0.4f),
        KeyColor = new Vector3(0.56f, 0.48f, 0.38f),
        FillDirection = new Vector3(-0.3f, -0.25f, 0.9f),
        FillColor = new Vector3(0.2f, 0.2f, 0.24f),
        RimDirection = new Vector3(0f, -0.5f, -0.85f),
        RimColor = new Vector3(0.18f, 0.14f, 0.1f),
        SkyTop = Color4.FromBytes(120, 84, 64),
        SkyBottom = Color4.FromBytes(72, 48, 40),
        FogColor = Vector3.One,
        FogAtTop = 0f,
        LampGlow = 0.8f,
    };

    public GameManager.SceneType Type => GameManager.SceneType.Bar;

    public AreaLook Look => BarLook;

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: before Build this hands out null.
    /// </summary>
    public BarKitchen Kitchen => kitchen!;

    public BarUi Ui => ui!;

    /// <summary>
    /// Both entries are null until Furnish has made them, hence the nullable element type.
    /// </summary>
    public IEnumerable<Widget?> Guidance => [promptHand, prompt];

    /// <summary>In the Bar, the cancel key closes the stop-cooking popup, or opens it while the quit button is shown.</summary>
    public IEnumerable<Func<bool>> CancelRoutes =>
    [
        () =>
        {
            // False means the key was not used here; true means it was. The pattern also fails on
            // a null manager, so a press before Wire is simply declined.
            if (manager is not { sceneType: GameManager.SceneType.Bar } gm || kitchen is null)
            {
                return false;
            }

            // Tested before the quit button, which may still be active behind the popup; the other
            // way round, a second press would ask to open the popup again instead of closing it.
            if (kitchen.Bar.IsShowingQuitPopup)
            {
                kitchen.Bar.OnButtonClosePopupClick();
                return true;
            }

            // A null button and one hidden by itself or by a parent both fail this pattern, so the
            // key can't open the popup while the player has no button for it.
            if (kitchen.Serving.buttonQuitBar is not { ActiveInHierarchy: true })
            {
                return false;
            }

            gm.OnButtonQuitBarClick();
            return true;
        },
    ];

    public AreaObjects Build(World world)
    {
        kitchen = BarKitchenBuilder.Build(world);
        // Kept in a field because Furnish later adds the interface to the same object's Shown
        // list.
        objects = new AreaObjects(kitchen.Root, kitchen.Camera);
        return objects;
    }

    public void Furnish(World world, Hud hud)
    {
        var k = kitchen!;
        var u = ui = BarUiBuilder.Build(world, hud.Root.GameObject);
        // The quit button belongs to the HUD, not to the Bar's own interface root, so it has to be
        // listed separately.
        objects!.Shown.Add(hud.QuitBarButton.GameObject);
        objects.Shown.Add(u.Root);

        // Rice, Roll and Shaping are given the same progress and hint widgets, so what one step
        // leaves in them is what the next one finds.
        k.Rice.progressUI = u.Progress;
        k.Rice.hintText = u.Hint;
        k.Roll.progressUI = u.Progress;
        k.Roll.hintText = u.Hint;
        k.Shaping.progressUI = u.Progress;
        k.Shaping.hintText = u.Hint;
        k.Shaping.aburiUI = u.Gauge;
        k.Shaping.aburiCursor = u.Needle;
        k.Shaping.aburiTime = u.SearTime;
        k.Shaping.aburiTimeText = u.SearTimeText;
        k.Shaping.aburiResult = u.SearResult;
        k.Case.arrowGroup = u.ArrowGroup;
        k.Case.leftArrow = u.LeftArrow.GameObject;
        k.Case.rightArrow = u.RightArrow.GameObject;
        u.LeftArrow.OnClick += k.Case.OnLeftArrowClick;
        u.RightArrow.OnClick += k.Case.OnRightArrowClick;
        k.Decor.buttonDone = u.DoneButton.GameObject;
        k.Decor.handTut = u.DoneHint;
        u.DoneButton.OnClick += k.Decor.OnButtonDecorDone;
        k.Serving.buttonQuitBar = hud.QuitBarButton.GameObject;
        k.Serving.foodReview = u.Review;
        // Takes the first customer as the one the review concerns, so the kitchen must have at
        // least one or this throws.
        u.Review.theCustomer = k.Customers[0];
        u.Review.ResultEffect = k.ResultEffects;

        var bar = k.Bar;
        bar.quitBarPopup = u.QuitPopup;
        bar.quitBarPopupText = u.QuitText;
        bar.RecipeUI = u.RecipeUI;
        bar.RecipeList = u.Cards;
        bar.RecipeStack1 = u.Stack1;
        bar.RecipeStack2 = u.Stack2;
        // The popup's confirm goes to the bar's own OnButtonQuitBarClick. The GameManager has a
        // method of the same name, used by the cancel route to open the popup; don't swap them.
        u.QuitConfirm.OnClick += bar.OnButtonQuitBarClick;
        u.QuitCancel.OnClick += bar.OnButtonClosePopupClick;

        FurnishBarButton(world, hud);
        FurnishHands(world, u.Root);
    }

    /// <summary>Every tutorial hand of the counter gets its picture in the interface, above the cards.</summary>
    private void FurnishHands(World world, GameObject uiRoot)
    {
        var layer = SceneKit.Widget<UiPanel>(world, "Hands", uiRoot, Vector2.Zero, Vector2.Zero).GameObject;
        var anchors = new List<HandOnScreen>();
        // Inactive objects are included because stations such as wasabi and decor are built
        // switched off, and their hands would otherwise get no picture.
        kitchen!.Root.GetComponentsInChildren(anchors, includeInactive: true);
        foreach (var anchor in anchors)
        {
            var picture = SceneKit.Sprite(world, anchor.Name, layer, Vector2.Zero, new Vector2(70f, 100f), HAND_SPRITE);
            // Copies the state in the hierarchy, not the hand's own flag: a hand that is on under
            // a switched-off station starts hidden.
            picture.GameObject.SetActive(anchor.GameObject.ActiveInHierarchy);
            anchor.myCamera = kitchen.Camera;
            anchor.hand = picture;
        }
    }

    public void Wire(GameManager gm, GameArea area)
    {
        manager = gm;
        gm.Bar = kitchen!.Bar;
        // goToBar is made in Furnish, so wiring earlier would hand over null.
        gm.CookingButtonTimer = goToBar;

        // While cooking, the top bar and the area buttons step aside, and so does the way in.
        area.Showing = shown =>
        {
            // Runs both ways: entering hides each entry, leaving shows it again. Null entries are
            // skipped.
            foreach (var go in gm.HideOnBarList)
            {
                go?.SetActive(!shown);
            }

            // Only entering touches the cooking button here; on leaving, this block does nothing
            // to it.
            if (shown)
            {
                gm.CookingButton?.SetActive(false);
            }
        };
    }

    /// <summary>The cooking button leads into the Bar; while the Bar tutorial is pending a hand and a line point at it.</summary>
    private void FurnishBarButton(World world, Hud hud)
    {
        var button = hud.CookingButton.GameObject;
        // The hand and the line are children of the button, so hiding the button hides them too.
        // Both start switched off, and ButtonGoToBar receives them.
        promptHand = SceneKit.Sprite(world, "HandGoToBar", button, new Vector2(30f, 70f), new Vector2(80f, 80f), "hand");
        promptHand.GameObject.SetActive(false);
        var pop = SceneKit.Sprite(world, "TutorialPopBar", button, new Vector2(-150f, 110f), new Vector2(260f, 80f), "rounded", new Color4(0f, 0f, 0f, 0.45f));
        var text = SceneKit.Text(world, "Text", pop.GameObject, Vector2.Zero, PROMPT_EN, 28, Color4.White, 250f);
        text.Outline = true;
        text.GameObject.AddComponent(new Shell.FastLocalizeLabel { Text_EN = PROMPT_EN, Text_JP = PROMPT_JP });
        pop.GameObject.SetActive(false);
        prompt = pop;
        goToBar = button.AddComponent(new ButtonGoToBar { handTut = promptHand.GameObject, tutorialPop = pop.GameObject });
    }
}
