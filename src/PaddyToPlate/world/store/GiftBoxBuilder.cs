using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Shell;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData.Store;

/// <summary>
/// Builds the gift box on the Store's floor (tag "GiftBox", a wrapped box that turns and bobs,
/// with a burst as it opens), its manager, the offer popup (the guard or the speed-up, for a
/// video) and the boost's countdown in the top bar's timed-offer group.
/// </summary>
public static class GiftBoxBuilder
{
    public const string BOX_MODEL = "GiftBox";
    public const string TITLE_EN = "GIFT BOX!";
    public const string TITLE_JP = "ギフトボックス！";
    public const string SECURITY_EN = "A guard patrols the store\nand catches thieves for 3 minutes.";
    public const string SECURITY_JP = "3分間、警備員が見回りして\nどろぼうをつかまえます。";
    public const string SPEED_EN = "Customers come, eat and pay\nfaster for 3 minutes.";
    public const string SPEED_JP = "3分間、お客さんの来店と\n食事がスピードアップ！";
    public const string WATCH_EN = "Watch";
    public const string WATCH_JP = "見る";

    /// <summary>
    /// The box's floor, in the Store's space: the nine places of a box (x −13, −4, 5 and z −9, 0, 9
    /// from here) fall in the aisles of the right half, round the shopkeeper's way between stalls.
    /// </summary>
    public static readonly Vector3 Floor = new(13f, 0f, -1.5f);

    public static GiftBoxManager Build(World world, AreaObjects store, Hud hud, PlayerStore keeper, ThievesObjects thieves)
    {
        var floor = SceneKit.Node(world, "GiftBoxFloor", store.Root, Floor);
        var manager = world.CreateObject("GiftBoxManager").AddComponent<GiftBoxManager>();
        manager.playerStore = keeper;
        manager.theSecurity = thieves.Guard;
        manager.giftBox = BuildBox(world, floor, manager);

        var burst = SceneKit.Node(world, "SecurityBurst", thieves.Root, Vector3.Zero);
        manager.showSecurityEffect = burst.AddComponent(new ParticleEffect { EffectName = "unlock", Color = StallsBuilder.Gold, Duration = 1f });

        BuildPopup(world, hud.Root.GameObject, manager);
        BuildCountdown(world, hud.SpecialTimerGroup.GameObject, manager);
        return manager;
    }

    /// <summary>The cancel key declines an open offer as its close button does.</summary>
    public static Func<bool> CancelRoute(GiftBoxManager manager) => () =>
    {
        if (!manager.IsPopupShown)
        {
            return false;
        }

        manager.OnClosePopupClicked();
        return true;
    };

    private static GiftBox BuildBox(World world, GameObject floor, GiftBoxManager manager)
    {
        var go = SceneKit.Node(world, "GiftBox", floor, new Vector3(-4f, 1.3f, 0f), active: false);
        // The box is placed 1.3 up; its model and trigger stand on the floor below that point.
        SceneKit.Box(go, new Vector3(1.6f, 1.6f, 1.6f), GiftBox.TAG, trigger: true, center: new Vector3(0f, -0.5f, 0f));
        var bob = SceneKit.Node(world, "Bob", go, new Vector3(0f, -1.3f, 0f));
        bob.AddComponent(new GiftBoxBob());
        var model = SceneKit.Model(world, "Model", bob, BOX_MODEL, Vector3.Zero);
        model.GetComponent<MeshRenderer>()!.CastsShadow = true;
        model.AddComponent(new Spinner { EulersPerSecond = new Vector3(0f, 45f, 0f) });
        var burst = SceneKit.Node(world, "OpenBurst", floor, Vector3.Zero);
        var box = go.AddComponent(new GiftBox
        {
            giftBoxManager = manager,
            openBurst = burst.AddComponent(new ParticleEffect { EffectName = "celebrate", Duration = 0.8f }),
        });
        return box;
    }

    private static void BuildPopup(World world, GameObject ui, GiftBoxManager manager)
    {
        var root = UpgradePanelKit.PanelRoot(world, "GiftPopup", ui);
        SceneKit.Sprite(world, "Frame", root, Vector2.Zero, new Vector2(520f, 440f), "popup_frame");
        UpgradePanelKit.Title(world, root, 190f, TITLE_EN, TITLE_JP);
        var close = UpgradePanelKit.CloseButton(world, root, new Vector2(235f, 210f));
        close.OnClick += manager.OnClosePopupClicked;
        manager.policeGroup = Offer(world, root, "Security", GiftBoxManager.SECURITY_ICON, SECURITY_EN, SECURITY_JP);
        manager.speedUpGroup = Offer(world, root, "SpeedUp", GiftBoxManager.SPEED_ICON, SPEED_EN, SPEED_JP);

        var watch = SceneKit.ButtonSprite(world, "ButtonOK", root, new Vector2(0f, -150f), new Vector2(240f, 84f), "btn_ad");
        SceneKit.Sprite(world, "Icon", watch.GameObject, new Vector2(-70f, 2f), new Vector2(52f, 52f), "icon_ad");
        var label = SceneKit.Text(world, "Text", watch.GameObject, new Vector2(25f, 2f), WATCH_EN, 34, Color4.White, 150f);
        label.Outline = true;
        UpgradePanelKit.Localized(label, WATCH_EN, WATCH_JP);
        watch.OnClick += manager.OnButtonOKClicked;

        // The keys and a gamepad: the action key watches (the focus starts there), left/right or
        // up/down reach the close button; the cancel key declines (CancelRoute).
        var marker = SceneKit.Sprite(world, "KeyFocus", root, Vector2.Zero, new Vector2(262f, 106f), "skin_frame", new Color4(1f, 0.78f, 0.1f, 1f));
        marker.GameObject.SetActive(false);
        root.AddComponent(new KeyNavigation { Buttons = { watch, close }, focusMarker = marker, MarkerFromStart = true });
        manager.giftPopupUI = root;
    }

    private static GameObject Offer(World world, GameObject root, string name, string icon, string english, string japanese)
    {
        var group = SceneKit.Node(world, name, root, Vector3.Zero, active: false);
        var picture = SceneKit.Sprite(world, "Icon", group, new Vector2(0f, 65f), new Vector2(150f, 150f), icon);
        picture.GameObject.AddComponent(new UiTweenScale { From = new Vector3(0.92f), To = new Vector3(1.06f), Duration = 0.6f, Style = UiTweenStyle.PingPong, PlayOnEnable = true });
        var text = SceneKit.Text(world, "Text", group, new Vector2(0f, -55f), english, 26, UpgradePanelKit.Brown, 470f);
        text.Size = new Vector2(470f, 80f);
        UpgradePanelKit.Localized(text, english, japanese);
        return group;
    }

    // The countdown: a pill under the top bar's left end with the boost's icon and "mm:ss", sliding in from the left.
    private static void BuildCountdown(World world, GameObject timers, GiftBoxManager manager)
    {
        var panel = SceneKit.Sprite(world, "OfferTimer", timers, new Vector2(0f, 0f), new Vector2(150f, 58f), "rounded", new Color4(0f, 0f, 0f, 0.45f));
        var icon = SceneKit.Sprite(world, "OfferIcon", panel.GameObject, new Vector2(-50f, 0f), new Vector2(64f, 64f), GiftBoxManager.SPEED_ICON);
        var time = SceneKit.Text(world, "Time", panel.GameObject, new Vector2(22f, 0f), "03:00", 32, Color4.White, 100f);
        time.Outline = true;
        manager.timeGroup = panel.GameObject;
        manager.timeText = time;
        manager.offerIcon = icon;
        manager.offerIconScale = icon.GameObject.AddComponent(new UiTweenScale { From = Vector3.Zero, To = Vector3.One, Duration = 0.25f });
        var slide = panel.GameObject.AddComponent(new UiTweenPosition { From = new Vector3(-220f, 0f, 0f), To = Vector3.Zero, Duration = 0.3f });
        slide.OnFinished += () =>
        {
            if (!slide.IsForward)
            {
                panel.GameObject.SetActive(false);
            }
        };
        manager.timeGroupMoving = slide;
        panel.GameObject.SetActive(false);
    }
}
