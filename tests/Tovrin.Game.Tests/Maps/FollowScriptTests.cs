/*
 * Drives a FollowScript in a small built scene with a kinematic visitor, and checks what sets it
 * moving and how far it then goes. The constructor builds the scene; a test tags the visitor and
 * calls Visit, which puts it inside the follower's trigger sphere and takes it out again. The tag
 * has to be set before Visit, because the follower goes by it when something comes in. The
 * movement is then measured over frames stepped by the test.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Physics;
using Tovrin.Game.Hero;

namespace Tovrin.Game.Tests.Maps;

/// <summary>The follower: idle until a "Player" comes into its trigger, then a fixed stride per frame towards its character, for good.</summary>
public sealed class FollowScriptTests : IDisposable
{
    private static readonly Vector3 Start = Vector3.Zero;
    private static readonly Vector3 Goal = new(300f, 0f, 400f);

    private readonly GameYard yard;
    private FollowScript follower = null!;
    private GameObject visitor = null!;

    public FollowScriptTests()
    {
        // The builder assigns follower and visitor, so both are null until the scene has been
        // built. The visitor starts 20 units away, outside the trigger's radius of 3.
        yard = new GameYard(("Follow", () =>
        {
            var go = new GameObject("Follower");
            go.transform.position = Start;
            go.AddComponent<SphereCollider>().radius = 3f;
            go.GetComponent<SphereCollider>()!.isTrigger = true;
            go.AddComponent<Rigidbody>().isKinematic = true;
            follower = go.AddComponent<FollowScript>();
            follower.Character = new GameObject("Character").transform;
            follower.Character.position = Goal;
            visitor = new GameObject("Visitor");
            visitor.transform.position = new Vector3(-20f, 0f, 0f);
            visitor.AddComponent<CapsuleCollider>();
            visitor.AddComponent<Rigidbody>().isKinematic = true;
        }));
        StandardSystems.Install(yard.Runtime, new SilentAudioBackend());
        yard.Load("Follow", 3);
    }

    [Fact]
    public void Only_a_player_coming_in_starts_it_and_leaving_again_does_not_stop_it()
    {
        visitor.tag = "Car";
        Visit();
        Assert.False(follower.challenged);
        Assert.Equal(Start, follower.transform.position);

        visitor.tag = "Player";
        Visit();
        Assert.True(follower.challenged);
        visitor.transform.position = new Vector3(-50f, 0f, 0f);
        yard.Frames(30);
        Assert.True(follower.challenged);
        // Thirty strides of 0.1 make 3 units, while the six frames of Visit could give only 0.6,
        // so passing 2 needs movement after the visitor left.
        Assert.True(Vector3.Distance(Start, follower.transform.position) > 2f, "it went on after the player left");
        Near(Vector3.Normalize(Goal - Start), follower.directionOfCharacter);
    }

    /// <summary>
    /// The stride belongs to the frame, not to the second: 30 frames of 0.1 cover 3 units and 144
    /// cover 14.4. A speed scaled by frame time would cover the same distance in the three cases.
    /// </summary>
    [Theory]
    [InlineData(30, 3f)]
    [InlineData(60, 6f)]
    [InlineData(144, 14.4f)]
    public void It_strides_the_same_distance_every_frame_whatever_the_frame_rate(int framesPerSecond, float metresPerSecond)
    {
        visitor.tag = "Player";
        Visit();
        var from = follower.transform.position;
        for (int i = 0; i < framesPerSecond; i++)
        {
            var before = follower.transform.position;
            yard.Runtime.Frame(1f / framesPerSecond);
            Assert.Equal(follower.speed, Vector3.Distance(before, follower.transform.position), 1e-4f);
        }
        Assert.Equal(metresPerSecond, Vector3.Distance(from, follower.transform.position), 1e-2f);
        Near(from + Vector3.Normalize(Goal - from) * metresPerSecond, follower.transform.position);
    }

    [Fact]
    public void On_its_character_it_stands()
    {
        visitor.tag = "Player";
        Visit();
        // The offset to the character is now zero, and normalising a zero vector gives NaN, so the
        // exact comparison below also catches a position spoilt by that.
        follower.Character!.position = follower.transform.position;
        var at = follower.transform.position;
        yard.Frames(5);
        Assert.Equal(at, follower.transform.position);
    }

    /// <summary>Walks the visitor into the follower's trigger and back out of it.</summary>
    private void Visit()
    {
        // Placed relative to the follower, one unit from its centre, so it lands inside the
        // trigger wherever the follower stands by then.
        visitor.transform.position = follower.transform.position + new Vector3(1f, 0f, 0f);
        yard.Frames(3);
        visitor.transform.position = new Vector3(-20f, 0f, 0f);
        yard.Frames(3);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");

    public void Dispose() => yard.Dispose();
}
