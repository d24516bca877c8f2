using System.Collections.Concurrent;
using System.Reflection;

namespace ScratchCards.Engine.SceneGraph;

/// <summary>Remembers per component type whether it overrides the frame tick, so that the scene ticks only those.</summary>
internal static class TickOverrides
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool Overrides(Type type) => Cache.GetOrAdd(type, static t =>
    {
        MethodInfo? tick = t.GetMethod(nameof(Component.OnTick), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return tick is not null && tick.DeclaringType != typeof(Component);
    });
}
