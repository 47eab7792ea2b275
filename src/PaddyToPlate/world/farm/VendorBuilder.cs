using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Farm;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// Builds the Farm's vendor at the east edge of the Farm, beside the cucumber fields: the figure and
/// the cart just outside the farmer's bounds, the zone with its ring just inside them, and the
/// offer pop-up under the interface root.
/// </summary>
/// <remarks>
/// The vendor's own object stays outside the Farm's root, so its 30 s wait and its area listener
/// keep running in every area; the models hang under one holder that is one of the Farm's objects.
/// <c>content</c> is drawn at a tenth of its units (its children ten times up), so the loaded cart
/// of a sale, placed at (−30, 0, 15) in it, stands three units left of the cart and a little behind.
/// Models: "VendorFigure" (front toward its +z, standing on y 0) and "VendorCart" (about 2.4 across).
/// </remarks>
public static class VendorBuilder
{
    public const string FIGURE_MODEL = "VendorFigure";
    public const string CART_MODEL = "VendorCart";
    public const string FRUIT_FULL_NAME = "VendorCartLoaded";

    /// <summary>The cart, outside the farmer's bounds (x ≤ −89).</summary>
    public static readonly Vector3 CartAt = new(-86.4f, 0f, -98.6f);

    /// <summary>The zone, inside the farmer's bounds: a farmer at the edge stands 0.8 from its centre.</summary>
    public static readonly Vector3 ZoneAt = new(-89.8f, 0f, -99f);

    private const float ContentScale = 0.1f;
    private static readonly Vector3 Up = new(1f / ContentScale);

    /// <summary>The Farm's vendor: where it stands and what it wears.</summary>
    public static readonly VendorSite FarmSite = new("Farm", CartAt, ZoneAt, FIGURE_MODEL, CART_MODEL, AreaProfiles.Farm);

    /// <summary>The Farm's vendor and the offer pop-up every vendor shares (its buttons call the Farm vendor, which hands over at Sea).</summary>
    public static VendorObjects Build(World world, AreaObjects farm, Hud hud)
    {
        var popup = VendorPopupBuilder.Build(world, hud.Root.GameObject);
        var built = Build(world, farm, popup, FarmSite);
        var vendor = built.Vendor;
        popup.sellButton!.OnClick += vendor.OnButtonSellClicked;
        popup.closeButton!.OnClick += vendor.OnButtonClosePopupClicked;
        foreach (var extra in popup.declineButtons)
        {
            extra.OnClick += vendor.OnButtonClosePopupClicked;
        }

        world.SetService(built);
        return built;
    }

    /// <summary>The Farm's vendor and its pop-up, once built.</summary>
    public static VendorObjects? FarmVendor(World world) => world.GetService<VendorObjects>();

    /// <summary>
    /// A farming area's vendor as <paramref name="site"/> places it: its figure and cart (hidden with
    /// the area), its zone and ring, and the vendor itself outside the area (its wait runs on in every area).
    /// </summary>
    public static VendorObjects Build(World world, AreaObjects area, VendorPopup popup, VendorSite site)
    {
        var models = SceneKit.Node(world, site.Name + "VendorModels", null, Vector3.Zero);
        var content = SceneKit.Node(world, site.Name + "VendorContent", models, site.CartAt, active: false);
        content.Transform.LocalScale = new Vector3(ContentScale);
        var cart = SceneKit.Model(world, "Cart", content, site.CartModel, Vector3.Zero, Up);
        cart.GetComponent<MeshRenderer>()!.CastsShadow = true;
        // The figure stands in front of its cart and faces the camera (down the screen).
        var figure = SceneKit.Model(world, "Figure", content, site.FigureModel, new Vector3(2f, 0f, -14f), Up);
        figure.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        figure.GetComponent<MeshRenderer>()!.CastsShadow = true;
        var buyer = figure.AddComponent<Animator>();

        var zone = SceneKit.Node(world, site.Name + "VendorZone", models, site.ZoneAt, active: false);
        SceneKit.Model(world, "Pad", zone, "DropOff_Pad", Vector3.Zero, new Vector3(BuildingKit.PAD_ACROSS, 1f, BuildingKit.PAD_ACROSS));
        var ring = SceneKit.Model(world, "Ring", zone, "Ring", new Vector3(0f, 0.02f, 0f), new Vector3(3f, 1f, 3f)).GetComponent<MeshRenderer>()!;
        ring.Material.SetFloat(VendorManager.ARC, 360f);
        BuildingKit.Text3D(world, "Label", zone, new Vector3(0f, 0.9f, 0f), BuildingKit.Pick("SELL", "売る"), 0.42f, Color4.White);

        var vendorObject = SceneKit.Node(world, site.Name + "Vendor", null, site.ZoneAt, active: false);
        var vendor = vendorObject.AddComponent<VendorManager>();
        vendor.Profile = site.Profile;
        vendor.content = content;
        vendor.vendorPoint = zone;
        vendor.popUpCircleFill = ring;
        vendor.popupUI = popup.GameObject;
        vendor.priceText = popup.priceText;
        vendor.fruitFullBase = LoadedCart(site.CartModel);
        vendor.theBuyer = buyer;

        area.Shown.Add(models);
        vendorObject.SetActive(true);
        return new VendorObjects { Vendor = vendor, Popup = popup, Models = models };
    }

    /// <summary>The cart heaped with crates that the vendor loads after a sale (in <c>content</c>'s units).</summary>
    public static Prefab LoadedCart(string cartModel = CART_MODEL) => new(FRUIT_FULL_NAME, world =>
    {
        var root = world.CreateObject(FRUIT_FULL_NAME, active: false);
        root.Transform.LocalScale = Up;
        SceneKit.Model(world, "Cart", root, cartModel, Vector3.Zero).GetComponent<MeshRenderer>()!.CastsShadow = true;
        SceneKit.Model(world, "Crate0", root, TruckBuilder.BOX_MODEL, new Vector3(-0.45f, 0.9f, 0f), new Vector3(0.7f));
        SceneKit.Model(world, "Crate1", root, TruckBuilder.BOX_MODEL, new Vector3(0.45f, 0.9f, 0f), new Vector3(0.7f));
        SceneKit.Model(world, "Crate2", root, TruckBuilder.BOX_MODEL, new Vector3(0f, 1.6f, 0f), new Vector3(0.7f));
        return root;
    });
}
