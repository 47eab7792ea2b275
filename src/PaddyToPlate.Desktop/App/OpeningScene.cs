using System.Text;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// The models and sprites the last start's opening scene showed, kept in the data folder's cache so
/// the next start can make them while its world is still being built. Only a hint: a name that is
/// no longer drawn costs a little work, one that is missing is made when the world says so, and a
/// damaged or foreign file is read as no hint at all.
/// </summary>
internal sealed class OpeningScene
{
    public const string FileName = "opening-scene.txt";

    // More than any opening scene shows; a file past these limits is not ours.
    internal const int MostNames = 2048;
    internal const int LongestName = 160;
    private const string Header = "paddy-to-plate opening scene 1";
    private const string ModelLine = "model ";
    private const string SpriteLine = "sprite ";

    public OpeningScene(IReadOnlyCollection<string> models, IReadOnlyCollection<string> sprites)
    {
        Models = models;
        Sprites = sprites;
    }

    public static OpeningScene None { get; } = new([], []);

    public IReadOnlyCollection<string> Models { get; }

    public IReadOnlyCollection<string> Sprites { get; }

    /// <summary>The hint kept in <paramref name="cacheFolder"/>, or <see cref="None"/>.</summary>
    public static OpeningScene Read(string cacheFolder, ILog log)
    {
        var path = Path.Combine(cacheFolder, FileName);
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > MostNames * (LongestName + 16))
            {
                return None;
            }

            var lines = File.ReadAllLines(path, Encoding.UTF8);
            if (lines.Length == 0 || lines[0] != Header || lines.Length > MostNames + 1)
            {
                log.Info($"The opening scene hint '{path}' is not one this game wrote: ignored");
                return None;
            }

            var models = new List<string>();
            var sprites = new List<string>();
            for (var i = 1; i < lines.Length; i++)
            {
                var line = lines[i];
                if (line.StartsWith(ModelLine, StringComparison.Ordinal) && Usable(line[ModelLine.Length..]) is { } model)
                {
                    models.Add(model);
                }
                else if (line.StartsWith(SpriteLine, StringComparison.Ordinal) && Usable(line[SpriteLine.Length..]) is { } sprite)
                {
                    sprites.Add(sprite);
                }
            }

            return new OpeningScene(models, sprites);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            log.Info($"The opening scene hint could not be read ({e.Message}): ignored");
            return None;
        }
    }

    /// <summary>Whether this scene names the same things as <paramref name="other"/>, in any order.</summary>
    public bool SameAs(OpeningScene other) =>
        Models.Count == other.Models.Count && Sprites.Count == other.Sprites.Count
        && new HashSet<string>(Models, StringComparer.Ordinal).SetEquals(other.Models)
        && new HashSet<string>(Sprites, StringComparer.Ordinal).SetEquals(other.Sprites);

    /// <summary>Keeps this scene for the next start (through a temporary file, so a crash leaves the old one).</summary>
    public void Write(string cacheFolder, ILog log)
    {
        var path = Path.Combine(cacheFolder, FileName);
        var temp = path + ".tmp";
        try
        {
            var text = new StringBuilder(Header).Append('\n');
            foreach (var name in Models.Take(MostNames))
            {
                if (Usable(name) is not null)
                {
                    text.Append(ModelLine).Append(name).Append('\n');
                }
            }

            foreach (var name in Sprites.Take(MostNames - Math.Min(Models.Count, MostNames)))
            {
                if (Usable(name) is not null)
                {
                    text.Append(SpriteLine).Append(name).Append('\n');
                }
            }

            Directory.CreateDirectory(cacheFolder);
            File.WriteAllText(temp, text.ToString(), new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"The opening scene hint could not be kept ({e.Message}): the next start makes its models after its world");
        }
    }

    // A name as the scenes write them: short, one line, no control characters.
    private static string? Usable(string name) =>
        name.Length is > 0 and <= LongestName && !name.Any(char.IsControl) ? name : null;
}
