/*
 * Checks the guidance arrow in a small scene that Build makes by hand and GameYard runs. Open
 * loads the scene, sets the game mode and only then activates the arrow; the tests call
 * UpdateArrowTarget to move it on and run frames before reading its place and direction. Build
 * fills the targets, player and arrow fields, so they are usable only after Open.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Mission;

/// <summary>The guidance arrow on a small level of three targets: it steps through them, floats over the player and keeps pointing at the last one.</summary>
public sealed class MissionArrowTests : IDisposable
{
    /// <summary>
    /// The spots differ in direction and height, so an arrow that kept its old heading or ignored
    /// height would fail the forward check.
    /// </summary>
    private static readonly Vector3[] TargetSpots = [new(20f, 0f, 0f), new(0f, 0f, -30f), new(-15f, 4f, 10f)];

    private readonly GameYard yard;
    private Transform[] targets = [];
    private GameObject player = null!;
    private ArrowFollowTarget arrow = null!;

    public MissionArrowTests() => yard = new GameYard(("Level", Build));

    [Fact]
    public void It_takes_the_targets_in_order_floats_over_the_player_and_keeps_the_last()
    {
        Open(career: true);
        Assert.Equal(3, arrow.TotalTargets);
        yard.Frames(2);
        // Although active, the arrow stays at the origin until the first UpdateArrowTarget lets it
        // follow the player.
        Assert.Equal(Vector3.Zero, arrow.transform.position);

        for (int i = 0; i < targets.Length; i++)
        {
            Assert.False(targets[i].gameObject.activeSelf);
            arrow.UpdateArrowTarget();
            Assert.True(arrow.CanLookAtPlayer && targets[i].gameObject.activeSelf);
            Assert.Same(targets[i], arrow.Target);
            // The player moves before each check, so the arrow must follow and not merely start in
            // place. For i = 1 the player is at (3, 0.5, 7) and the arrow at (2.5, 3.5, 7).
            player.transform.position = new Vector3(3f * i, 0.5f, 7f);
            yard.Frames(2);
            AssertNear(player.transform.position + new Vector3(-0.5f, 3f, 0f), arrow.transform.position);
            AssertNear(Vector3.Normalize(targets[i].position - arrow.transform.position), arrow.transform.forward);
        }

        // A fourth call with three targets must not run past the list: the last target stays and
        // the index stays equal to the count.
        arrow.UpdateArrowTarget();
        Assert.Same(targets[^1], arrow.Target);
        Assert.Equal(3, arrow.TargetIndex);
    }

    [Fact]
    public void Outside_a_career_mission_the_level_list_is_never_used()
    {
        Open(career: false);
        Assert.Equal(0, arrow.TotalTargets);
        // With no targets counted the call still switches following on, so the arrow floats over
        // the player without a target.
        arrow.UpdateArrowTarget();
        Assert.True(arrow.CanLookAtPlayer);
        Assert.Null(arrow.Target);
        Assert.All(targets, t => Assert.False(t.gameObject.activeSelf));
        yard.Frames(2);
        AssertNear(player.transform.position + new Vector3(-0.5f, 3f, 0f), arrow.transform.position);
    }

    private void Open(bool career)
    {
        yard.Load("Level", frames: 2);
        var game = GameManager.Instance!;
        // Set while the arrow is still inactive, so the mode is known when the arrow wakes and
        // counts its targets: three in career, none in free mode.
        game.IsFreeMode = !career;
        arrow.gameObject.SetActive(true);
        yard.Frames(1);
    }

    private void Build()
    {
        GameManagerObject.Create();
        var level = new GameObject("Level5");
        targets = new Transform[TargetSpots.Length];
        for (int i = 0; i < targets.Length; i++)
        {
            var target = new GameObject("ArrowTarget" + (i + 1));
            target.transform.SetParent(level.transform, false);
            target.transform.position = TargetSpots[i];
            target.SetActive(false);
            targets[i] = target.transform;
        }
        level.AddComponent<LevelsData>().ArrowTargets = targets;
        player = new GameObject("ThirdPersonCivilian");
        player.transform.position = new Vector3(1f, 0.2f, 2f);
        var arrowObject = new GameObject("Arrow");
        arrow = arrowObject.AddComponent<ArrowFollowTarget>();
        arrow.PositionToFollow = player;
        // Left inactive for Open to wake; activating it here would let it start before the mode is
        // chosen.
        arrowObject.SetActive(false);
    }

    /// <summary>
    /// Compares by distance, with a thousandth of a unit allowed for float rounding.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    public void Dispose() => yard.Dispose();
}
