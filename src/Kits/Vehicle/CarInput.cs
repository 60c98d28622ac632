namespace Tovrin.Kits.Vehicle;

/// <summary>
/// What a driver asks of a car this moment: <see cref="throttle"/> from full reverse (−1) to full
/// ahead (1), <see cref="steer"/> from full left (−1) to full right (1). Pressing against the way the
/// car rolls brakes it.
/// </summary>
public struct CarInput
{
    public float throttle;
    public float steer;

    public CarInput(float throttle, float steer)
    {
        this.throttle = throttle;
        this.steer = steer;
    }

    /// <summary>Both values clamped to −1..1, with anything not a number read as 0.</summary>
    public readonly CarInput Clamped() => new(Clamp(throttle), Clamp(steer));

    private static float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
}
