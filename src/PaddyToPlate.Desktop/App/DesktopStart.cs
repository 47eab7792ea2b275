using PaddyToPlate.Desktop.Audio;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Desktop.Text;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// What a window run starts before its window is open: the start-up marks, the sound output (whose
/// sounds are being made on a worker) and the model registry, filled on a worker and then making
/// the opening scene's models ahead of their first draw.
/// </summary>
internal sealed class DesktopStart
{
    private DesktopStart(StartupMarks marks, MonoGameAudioOutput? audio, Task<ModelRegistry> models)
    {
        Marks = marks;
        Audio = audio;
        Models = models;
    }

    public StartupMarks Marks { get; }

    public MonoGameAudioOutput? Audio { get; }

    public Task<ModelRegistry> Models { get; }

    public SpriteShelf Sprites { get; } = new();

    /// <summary>The typefaces, read on a worker (they need no device until text is drawn).</summary>
    public Task<FontLibrary> Fonts { get; private init; } = null!;

    public static DesktopStart Begin(StartupMarks marks, MonoGameAudioOutput? audio, ILog log) =>
        new(marks, audio, Task.Run(() =>
        {
            var registry = new ModelRegistry(log);
            ModelCatalog.RegisterAll(registry);
            return registry;
        }))
        {
            Fonts = Task.Run(() => new FontLibrary(log)),
        };

    /// <summary>
    /// Starts making the models the freshly built <paramref name="world"/> shows. Called on the
    /// thread that built it, before anyone else steps it.
    /// </summary>
    public void PrepareModelsFor(World world)
    {
        var snapshot = new SceneSnapshot();
        snapshot.Collect(world);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var mesh in snapshot.Meshes)
        {
            names.Add(mesh.ModelName);
        }

        Models.ContinueWith(t => t.Result.Prepare(names), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

        var sprites = new HashSet<string>(StringComparer.Ordinal);
        var widgets = new List<Widget>();
        foreach (var root in snapshot.UiRoots)
        {
            widgets.Clear();
            root.CollectDrawList(widgets);
            foreach (var w in widgets)
            {
                if (w is SpriteWidget { SpriteName.Length: > 0 } s)
                {
                    sprites.Add(s.SpriteName);
                }
            }
        }

        Sprites.Prepare(sprites);
    }
}
