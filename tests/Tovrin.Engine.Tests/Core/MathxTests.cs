/*
 * Checks the conversions between Euler angles in degrees and quaternions, and rotations built from
 * a direction. Forward is negative Z throughout. Different angles can describe one rotation, so
 * the tests mostly compare rotations or turned vectors through Poses, and compare angles only
 * where the reading is unambiguous.
 */
using System.Numerics;

namespace Tovrin.Engine.Tests.Core;

public sealed class MathxTests
{
    /// <summary>
    /// Many rows sit at or close to a pitch of 90 or -90, where yaw and roll turn about the same
    /// axis and cannot be told apart when read back.
    /// </summary>
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0f, 0f, 0f },
        { 30f, 0f, 0f },
        { 0f, 45f, 0f },
        { 0f, 0f, 60f },
        { 30f, 45f, 60f },
        { -30f, 200f, -10f },
        { 80f, 10f, 20f },
        { 89.5f, 30f, 20f },
        { 89.9f, -40f, 15f },
        { 89.9999f, 25f, 40f },
        { -89.99999f, 300f, 100f },
        { 90f, 30f, 0f },
        { 90f, 30f, 20f },
        { -90f, 120f, 45f },
        { -89.5f, 5f, 170f },
        { 179f, 0f, 0f },
        { 0f, 359.9f, 0f },
        { 720f, -720f, 360f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Euler_angles_read_back_describe_the_same_rotation(float x, float y, float z)
    {
        var rotation = Mathx.Euler(x, y, z);

        var read = Mathx.ToEuler(rotation);

        Poses.SameRotation(rotation, Mathx.Euler(read));
        Assert.All(new[] { read.X, read.Y, read.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 350f, 5f)]
    [InlineData(330f, 100f, 0f)]
    public void Unambiguous_angles_read_back_as_given(float x, float y, float z)
    {
        // These pitches lie within 90 degrees of level (330 is the same as -30), so one set of
        // angles fits and can be compared directly.
        var read = Mathx.ToEuler(Mathx.Euler(x, y, z));

        Poses.Near(new Vector3(x, y, z), read, 0.01f);
    }

    [Fact]
    public void Euler_turns_roll_then_pitch_then_yaw_and_yaw_turns_forward_to_the_left()
    {
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f);

        // In a quaternion product the rightmost factor acts first, so this is roll, then pitch,
        // then yaw.
        Poses.SameRotation(yaw * pitch * roll, Mathx.Euler(0.2f * Mathx.Rad2Deg, 0.1f * Mathx.Rad2Deg, 0.3f * Mathx.Rad2Deg));
        Poses.Near(new Vector3(-1f, 0f, 0f), Vector3.Transform(-Vector3.UnitZ, Mathx.Euler(0f, 90f, 0f)));
    }

    /// <summary>
    /// Straight up and almost straight down are the hard cases, being parallel or nearly so to the
    /// vertical axis. The last row shows that the direction need not have unit length.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0.0001f)]
    [InlineData(-3f, 2f, 5f)]
    public void A_look_rotation_points_forward_along_the_direction(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);

        var rotation = Mathx.LookRotation(direction);

        Poses.Near(Vector3.Normalize(direction), Vector3.Transform(-Vector3.UnitZ, rotation));
    }

    [Fact]
    public void A_look_rotation_along_nothing_is_no_rotation()
    {
        // A zero vector cannot be normalized without yielding NaN, so it needs a defined answer of
        // its own.
        Assert.Equal(Quaternion.Identity, Mathx.LookRotation(Vector3.Zero));
    }
}
