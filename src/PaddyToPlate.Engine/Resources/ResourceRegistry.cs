using PaddyToPlate.Engine.Audio;

namespace PaddyToPlate.Engine.Resources;

/// <summary>
/// Templates and clips by resource path ("Prefabs/FARM/TheLand", "Audio/SE"), filled in code by
/// the scene data. Clip folders map a folder path to the clips in it.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Prefab> prefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<AudioClip>> clipFolders = new(StringComparer.Ordinal);

    public void Register(string path, Prefab prefab) => prefabs[path] = prefab;

    public Prefab? Load(string path) => prefabs.TryGetValue(path, out var p) ? p : null;

    public bool Has(string path) => prefabs.ContainsKey(path);

    public void AddClip(string folder, AudioClip clip)
    {
        if (!clipFolders.TryGetValue(folder, out var list))
        {
            list = new List<AudioClip>();
            clipFolders[folder] = list;
        }

        list.Add(clip);
    }

    public IReadOnlyList<AudioClip> LoadAllClips(string folder) =>
        clipFolders.TryGetValue(folder, out var list) ? list : Array.Empty<AudioClip>();
}
