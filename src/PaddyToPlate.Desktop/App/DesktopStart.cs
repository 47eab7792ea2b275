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
/// Only the world, the longest of these jobs, is started before the window: the window's own start
/// (loading the video and GL libraries) runs measurably slower while other threads allocate and
/// compile. The models, the typefaces, the sounds and the opening scene's sprites start once the
/// window exists, from workers (the window's thread pays nothing for them); its device takes
/// longer to open than they take to be ready.
/// </remarks>
internal sealed class DesktopStart : IDisposable
{
    private readonly ILog log;
    private readonly string cacheFolder;
    // Read on the models' worker: the window's thread has better things to do at start.
    private readonly TaskCompletionSource<OpeningScene> lastOpening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<ModelRegistry> models = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<FontLibrary> fonts = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task<EffectTexturePixels>? effectPixels;
    private readonly TaskCompletionSource<MonoGameAudioOutput> audioOpened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    // Work the process must see finished before it ends: the sounds (kept in the cache for the
    // next start) and the marks of what was made ahead. A short run on a slow machine closes its
    // window before they are done, and their threads die with the process.
    private readonly List<Task> finishing = [];
    private MonoGameAudioOutput? audio;

    /// <param name="cacheFolder">The data folder's cache: the sounds and the last start's opening scene.</param>
    public DesktopStart(StartupMarks marks, ILog log, string cacheFolder)
    {
        Marks = marks;
        this.log = log;
        this.cacheFolder = cacheFolder;
    }

    public StartupMarks Marks { get; }

    /// <summary>
    /// The sound output, once <see cref="OpenAudio"/> has run (before the world that plays
    /// through it is handed over, so whoever holds the world sees it).
    /// </summary>
    public MonoGameAudioOutput? Audio => Volatile.Read(ref audio);

    /// <summary>The model registry, filled on a worker once <see cref="BeginAfterWindow"/> has run.</summary>
    public Task<ModelRegistry> Models => models.Task;

    /// <summary>The typefaces, read on a worker (they need no device until text is drawn) once <see cref="BeginAfterWindow"/> has run.</summary>
    public Task<FontLibrary> Fonts => fonts.Task;

    public SpriteShelf Sprites { get; } = new();

    /// <summary>The shadow, particle and arrow textures' pixels, painted on a worker once <see cref="BeginAfterWindow"/> has run.</summary>
    public Task<EffectTexturePixels> EffectPixels => effectPixels ?? Task.FromResult(EffectTextures.PaintPixels());

    /// <summary>The models the last start's opening scene showed, once the hint has been read (it is by the time <see cref="Models"/> is ready).</summary>
    public IReadOnlyCollection<string> LastOpeningModels =>
        lastOpening.Task.IsCompletedSuccessfully ? lastOpening.Task.Result.Models : [];

    /// <summary>
    /// Once the window exists: registers the models (the world's models are made from them) and
    /// starts making the ones the last start's opening scene showed, before the world has said
    /// which it shows; starts making the sounds and painting that scene's sprites and the effect
    /// textures; and reads the typefaces and the local time zone. All on workers, so the window's thread goes straight on
    /// to open its device.
    /// </summary>
    public void BeginAfterWindow()
    {
        Finish(Task.Factory.StartNew(RegisterModels, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
        effectPixels = Task.Factory.StartNew(EffectTextures.PaintPixels, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Finish(Task.Factory.StartNew(
            () =>
            {
                BeginSounds();
                BeginSprites();
                ReadFonts();
                ReadLocalZone();
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default));
    }

    /// <summary>Once the first frame is shown: the start-up's profile of compiled methods is written, on a worker.</summary>
    public void FirstFrameShown() =>
        Finish(Task.Factory.StartNew(StartupProfile.Stop, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>Opens the sound device (the world plays through it); the sounds are made once the window exists too.</summary>
    public MonoGameAudioOutput OpenAudio()
    {
        MonoGameAudioOutput output;
        try
        {
            output = MonoGameAudioOutput.Open(log);
        }
        catch (Exception e)
        {
            // The sounds' start waits on this and must learn that it never comes.
            audioOpened.TrySetException(e);
            throw;
        }

        Volatile.Write(ref audio, output);
        Marks.Mark("sound device open");
        audioOpened.TrySetResult(output);
        return output;
    }

    /// <summary>
    /// Starts making the sounds on a worker (the music first: the title starts it at once), kept in
    /// the cache for the next start, as soon as the sound device is open (whichever of the device
    /// and the window comes first). A sound asked for before it is ready is skipped.
    /// </summary>
    private void BeginSounds() => Finish(audioOpened.Task.ContinueWith(
        t =>
        {
            if (t.Result is { IsAvailable: true } output)
            {
                var bank = SoundBank.Start(() => SoundLibrary.All.OrderBy(c => c.Name == SceneResources.MusicTrack ? 0 : 1), cacheFolder, typeof(SoundLibrary).Assembly.ManifestModule.ModuleVersionId.ToString(), log);
                output.Attach(bank);
                Finish(bank.Completion);
            }
        },
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default));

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
        if (!opening.SameAs(ReadLastOpening()))
        {
            opening.Write(cacheFolder, log);
        }
    }

    /// <summary>
    /// Once the window has closed: waits for the sounds still being made (and kept in the cache)
    /// and the marks still to be logged, then lets the sound device go. The player sees no window
    /// by then; the next start finds everything this one made.
    /// </summary>
    public void Dispose()
    {
        // Finished work can start more (the sounds once the device opens): wait until none is left.
        while (true)
        {
            Task[] pending;
            lock (finishing)
            {
                pending = [.. finishing];
                finishing.Clear();
            }

            if (pending.Length == 0)
            {
                break;
            }

            try
            {
                Task.WaitAll(pending);
            }
            catch (AggregateException)
            {
                // Each job logs its own fault where it happens.
            }
        }

        audio?.Dispose();
    }

    private void RegisterModels()
    {
        try
        {
            var last = ReadLastOpening();
            var registry = new ModelRegistry(log);
            ModelCatalog.RegisterAll(registry);
            Marks.Mark("models registered");
            if (last.Models.Count > 0)
            {
                MarkWhenDone(registry.Prepare(last.Models), $"{last.Models.Count} models of the last opening scene made ahead");
            }

            models.SetResult(registry);
        }
        catch (Exception e)
        {
            models.SetException(e);
        }
    }

    // The sprites the last start's opening scene showed, painted on workers.
    private void BeginSprites()
    {
        var last = ReadLastOpening();
        if (last.Sprites.Count > 0)
        {
            MarkWhenDone(Sprites.Prepare(last.Sprites), $"{last.Sprites.Count} sprites of the last opening scene painted ahead");
        }
    }

    // The rules' first look at the local time reads the system's zone (its file and rules); done here,
    // that is not in the window's first frame.
    private static void ReadLocalZone() => _ = TimeZoneInfo.Local.BaseUtcOffset;

    private void ReadFonts()
    {
        try
        {
            var library = new FontLibrary(log);
            Marks.Mark("fonts read");
            fonts.SetResult(library);
        }
        catch (Exception e)
        {
            // The window's start waits for these and reports the fault.
            fonts.SetException(e);
        }
    }

    // The hint is read by whichever start-up worker needs it first (two that race both read it and
    // the first answer is kept); a failure to read is no hint.
    private OpeningScene ReadLastOpening()
    {
        if (lastOpening.Task.IsCompletedSuccessfully)
        {
            return lastOpening.Task.Result;
        }

        var last = OpeningScene.None;
        try
        {
            last = OpeningScene.Read(cacheFolder, log);
        }
        finally
        {
            lastOpening.TrySetResult(last);
        }

        return last;
    }

    private void MarkWhenDone(Task work, string what) => Finish(work.ContinueWith(_ => Marks.Mark(what), TaskScheduler.Default));

    private void Finish(Task work)
    {
        lock (finishing)
        {
            finishing.Add(work);
        }
    }
}
