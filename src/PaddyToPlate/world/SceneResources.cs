/*
 * Registers each clip of SoundLibrary.All under one of two folders: the clip whose name equals
 * MusicTrack goes to the music folder, any other clip to the sound effect folder.
 */
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Sound;

namespace PaddyToPlate.SceneData;

/// <summary>Fills the resource folders the players and spawners load from.</summary>
public static class SceneResources
{
    public const string SoundEffectFolder = "Audio/SE";
    public const string MusicFolder = "Audio/BGM";
    public const string MusicTrack = "BGM_Forest_Light_Wind";

    public static void RegisterClips(ResourceRegistry resources)
    {
        foreach (var clip in SoundLibrary.All)
        {
            resources.AddClip(clip.Name == MusicTrack ? MusicFolder : SoundEffectFolder, clip);
        }
    }
}
