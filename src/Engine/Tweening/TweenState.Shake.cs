using System.Numerics;

namespace Tovrin.Engine.Tweening;

internal sealed partial class TweenState
{
    public Vector3 Strength;
    public int Vibrato;
    public float Randomness;
    public bool FadeOut;

    // The shake runs through a chain of random offsets, one per vibration, and the current
    // vibration's two ends are all it keeps: the next end is drawn when the shake reaches it.
    private int segment;
    private int segmentCount;
    private Vector3 segmentFrom, segmentTo, direction, lastOffset;

    private void ResetShake()
    {
        segment = -1;
        lastOffset = Vector3.Zero;
        direction = Vector3.Zero;
    }

    /// <summary>Starts a new shake cycle from rest.</summary>
    public void BeginShakeCycle()
    {
        segmentCount = Math.Max(2, (int)MathF.Round(Math.Max(1, Vibrato) * Duration));
        segment = 0;
        segmentFrom = Vector3.Zero;
        segmentTo = Offset(1);
    }

    /// <summary>
    /// Offsets are added to the scale rather than set, so several shakes on one object stack and
    /// the object returns to its own scale when each of them passes through rest.
    /// </summary>
    private void ApplyShake(float t)
    {
        if (segment < 0) BeginShakeCycle();
        Vector3 offset;
        if (t >= 1f) offset = Vector3.Zero;
        else
        {
            float position = t * segmentCount;
            int reached = Math.Min((int)position, segmentCount - 1);
            while (segment < reached)
            {
                segment++;
                segmentFrom = segmentTo;
                segmentTo = Offset(segment + 1);
            }
            offset = Vector3.Lerp(segmentFrom, segmentTo, position - segment);
        }
        Target.localScale += offset - lastOffset;
        lastOffset = offset;
        if (t >= 1f) segment = -1;
    }

    /// <summary>The offset at the end of vibration <paramref name="index"/>: the last one is rest.</summary>
    private Vector3 Offset(int index)
    {
        if (index >= segmentCount) return Vector3.Zero;
        float amplitude = FadeOut ? (segmentCount - index) / (float)segmentCount : 1f;
        direction = NextDirection(direction, Randomness);
        return Strength * direction * amplitude;
    }

    /// <summary>Roughly opposite the last direction, turned off it by up to <paramref name="randomness"/> degrees' worth.</summary>
    private static Vector3 NextDirection(Vector3 previous, float randomness)
    {
        var random = GameRandom.InsideUnitSphere();
        if (random.LengthSquared() < 1e-6f) random = Vector3.UnitY;
        random = Vector3.Normalize(random);
        if (previous == Vector3.Zero) return random;
        float mix = Math.Clamp(randomness, 0f, 180f) / 180f;
        var next = Vector3.Lerp(-previous, random, mix);
        return next.LengthSquared() < 1e-6f ? random : Vector3.Normalize(next);
    }
}
