/*
 * Answers whether a component type has its own OnFrame, caching the result because
 * BehaviourComponent's constructor asks for every instance.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Showcase.Platform.Components;

/// <summary>Which component types override the per-frame work, asked once per type.</summary>
internal static class FrameWorkTypes
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Has([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (!Known.TryGetValue(type, out bool has))
        {
            // The lookup also finds an inherited OnFrame, so an override in an intermediate base
            // class counts; only BehaviourComponent's empty one gives false.
            has = type.GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(BehaviourComponent);
            Known[type] = has;
        }

        return has;
    }
}
