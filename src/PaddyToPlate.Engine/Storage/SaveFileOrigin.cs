namespace PaddyToPlate.Engine.Storage;

/// <summary>Where a <see cref="FileKeyValueStore"/> found its values when it was opened.</summary>
public enum SaveFileOrigin
{
    /// <summary>No usable file: every key starts absent.</summary>
    Fresh,

    /// <summary>The save file itself.</summary>
    File,

    /// <summary>The ".bak" copy from the save before the last one.</summary>
    Backup,
}
