/*
 * Loads the KitYard scene into a headless host, sends it scripted keys, advances game time, then
 * checks the player's position, the figure's pose, the dummy's health and the climbing label. Both
 * tests create their own host over a temporary directory and first wait until the player is
 * grounded, because the later moves assume he is standing. The host is disposed when the test body
 * ends, before Dispose deletes the directory.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.UI;
using Tovrin.Game.State;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Tests.KitYard;

/// <summary>The character yard played through the headless host with the keys a player uses.</summary>
public sealed class KitYardTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-kityard-").FullName;

    private static ThirdPersonController Player(HeadlessHost game) =>
        game.Find("Player")!.GetComponent<ThirdPersonController>()!;

    [Fact]
    public void He_stands_in_the_yard_walks_with_the_keys_and_the_figure_walks_with_him()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("KitYard");
        var player = Player(game);
        game.Until(() => player.isGrounded, 2f, "the player standing");
        var start = player.transform.position;

        game.Input.Scripted.Press(Key.D);
        game.Advance(0.5f);
        // The pose is read while D is still down, half a second into the walk.
        Assert.Equal(HumanoidPose.Walk, player.GetComponentInChildren<HumanoidRig>()!.pose);
        game.Advance(1f);
        game.Input.Scripted.Release(Key.D);
        game.Advance(0.1f);

        var moved = player.transform.position - start;
        // D was down for 1.5 s, so 3 m along X asks for about 2 m/s on average; the Z limit
        // catches a walk that veers.
        Assert.True(moved.X > 3f && MathF.Abs(moved.Z) < 0.2f, $"moved {moved}");
        Assert.DoesNotContain(game.Log, line => line.Contains("failed", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_punch_key_hurts_the_dummy_in_front_and_the_climb_shows_its_label_while_it_lasts()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("KitYard");
        var player = Player(game);
        var dummy = game.Find("PunchingDummy")!.GetComponent<Health>()!;
        game.Until(() => player.isGrounded, 2f, "the player standing");

        // Standing 1.1 m from the dummy replaces walking up to it; the short wait lets him settle
        // before the punch.
        player.transform.position = dummy.transform.position + new Vector3(0f, 0.05f, 1.1f);
        game.Advance(0.2f);
        game.Input.Hold(KeyMap.Attack, 0.1f);
        game.Advance(0.5f);
        Assert.True(dummy.current < dummy.maximum, "the dummy was not hurt");

        var label = game.Find("ClimbingLabel")!;
        player.transform.position = new Vector3(-8f, 0.05f, -6f);    // in front of the brick block
        game.Advance(0.2f);
        // W stays down until the climb is over, so the jump key arrives while he is already
        // pushing forward.
        game.Input.Scripted.Press(Key.W);
        game.Advance(0.5f);
        game.Input.Hold(KeyMap.Jump, 0.1f);
        Assert.True(player.GetComponent<FreeClimb>()!.isClimbing);
        Assert.True(label.activeSelf);
        game.Until(() => !player.GetComponent<FreeClimb>()!.isClimbing, 10f, "over the top");
        game.Input.Scripted.Release(Key.W);
        Assert.False(label.activeSelf);
        Assert.True(player.transform.position.Y > 7.9f, $"expected him on the roof, at {player.transform.position}");
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
