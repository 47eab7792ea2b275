using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Hands each step's pointer to the world's UI roots, topmost (<see cref="UiRoot.SortOrder"/>)
/// first, before any component reads input. A root that takes a press claims it for the step, so
/// roots below and game code see <c>PointerOverUi</c>.
/// </summary>
internal sealed class UiInputRouter
{
    private readonly List<UiRoot> roots = new();
    private readonly List<UiRoot> ordered = new();

    private UiInputRouter()
    {
    }

    public static UiInputRouter For(World world)
    {
        var router = world.GetService<UiInputRouter>();
        if (router is null)
        {
            router = new UiInputRouter();
            world.SetService(router);
            world.AddInputProcessor(router.Process);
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
        // Handlers raised here may show or hide roots; work on a snapshot.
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

        var covered = false;
        foreach (var root in ordered)
        {
            if (root.IsActiveAndEnabled)
            {
                covered |= root.ProcessPointer(covered);
            }
        }
    }
}
