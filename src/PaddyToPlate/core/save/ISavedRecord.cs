namespace PaddyToPlate.Core;

/// <summary>A saved record that can tell whether it still equals a copy and be copied member by member.</summary>
public interface ISavedRecord<T>
    where T : class
{
    /// <summary>True when every member equals <paramref name="other"/>'s.</summary>
    bool SameAs(T other);

    void CopyFrom(T other);
}
