namespace PaddyToPlate.Core;

/// <content>
/// The upgrade levels by <see cref="LevelKey"/>: the named properties and events
/// (<see cref="FarmBarnLv"/>, <see cref="OnUpdateFarmBarnLv"/>, …) forward here.
/// </content>
public static partial class UserData
{
    public static int GetLevel(LevelKey level) => ReadInt(LevelTable.Key(level), LevelTable.Default(level));

    /// <summary>Writes the level through to the store, then raises its change event; no clamping.</summary>
    public static void SetLevel(LevelKey level, int value) => WriteInt(LevelTable.Key(level), value, LevelTable.Event(level));

    public static void AddLevelHandler(LevelKey level, Action<int>? handler) => State.AddHandler(LevelTable.Event(level), handler);

    public static void RemoveLevelHandler(LevelKey level, Action<int>? handler) => State.RemoveHandler(LevelTable.Event(level), handler);

    /// <summary>Adds or removes <paramref name="handler"/> on the level's change event.</summary>
    public static void ListenLevel(LevelKey level, Action<int> handler, bool on)
    {
        if (on)
        {
            AddLevelHandler(level, handler);
        }
        else
        {
            RemoveLevelHandler(level, handler);
        }
    }
}
