/*
 * Builds a component type's CallbackMask by looking up each callback through reflection, and
 * caches it so that the lookups are not repeated for every component.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Tovrin.Engine.Physics;

namespace Tovrin.Engine;

/// <summary>Finds, once per component type, which frame callbacks it overrides.</summary>
internal static class CallbackMasks
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Find, which is harmless because it gives the same
    /// mask.
    /// </summary>
    public static CallbackMask Of(Type type) => cache.GetOrAdd(type, Find);

    private static CallbackMask Find(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, nameof(Component.Update))) mask |= CallbackMask.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) mask |= CallbackMask.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) mask |= CallbackMask.LateUpdate;
        if (Overrides(type, nameof(Component.OnTriggerEnter), typeof(Collider))) mask |= CallbackMask.TriggerEnter;
        if (Overrides(type, nameof(Component.OnTriggerExit), typeof(Collider))) mask |= CallbackMask.TriggerExit;
        if (Overrides(type, nameof(Component.OnCollisionEnter), typeof(Collision))) mask |= CallbackMask.CollisionEnter;
        return mask;
    }

    /// <summary>
    /// An override inherited from a class between the type and Component counts too. The parameter
    /// types must match Component's declaration, because a failed lookup yields null, which also
    /// passes as an override.
    /// </summary>
    private static bool Overrides(Type type, string method, params Type[] parameters) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)
            ?.DeclaringType != typeof(Component);
}
