using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// One moment on the screen: stars that fly out of a button and spin as they shrink, and a label
/// that rises from it and fades. Made once and played again and again; hidden while it waits.
/// </summary>
public sealed class CelebrationBadge
{
    public const int STARS = 8;
    public const float SECONDS = 0.9f;
    public const float RISE = 90f;
    public const float STAR_SIZE = 34f;

    /// <summary>Where the label starts when it rises over the widget celebrated, from the widget's centre.</summary>
    public static readonly Vector2 OverTarget = new(0f, 40f);

    private static readonly Color4 TextColor = new(1f, 0.87f, 0.3f, 1f);
    private static readonly Color4 Outline = new(0.28f, 0.14f, 0.04f, 1f);

    private readonly SpriteWidget[] stars = new SpriteWidget[STARS];
    private readonly Vector2[] flight = new Vector2[STARS];
    private readonly float[] spin = new float[STARS];
    private Vector2 labelStart = OverTarget;

    public CelebrationBadge(World world, GameObject parent, int index)
    {
        Root = world.CreateObject("CelebrationBadge" + index, parent, active: false);
        var panel = Root.AddComponent<UiPanel>();
        panel.Color = Color4.Clear;
        for (var i = 0; i < STARS; i++)
        {
            var go = world.CreateObject("Star" + i, Root);
            var star = go.AddComponent<SpriteWidget>();
            star.SpriteName = "star";
            star.Size = new Vector2(STAR_SIZE, STAR_SIZE);
            stars[i] = star;
        }

        var text = world.CreateObject("Label", Root);
        Label = text.AddComponent<Label>();
        Label.Size = new Vector2(320f, 60f);
        Label.FontSize = 40;
        Label.Color = TextColor;
        Label.Outline = true;
        Label.OutlineColor = Outline;
        Label.OutlineWidth = 3f;
    }

    public GameObject Root { get; }

    public Label Label { get; }

    public float Age { get; private set; } = SECONDS;

    public bool IsPlaying => Root.ActiveSelf;

    /// <summary>
    /// Shows the badge's stars round <paramref name="at"/> (reference space of the interface) and
    /// its label rising from <paramref name="labelStart"/>, an offset from that point.
    /// </summary>
    public void Play(Vector2 at, Vector2 labelStart, string text, UiFont font, GameRandom cosmetic)
    {
        Root.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        this.labelStart = labelStart;
        Label.Text = text;
        Label.Font = font;
        for (var i = 0; i < STARS; i++)
        {
            // Evenly round the button, each a little off its line and at its own reach and turn.
            var angle = ((i + cosmetic.Range(-0.3f, 0.3f)) / STARS) * MathF.Tau;
            var reach = cosmetic.Range(90f, 150f);
            flight[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            spin[i] = cosmetic.Range(-540f, 540f);
        }

        Age = 0f;
        Root.SetActive(true);
        Place();
    }

    public void Step(float dt)
    {
        if (!IsPlaying)
        {
            return;
        }

        Age += dt;
        if (Age >= SECONDS)
        {
            Root.SetActive(false);
            return;
        }

        Place();
    }

    private void Place()
    {
        var u = Age / SECONDS;
        var outward = 1f - ((1f - u) * (1f - u));
        for (var i = 0; i < STARS; i++)
        {
            var t = stars[i].Transform;
            var p = flight[i] * outward;
            t.LocalPosition = new Vector3(p.X, p.Y, 0f);
            t.LocalEulerAngles = new Vector3(0f, 0f, spin[i] * u);
            t.LocalScale = Vector3.One * (1f - (0.8f * u));
            stars[i].Alpha = 1f - (u * u);
        }

        Label.Transform.LocalPosition = new Vector3(labelStart.X, labelStart.Y + (RISE * outward), 0f);
        Label.Alpha = u < 0.55f ? 1f : 1f - ((u - 0.55f) / 0.45f);
    }
}
