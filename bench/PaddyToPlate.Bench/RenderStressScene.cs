/*
 * Fills a world with a camera, a grid of models, rows of labels and a UI tree of widgets as a
 * repeatable load for a renderer. The counts are read from the environment once, when the type is
 * initialised, so later changes to the variables have no effect. Build takes its models from
 * Placements, which uses no randomness, so each enumeration yields the same list.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Bench;

/// <summary>
/// The rendering stress world: 2,000 models on a grid that fills a 540 × 960 orthographic view,
/// 200 floating labels and 50 widgets (sprites and labels) on a UI root.
/// </summary>
internal static class RenderStressScene
{
    public static readonly int Models = Count("PTP_BENCH_MODELS", 2000);
    public static readonly int Labels = Count("PTP_BENCH_LABELS", 200);
    public static readonly int Widgets = Count("PTP_BENCH_WIDGETS", 50);
    public static readonly string[] ModelNames = { "Cube", "Tree", "Fence", "Bush", "Rock" };

    public static void Build(World world)
    {
        using var scope = world.Enter();
        var cam = world.CreateObject("Camera");
        cam.Transform.LocalPosition = new Vector3(0, 30f, -30f);
        cam.Transform.LocalEulerAngles = new Vector3(45f, 0, 0);
        cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = 24f, NearClip = 0.3f, FarClip = 300f });
        foreach (var (position, name, scale) in Placements())
        {
            var go = world.CreateObject(name);
            go.Transform.LocalPosition = position;
            go.Transform.LocalScale = new Vector3(scale);
            go.AddComponent(new MeshRenderer { ModelName = name });
        }

        for (var i = 0; i < Labels; i++)
        {
            var go = world.CreateObject("Label" + i);
            // Twenty labels to a row, centred on the origin: label 0 stands at x -20.9, z -22.5
            // and label 199 at x 20.9, z 22.5.
            go.Transform.LocalPosition = new Vector3(((i % 20) - 9.5f) * 2.2f, 2f, ((i / 20) - 4.5f) * 5f);
            // 37 shares no factor with 1000, so the first 1000 labels all get different texts.
            go.AddComponent(new TextMesh3D { Text = (i * 37 % 1000) + "/100", CharacterSize = 0.7f });
        }

        var ui = world.CreateObject("UI");
        ui.AddComponent<UiRoot>();
        for (var i = 0; i < Widgets; i++)
        {
            var go = world.CreateObject("W" + i, ui);
            go.Transform.LocalPosition = new Vector3(((i % 5) - 2) * 120f, ((i / 5) - 4.5f) * 90f, 0);
            if (i % 2 == 0)
            {
                // Among the even indices, multiples of four are buttons and the others coins.
                go.AddComponent(new SpriteWidget { SpriteName = i % 4 == 0 ? "btn_upgrade" : "icon_coin", Size = new Vector2(110, 70) });
            }
            else
            {
                go.AddComponent(new Label { Text = "Lv." + i, FontSize = 28, Size = new Vector2(110, 40) });
            }
        }
    }

    /// <summary>
    /// An unset or unparsable variable gives the fallback; zero or less parses and leaves that loop
    /// empty.
    /// </summary>
    private static int Count(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var n) ? n : fallback;

    /// <summary>Where each model stands; the bare loop draws the very same list.</summary>
    public static IEnumerable<(Vector3 Position, string Model, float Scale)> Placements()
    {
        for (var i = 0; i < Models; i++)
        {
            var x = ((i % 40) - 19.5f) * 0.6f;
            // Integer division picks the row: model 1999 is in row 49, at z 18.375.
            var z = ((i / 40) - 24.5f) * 0.75f;
            yield return (new Vector3(x, 0, z), ModelNames[i % ModelNames.Length], 0.6f);
        }
    }
}
