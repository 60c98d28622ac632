namespace Tovrin.Engine;

/// <summary>Which frame callbacks a component type overrides; found once per type.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    TriggerEnter = 8,
    TriggerExit = 16,
    CollisionEnter = 32,
}
