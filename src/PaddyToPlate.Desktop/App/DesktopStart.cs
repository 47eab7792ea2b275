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
/// Only what the first frame cannot do without (the world and its models) is started before the
/// window: the window's own start (loading the video and GL libraries) runs measurably slower while
/// other threads allocate and compile. The typefaces and the sounds start once the window exists;
/// its device takes longer to open than they take to be ready.
/// </remarks>
internal sealed class DesktopStart : IDisposable
{
    private readonly ILog log;
    private readonly string cacheFolder;
    private readonly OpeningScene lastOpening;
    private Task<ModelRegistry>? models;
    private Task<FontLibrary>? fonts;
    private MonoGameAudioOutput? audio;

    /// <param name="cacheFolder">The data folder's cache: the sounds and the last start's opening scene.</param>
    public DesktopStart(StartupMarks marks, ILog log, string cacheFolder)
    {
        Marks = marks;
        this.log = log;
        this.cacheFolder = cacheFolder;
        lastOpening = OpeningScene.Read(cacheFolder, log);
    }

    public StartupMarks Marks { get; }

    /// <summary>
    /// The sound output, once <see cref="OpenAudio"/> has run (before the world that plays
    /// through it is handed over, so whoever holds the world sees it).
    /// </summary>
    public MonoGameAudioOutput? Audio => Volatile.Read(ref audio);

    public Task<ModelRegistry> Models => models ?? throw new InvalidOperationException("BeginModels has not run.");

    /// <summary>The typefaces, read on a worker (they need no device until text is drawn).</summary>
    public Task<FontLibrary> Fonts => fonts ?? throw new InvalidOperationException("BeginFonts has not run.");

    public SpriteShelf Sprites { get; } = new();

    /// <summary>
    /// Starts registering the models on a worker (the world's models are made from it), then making
    /// the ones the last start's opening scene showed, before the world has said which it shows.
    /// </summary>
    public void BeginModels() => models = Task.Run(() =>
    {
        var registry = new ModelRegistry(log);
        ModelCatalog.RegisterAll(registry);
        Marks.Mark("models registered");
        if (lastOpening.Models.Count > 0)
        {
            var count = lastOpening.Models.Count;
            MarkWhenDone(registry.Prepare(lastOpening.Models), $"{count} models of the last opening scene made ahead");
        }

        return registry;
    });

    /// <summary>Starts painting the sprites the last start's opening scene showed, on workers.</summary>
    public void BeginSprites()
    {
        if (lastOpening.Sprites.Count > 0)
        {
            var count = lastOpening.Sprites.Count;
            MarkWhenDone(Sprites.Prepare(lastOpening.Sprites), $"{count} sprites of the last opening scene painted ahead");
        }
    }

    /// <summary>Starts reading the typefaces on a worker; they are first needed by the first frame.</summary>
    public void BeginFonts() => fonts = Task.Run(() =>
    {
        var library = new FontLibrary(log);
        Marks.Mark("fonts read");
        return library;
    });

    /// <summary>Opens the sound device (the world plays through it); <see cref="BeginSounds"/> makes the sounds.</summary>
    public MonoGameAudioOutput OpenAudio()
    {
        var output = MonoGameAudioOutput.Open(log);
        Volatile.Write(ref audio, output);
        Marks.Mark("sound device open");
        return output;
    }

    /// <summary>
    /// Starts making the sounds on a worker (the music first: the title starts it at once), kept in
    /// the cache for the next start. A sound asked for before it is ready is skipped.
    /// </summary>
    public void BeginSounds()
    {
        if (Audio is { IsAvailable: true } output)
        {
            output.Attach(SoundBank.Start(() => SoundLibrary.All.OrderBy(c => c.Name == SceneResources.MusicTrack ? 0 : 1), cacheFolder, typeof(SoundLibrary).Assembly.ManifestModule.ModuleVersionId.ToString(), log));
        }
    }

    /// <summary>
    /// Starts making the models and painting the sprites the freshly built <paramref name="world"/>
    /// shows (what the last opening scene already made is not made again), and keeps the list for
    /// the next start. Called on the thread that built it, before anyone else steps it.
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

        Models.ContinueWith(t => MarkWhenDone(t.Result.Prepare(names), $"{names.Count} models made ahead"), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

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

        MarkWhenDone(Sprites.Prepare(sprites), $"{sprites.Count} sprites painted ahead");
        var opening = new OpeningScene(names, sprites);
        if (!opening.SameAs(lastOpening))
        {
            opening.Write(cacheFolder, log);
        }
    }

    public void Dispose() => audio?.Dispose();

    private void MarkWhenDone(Task work, string what) => work.ContinueWith(_ => Marks.Mark(what), TaskScheduler.Default);
}
