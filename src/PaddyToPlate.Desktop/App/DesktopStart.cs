using PaddyToPlate.Desktop.Audio;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Desktop.Text;
using PaddyToPlate.SceneData;
using PaddyToPlate.Sound;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// What a window run prepares beside its window: the start-up marks, the sound output (whose
/// sounds are made on a worker), the typefaces and the model registry, filled on a worker and then
/// making the opening scene's models ahead of their first draw.
/// </summary>
/// <remarks>
/// The workers start only once the window exists (<see cref="Begin"/>): the window's own start
/// (loading the video and GL libraries) runs measurably slower while other threads allocate and
/// compile, and the device takes longer to open than the workers take to finish.
/// </remarks>
internal sealed class DesktopStart : IDisposable
{
    private readonly ILog log;
    private Task<ModelRegistry>? models;
    private Task<FontLibrary>? fonts;
    private MonoGameAudioOutput? audio;

    public DesktopStart(StartupMarks marks, ILog log)
    {
        Marks = marks;
        this.log = log;
    }

    public StartupMarks Marks { get; }

    /// <summary>
    /// The sound output, once <see cref="OpenAudio"/> has run (before the world that plays
    /// through it is handed over, so whoever holds the world sees it).
    /// </summary>
    public MonoGameAudioOutput? Audio => Volatile.Read(ref audio);

    public Task<ModelRegistry> Models => models ?? throw new InvalidOperationException("Begin has not run.");

    /// <summary>The typefaces, read on a worker (they need no device until text is drawn).</summary>
    public Task<FontLibrary> Fonts => fonts ?? throw new InvalidOperationException("Begin has not run.");

    public SpriteShelf Sprites { get; } = new();

    /// <summary>Starts reading the typefaces and registering the models, each on a worker.</summary>
    public void Begin()
    {
        models = Task.Run(() =>
        {
            var registry = new ModelRegistry(log);
            ModelCatalog.RegisterAll(registry);
            return registry;
        });
        fonts = Task.Run(() => new FontLibrary(log));
    }

    /// <summary>
    /// Opens the sound device and starts making the sounds (the music first: the title starts it
    /// at once), kept in <paramref name="cacheFolder"/> for the next start.
    /// </summary>
    public MonoGameAudioOutput OpenAudio(string cacheFolder)
    {
        var output = MonoGameAudioOutput.Open(log);
        if (output.IsAvailable)
        {
            output.Attach(SoundBank.Start(() => SoundLibrary.All.OrderBy(c => c.Name == SceneResources.MusicTrack ? 0 : 1), cacheFolder, typeof(SoundLibrary).Assembly.ManifestModule.ModuleVersionId.ToString(), log));
        }

        Volatile.Write(ref audio, output);
        Marks.Mark("sound device open");
        return output;
    }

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

    public void Dispose() => audio?.Dispose();
}
