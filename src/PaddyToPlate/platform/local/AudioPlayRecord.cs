namespace PaddyToPlate.Platform;

/// <summary>One clip start seen by <see cref="RecordingAudioOutput"/>: which step, which channel, what and how.</summary>
public readonly record struct AudioPlayRecord(long Step, int Channel, string Clip, float Volume, float Pitch, bool Loop);
