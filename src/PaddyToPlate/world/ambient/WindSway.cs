using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using static PaddyToPlate.SceneData.DressingNames;

namespace PaddyToPlate.SceneData.Ambient;

/// <summary>
/// The wind through an area's plants: each leans a little about its foot, in gusts that roll
/// across the area from west to east; grass and flowers bend most, trees least. Only looks: it
/// moves nothing play can feel, runs only while its area is drawn (the view tick), and its phases
/// come from the view's generator.
/// </summary>
public sealed class WindSway : Component
{
    // How far gusts travel per second across x, and their period.
    private const float GustSpeed = 6f;
    private const float GustSeconds = 9f;

    private Vector3[] bases = [];
    private float[] phases = [];
    private float[] leans = [];
    private Vector2[] turns = [];

    /// <summary>The plants to move, set while the area is built.</summary>
    public List<Transform> Plants { get; } = new();

    /// <summary>Greatest lean in degrees of a model, by how stiff it is.</summary>
    public static float LeanOf(string model) => model switch
    {
        GRASS or FLOWER_BED => 7f,
        BUSH or POTTED_PLANT => 2.5f,
        LANTERN => 4f,
        _ => 1.4f,
    };

    protected override void ViewStart()
    {
        bases = new Vector3[Plants.Count];
        phases = new float[Plants.Count];
        leans = new float[Plants.Count];
        turns = new Vector2[Plants.Count];
        for (var i = 0; i < Plants.Count; i++)
        {
            bases[i] = Plants[i].LocalEulerAngles;
            phases[i] = World.ViewRandom.Range(0f, MathF.Tau);
            var yaw = bases[i].Y * MathUtil.Deg2Rad;
            turns[i] = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
            leans[i] = LeanOf(Plants[i].GameObject.GetComponent<MeshRenderer>()?.ModelName ?? string.Empty);
        }
    }

    protected override void ViewUpdate(float deltaTime)
    {
        var t = (float)World.Time.Time;
        for (var i = 0; i < Plants.Count; i++)
        {
            var p = Plants[i];
            var x = p.LocalPosition.X;
            var gust = 0.55f + (0.45f * MathF.Sin(((t * GustSpeed) - x) * (MathF.Tau / (GustSpeed * GustSeconds))));
            var flutter = MathF.Sin((t * 2.1f) + phases[i]);
            // Every plant leans the same way in the world (toward +x), whatever way it is turned.
            var lean = leans[i] * gust * (0.6f + (0.4f * flutter));
            var turn = turns[i];
            p.LocalEulerAngles = new Vector3(bases[i].X + (lean * turn.X), bases[i].Y, bases[i].Z - (lean * turn.Y));
        }
    }
}
