using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Hands each step's pointer to the world's UI roots, topmost (<see cref="UiRoot.SortOrder"/>)
/// first, before any component reads input. A root that takes a press claims it for the step, so
/// roots below and game code see <c>PointerOverUi</c>. A step with no press begun or under way
/// hit-tests nothing: the button under a resting pointer only looks different, so its hover is
/// found on the view tick, when a frame is drawn (never, headless).
/// </summary>
internal sealed class UiInputRouter
{
    private readonly List<UiRoot> roots = new();
    private readonly List<UiRoot> ordered = new();
    private readonly InputState input;

    private UiInputRouter(InputState input) => this.input = input;

    public static UiInputRouter For(World world)
    {
        var router = world.GetService<UiInputRouter>();
        if (router is null)
        {
            router = new UiInputRouter(world.Input);
            world.SetService(router);
            world.AddInputProcessor(router.Process);
            world.AddViewListener(router.Hover);
        }

        return router;
    }

    public void Add(UiRoot root)
    {
        if (!roots.Contains(root))
        {
            roots.Add(root);
        }
    }

    public void Remove(UiRoot root) => roots.Remove(root);

    private void Process()
    {
        if (input.PointerPressed || AnyPress())
        {
            Run(static (root, covered) => root.ProcessPointer(covered));
        }
    }

    private void Hover() => Run(static (root, covered) => root.HoverPointer(covered));

    // Each shown root, topmost first, told whether a root above already has the pointer over a press-taking widget.
    private void Run(Func<UiRoot, bool, bool> pass)
    {
        Order();
        var covered = false;
        foreach (var root in ordered)
        {
            if (root.IsActiveAndEnabled)
            {
                covered |= pass(root, covered);
            }
        }
    }

    private bool AnyPress()
    {
        foreach (var root in roots)
        {
            if (root.IsPressActive)
            {
                return true;
            }
        }

        return false;
    }

    // Handlers raised while the roots run may show or hide roots; they work on a snapshot.
    private void Order()
    {
        ordered.Clear();
        ordered.AddRange(roots);
        for (var i = 1; i < ordered.Count; i++)
        {
            var r = ordered[i];
            var j = i - 1;
            while (j >= 0 && ordered[j].SortOrder < r.SortOrder)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }

            ordered[j + 1] = r;
        }
    }
}
