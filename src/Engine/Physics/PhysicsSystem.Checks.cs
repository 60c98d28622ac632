using System.Numerics;

namespace Tovrin.Engine.Physics;

public sealed partial class PhysicsSystem
{
    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    internal static Vector3 Finite(Vector3 v) => IsFinite(v) ? v : Vector3.Zero;

    /// <summary>Whether a size or offset given to a collider is usable; a value that is not a number is refused with a log line.</summary>
    internal static bool Accept(Vector3 value, Component where, string what)
    {
        if (IsFinite(value)) return true;
        Refuse(where, what, value.ToString());
        return false;
    }

    internal static bool Accept(float value, Component where, string what)
    {
        if (float.IsFinite(value)) return true;
        Refuse(where, what, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return false;
    }

    private static void Refuse(Component where, string what, string value)
    {
        if (Runtime.CurrentOrNull is { } runtime)
            runtime.Log.Write($"{where.GetType().Name} on '{where.name}': {what} {value} is not a usable number; the old value is kept.");
    }

    /// <summary>
    /// Whether the body's transform holds a usable pose. One that does not (game code wrote NaN into
    /// it) leaves the body where it was, with one log line, so the world itself stays sound.
    /// </summary>
    private static bool UsablePose(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        if (IsFinite(position) && IsFinite(rotation)) return true;
        if (!body.ReportedBadPose && Runtime.CurrentOrNull is { } runtime)
            runtime.Log.Write($"'{body.Frame.name}' has a position or rotation that is not a number; its body stays where it was.");
        body.ReportedBadPose = true;
        return false;
    }
}
