namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// Why the store's file cannot be written. <see cref="Attempts"/> counts the saves that failed in a
/// row (0 when the fault was found as the store opened, before any save was tried).
/// </summary>
public sealed record SaveFailure(string Path, string Reason, int Attempts);
