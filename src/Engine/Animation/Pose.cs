using System.Numerics;

namespace Tovrin.Engine.Animation;

/// <summary>
/// Local positions and rotations for an animator's channels (the transforms it drives). A clip
/// receives a pose that starts as the channels' rest pose and changes only what it moves.
/// </summary>
public sealed class Pose
{
    private readonly Vector3[] positions;
    private readonly Quaternion[] rotations;

    public Pose(int channelCount)
    {
        positions = new Vector3[channelCount];
        rotations = new Quaternion[channelCount];
        Array.Fill(rotations, Quaternion.Identity);
    }

    public int channelCount => positions.Length;

    public Vector3 GetPosition(int channel) => positions[channel];

    public Quaternion GetRotation(int channel) => rotations[channel];

    public void SetPosition(int channel, Vector3 localPosition) => positions[channel] = localPosition;

    public void SetRotation(int channel, Quaternion localRotation) => rotations[channel] = localRotation;

    /// <summary>Moves the channel by <paramref name="delta"/> in its parent's space.</summary>
    public void Shift(int channel, Vector3 delta) => positions[channel] += delta;

    /// <summary>Turns the channel about its own axes (applied before what it already has).</summary>
    public void Turn(int channel, Quaternion turn) => rotations[channel] = rotations[channel] * turn;

    /// <summary>Turns the channel by Euler angles in degrees about its own axes (Z, then X, then Y).</summary>
    public void Turn(int channel, float x, float y, float z) => Turn(channel, Mathx.Euler(x, y, z));

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.positions, positions, positions.Length);
        Array.Copy(other.rotations, rotations, rotations.Length);
    }

    /// <summary>This pose becomes <paramref name="from"/> moved the fraction <paramref name="t"/> of the way to <paramref name="to"/>.</summary>
    public void Blend(Pose from, Pose to, float t)
    {
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] = Vector3.Lerp(from.positions[i], to.positions[i], t);
            rotations[i] = Quaternion.Slerp(from.rotations[i], to.rotations[i], t);
        }
    }

    internal void Capture(Transform[] channels)
    {
        for (int i = 0; i < channels.Length; i++)
        {
            positions[i] = channels[i].localPosition;
            rotations[i] = channels[i].localRotation;
        }
    }

    internal void Apply(Transform[] channels)
    {
        for (int i = 0; i < channels.Length; i++)
        {
            channels[i].localPosition = positions[i];
            channels[i].localRotation = rotations[i];
        }
    }
}
