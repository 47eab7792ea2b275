using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Farm;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// Builds the rice mill at <see cref="FarmLayout.RiceMill"/> and the soy-sauce factory at
/// <see cref="FarmLayout.SoyFactory"/>, both laid out alike along the front of the building
/// (local −z faces the camera): the input pad with its counter sign on the left, the upgrade
/// zone in the middle, the output pile and its pick-up trigger on the right.
/// </summary>
/// <remarks>
/// The input pad and the pile stand 7.2 units apart, so carrying paddy to the pile never unloads
/// it (the farmer unloads within 4 units of the pad); the upgrade zone keeps more than the
/// farmer's 1.25-unit reach away from the pile's trigger.
/// </remarks>
public static class FactoryBuilder
{
    public const string RiceTemplatePath = "Prefabs/FARM/Vat_Gao";
    public const string SoyTemplatePath = "Prefabs/FARM/Vat_NuocTuong";

    private static readonly Vector3 DropOffAt = new(-4f, 0f, -2.5f);
    private static readonly Vector3 PileAt = new(3.2f, 0f, -2.5f);
    private static readonly Vector3 VatGroupAt = new(3.2f, 0f, -4.8f);
    private static readonly Vector3 UpgradeAt = new(-0.4f, 0f, -4f);
    private static readonly Vector3 TriggerSize = new(3.6f, 2f, 3.6f);

    public static FactoryObjects BuildRiceMill(World world, GameObject farmRoot)
    {
        var template = RegisterTemplate(world, RiceTemplatePath, "Vat_Gao", Vector3.One);
        var root = BuildingKit.At(SceneKit.Node(world, "RiceMill", farmRoot, Vector3.Zero), FarmLayout.RiceMill);
        var mill = root.AddComponent<NhaMayGao>();
        var parts = Build(world, root, mill, "RiceMill", out var pile);
        mill.GaoParrent = pile;
        mill.gaoBase = template;
        return parts;
    }

    public static FactoryObjects BuildSoyFactory(World world, GameObject farmRoot)
    {
        // The crate model is small; drawn at scale 3 it is 0.9 across and 1.5 tall, one layer of the pile.
        var template = RegisterTemplate(world, SoyTemplatePath, "Vat_NuocTuong", new Vector3(3f, 3f, 3f));
        var root = BuildingKit.At(SceneKit.Node(world, "SoyFactory", farmRoot, Vector3.Zero), FarmLayout.SoyFactory);
        var factory = root.AddComponent<NhaMayNuocTuong>();
        var parts = Build(world, root, factory, "SoyFactory", out var pile);
        factory.NuocTuongParrent = pile;
        factory.nuocTuongBase = template;
        return parts;
    }

    private static Prefab RegisterTemplate(World world, string path, string model, Vector3 scale)
    {
        var prefab = new Prefab(model, w =>
        {
            var go = w.CreateObject(model);
            go.Transform.LocalScale = scale;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.ModelName = model;
            renderer.CastsShadow = true;
            renderer.ShadowRadius = 0.35f;
            return go;
        });
        world.Resources.Register(path, prefab);
        return prefab;
    }

    private static FactoryObjects Build(World world, GameObject root, NhaMayBase factory, string model, out Transform pile)
    {
        var input = factory.InputKind;
        var building = SceneKit.Model(world, model + "Model", root, model, new Vector3(0f, 0f, 1.8f));
        building.GetComponent<MeshRenderer>()!.CastsShadow = true;

        var dropOff = SceneKit.Node(world, model + "DropOff", root, DropOffAt);
        SceneKit.Model(world, "Pad", dropOff, "DropOff_Pad", Vector3.Zero, new Vector3(2.2f, 1f, 2.2f));
        var sign = SceneKit.Node(world, "InputSign", root, DropOffAt + new Vector3(0f, 2.4f, 1.3f));
        SceneKit.Model(world, "Board", sign, "Counter_Sign", Vector3.Zero, new Vector3(5.4f, 1.5f, 1f));
        for (var side = -1; side <= 1; side += 2)
        {
            SceneKit.Model(world, side < 0 ? "PostLeft" : "PostRight", sign, "BarnBoard_Post", new Vector3(side * 2.2f, -1.2f, 0.08f), new Vector3(0.18f, 2.4f, 0.18f));
        }

        BuildingKit.Text3D(world, "Name", sign, new Vector3(-1.3f, 0.38f, -0.08f), BuildingKit.KindName(input), 0.42f, BuildingKit.SignText);
        var capacityLevel = BuildingKit.Text3D(world, "CapacityLevel", sign, new Vector3(1.7f, 0.38f, -0.08f), "Lv.1", 0.42f, new Color4(0.55f, 0.16f, 0.03f, 1f));
        var counter = BuildingKit.Counter(world, "InputCounter", sign, new Vector3(0f, -0.3f, -0.05f), SceneType.Farm, input, background: true);

        var pileObject = SceneKit.Node(world, model + "Pile", root, PileAt);
        SceneKit.Model(world, "Pallet", root, "Pile_Mat", PileAt, new Vector3(3.4f, 1f, 3.4f));
        var trigger = SceneKit.Node(world, model + "PickUp", root, PileAt + new Vector3(0f, 1f, 0f));
        var box = SceneKit.Box(trigger, TriggerSize, factory.Profile.PickupTag, trigger: true);
        var vatGroup = SceneKit.Node(world, model + "VatGroup", root, VatGroupAt);
        var maxSign = BuildingKit.Text3D(world, "MaxText", root, VatGroupAt + new Vector3(0f, 2.2f, 0.2f), "MAX", 0.9f, BuildingKit.MaxRed);
        maxSign.GameObject.SetActive(false);

        var (zone, ring) = BuildingKit.UpgradeZone(world, model + "UpgradeZone", root, UpgradeAt);

        factory.vendorPoint = zone;
        factory.popUpCircleFill = ring;
        factory.maxText = maxSign.GameObject;
        factory.capacityLvText = capacityLevel;
        factory.VatGroup = vatGroup.Transform;
        pile = pileObject.Transform;
        DropOffRegistry.Of(world).Add(new DropOff(SceneType.Farm, factory.Profile.InputStore, dropOff.Transform));
        FactorySites.Of(world).Add(SceneType.Farm, factory);
        return new FactoryObjects
        {
            Root = root,
            Factory = factory,
            DropOff = dropOff.Transform,
            Pile = pile,
            VatGroup = vatGroup.Transform,
            PickupTrigger = box,
            UpgradeZone = zone,
            UpgradeRing = ring,
            InputCounter = counter,
        };
    }
}
