/*
 * Finds by reflection whether a component type overrides a named callback of Component, and caches
 * the answer per type and name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PaddyToPlate.Engine.Core;

/// <summary>Remembers, per component type, which step callbacks it overrides so idle ones cost nothing.</summary>
internal static class LifecycleOverrides
{
    private static readonly ConcurrentDictionary<(Type, string), bool> Cache = new();

    public static bool Overrides(Type type, string method) =>
        Cache.GetOrAdd((type, method), static key =>
        {
            foreach (var m in key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public))
            {
                // An override inherited from a class in between counts too; a method that merely
                // shares the name does not, as its base definition is not in Component.
                if (m.Name == key.Item2 && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component))
                {
                    return true;
                }
            }

            return false;
        });
}
