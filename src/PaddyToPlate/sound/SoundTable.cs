using PaddyToPlate.Engine.Audio;

namespace PaddyToPlate.Sound;

/// <summary>The built sound table behind <see cref="SoundLibrary"/>: read-only once made.</summary>
internal sealed record SoundTable(IReadOnlyList<string> Names, IReadOnlyList<AudioClip> Clips, IReadOnlyDictionary<string, AudioClip> ByName);
