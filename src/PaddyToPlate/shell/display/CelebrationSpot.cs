using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Shell;

/// <summary>
/// One moment in the world: a burst of confetti at the object and a label that rises above it and
/// fades. Made once and played again and again; hidden while it waits.
/// </summary>
public sealed class CelebrationSpot
{
    public const string EFFECT = "celebrate";
    public const float SECONDS = 0.9f;
    public const float RISE = 1.2f;
    public const float BURST_SCALE = 2f;

    private static readonly Color4 LabelColor = new(1f, 0.86f, 0.25f, 1f);

    public CelebrationSpot(World world, GameObject parent, int index)
    {
        Root = world.CreateObject("CelebrationSpot" + index, parent, active: false);
        // The burst is drawn at its object's scale; the label beside it keeps its own size.
        var burst = world.CreateObject("Burst", Root);
        burst.Transform.LocalScale = Vector3.One * BURST_SCALE;
        Burst = burst.AddComponent(new ParticleEffect { EffectName = EFFECT, Duration = SECONDS });
        var label = world.CreateObject("Label", Root);
        Label = label.AddComponent(new TextMesh3D { CharacterSize = 0.8f, Color = LabelColor });
    }

    public GameObject Root { get; }

    public ParticleEffect Burst { get; }

    public TextMesh3D Label { get; }

    /// <summary>Scaled seconds since it was played; past <see cref="SECONDS"/> it is free again.</summary>
    public float Age { get; private set; } = SECONDS;

    public bool IsPlaying => Root.ActiveSelf;

    public void Play(Vector3 at, float height, string text, bool japanese)
    {
        Root.Transform.Position = at;
        Label.Text = text;
        Label.Japanese = japanese;
        Age = 0f;
        Root.SetActive(true);
        Burst.Play();
        Place(height);
    }

    /// <summary>Moves the label on by one step; hides the spot once its moment is over.</summary>
    public void Step(float dt, float height)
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

        Place(height);
    }

    private void Place(float height)
    {
        var u = Age / SECONDS;
        var rise = RISE * (1f - ((1f - u) * (1f - u)));
        Label.Transform.LocalPosition = new Vector3(0f, height + rise, 0f);

        // Full strength for the first half, then gone by the end.
        Label.Color = LabelColor.WithAlpha(u < 0.5f ? 1f : 1f - ((u - 0.5f) * 2f));
    }
}
