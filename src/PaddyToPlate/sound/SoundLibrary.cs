using System.Diagnostics.CodeAnalysis;
using PaddyToPlate.Engine.Audio;

namespace PaddyToPlate.Sound;

/// <summary>
/// Every sound of the game, made in code. The table is built once per process on first use and shared
/// by every world; each clip synthesises its samples the first time they are read, exactly once even
/// when several threads ask at the same moment.
/// </summary>
public static class SoundLibrary
{
    public const int SampleRate = 22050;

    private static readonly Lazy<SoundTable> table = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>All sound names, music included.</summary>
    public static IReadOnlyList<string> Names => table.Value.Names;

    /// <summary>Every clip, in the order of <see cref="Names"/>.</summary>
    public static IEnumerable<AudioClip> All => table.Value.Clips;

    public static AudioClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound named \"{name}\".");
    }

    /// <summary>Looks a sound up by its exact (case-sensitive) name.</summary>
    public static bool TryGet(string name, [MaybeNullWhen(false)] out AudioClip clip)
    {
        if (name is null)
        {
            clip = null;
            return false;
        }

        return table.Value.ByName.TryGetValue(name, out clip);
    }

    private static SoundTable Build()
    {
        var recipes = InterfaceSounds.Recipes()
            .Concat(RewardSounds.Recipes())
            .Concat(FootstepSounds.Recipes())
            .Concat(KitchenSounds.Recipes())
            .Concat(WorldSounds.Recipes())
            .Append(ForestMusic.Recipe())
            .OrderBy(r => r.Name, StringComparer.OrdinalIgnoreCase)
            .ToArray();

        var clips = recipes.Select(ToClip).ToArray();
        var names = Array.AsReadOnly(recipes.Select(r => r.Name).ToArray());
        // A plain dictionary: a frozen one cost every start its analysis of the names, to save
        // nanoseconds on look-ups made by name now and then.
        var byName = clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
        return new SoundTable(names, Array.AsReadOnly(clips), byName);
    }

    private static AudioClip ToClip(SoundRecipe recipe)
    {
        var samples = new Lazy<short[]>(() => recipe.Render(SampleRate), LazyThreadSafetyMode.ExecutionAndPublication);
        float length = SoundCanvas.SampleCount(recipe.Length, SampleRate) / (float)SampleRate;
        return new AudioClip(recipe.Name, SampleRate, length, () => samples.Value);
    }
}
