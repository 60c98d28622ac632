using System.Numerics;

namespace Tovrin.Engine.Animation;

/// <summary>
/// A clip that holds its channels still at set local positions and rotations: two of them and a
/// slow cross-fade move a camera between a wide view and a close-up. Channels it does not set stay
/// at rest.
/// </summary>
public sealed class PoseClip : AnimationClip
{
    private readonly Vector3[] positions;
    private readonly Quaternion[] rotations;
    private readonly bool[] held;

    public PoseClip(int channelCount)
    {
        positions = new Vector3[channelCount];
        rotations = new Quaternion[channelCount];
        held = new bool[channelCount];
    }

    /// <summary>A clip for a single channel (an animator driving its own object).</summary>
    public static PoseClip Of(Vector3 localPosition, Quaternion localRotation) =>
        new PoseClip(1).Set(0, localPosition, localRotation);

    public PoseClip Set(int channel, Vector3 localPosition, Quaternion localRotation)
    {
        positions[channel] = localPosition;
        rotations[channel] = localRotation;
        held[channel] = true;
        return this;
    }

    public override void Sample(float time, float deltaTime, Pose pose)
    {
        int count = Math.Min(held.Length, pose.channelCount);
        for (int i = 0; i < count; i++)
        {
            if (!held[i]) continue;
            pose.SetPosition(i, positions[i]);
            pose.SetRotation(i, rotations[i]);
        }
    }
}
