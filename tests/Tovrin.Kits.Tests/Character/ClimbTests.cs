/*
 * Sends a character into a six-metre block and checks when a climb starts, where it leads and how
 * it ends. Setup builds the scene and records the climb's enter and exit events in a list, which
 * must read one enter and then one exit. WalkInAndJump makes the attempt, and the tests then steer
 * through MovementInput or Jump and run frames until the climb is over.
 */
using System.Numerics;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Tests.Character;

public sealed class ClimbTests
{
    /// <summary>
    /// Used both to build the block and to check positions. The block's centre is at z = −4.5 with
    /// a depth of 4, so its near face is at −2.5, and it rises from 0 to 6.
    /// </summary>
    private const float WallFace = -2.5f, RoofTop = 6f;

    /// <summary>A floor, a six-metre block in front of him (−Z) with the given tag, and a climber facing it.</summary>
    private static (CharacterYard yard, ThirdPersonController hero, FreeClimb climb, List<string> calls) Setup(string tag)
    {
        var yard = new CharacterYard();
        yard.Floor();
        yard.Box("Building", new Vector3(0f, RoofTop / 2f, WallFace - 2f), new Vector3(8f, RoofTop, 4f), tag);
        var hero = yard.Hero(Vector3.Zero, go => go.AddComponent<FreeClimb>());
        var climb = hero.GetComponent<FreeClimb>()!;
        var calls = new List<string>();
        climb.PlayerEnterClimb += () => calls.Add("enter");
        climb.PlayerExitClimb += () => calls.Add("exit");
        return (yard, hero, climb, calls);
    }

    /// <summary>Walks into the wall, then jumps while still pushing into it.</summary>
    private static void WalkInAndJump(CharacterYard yard, ThirdPersonController hero)
    {
        // This input stays set after the method returns, so he keeps pushing at the wall until a
        // test overwrites it.
        hero.MovementInput = new Vector2(0f, 1f);
        yard.Run(1.5f);
        hero.Jump();
        yard.Frames(3);
    }

    [Fact]
    public void Jumping_into_a_climbable_wall_climbs_it_and_over_the_top_onto_the_roof()
    {
        var (yard, hero, climb, calls) = Setup(FreeClimb.ClimbableTag);
        using var _ = yard;

        WalkInAndJump(yard, hero);
        Assert.True(climb.isClimbing);
        Assert.Equal(new[] { "enter" }, calls);
        Assert.True(Vector3.Dot(hero.transform.forward, -Vector3.UnitZ) > 0.99f);

        yard.Run(1f);
        Assert.True(hero.transform.position.Y > 1f, $"expected him up the wall, at {hero.transform.position}");
        // While climbing he keeps a gap of 0.3 to 0.6 from the face, which is z between −2.2 and
        // −1.9.
        Assert.InRange(hero.transform.position.Z, WallFace + 0.3f, WallFace + 0.6f);

        // The forward input from WalkInAndJump is still held, and it is what carries him up and
        // over the edge.
        yard.Until(() => !climb.isClimbing, 8f, "over the top");
        yard.Run(0.5f);
        var at = hero.transform.position;
        Assert.InRange(at.Y, RoofTop - 0.05f, RoofTop + 0.1f);
        Assert.True(at.Z < WallFace, $"expected him on the roof, at {at}");
        Assert.True(hero.isGrounded);
        Assert.Equal(new[] { "enter", "exit" }, calls);
    }

    [Fact]
    public void An_untagged_wall_is_not_climbed()
    {
        var (yard, hero, climb, calls) = Setup("Untagged");
        using var _ = yard;

        WalkInAndJump(yard, hero);
        // Long enough for the jump to end, so the checks below see him standing again, still
        // pushing at the wall.
        yard.Run(1.5f);

        Assert.False(climb.isClimbing);
        Assert.Empty(calls);
        Assert.True(hero.isGrounded);
        Assert.InRange(hero.transform.position.Y, -0.03f, 0.05f);
    }

    [Theory]
    [InlineData(true)]    // climbs back down to the ground
    [InlineData(false)]   // jumps off the wall
    public void Climbing_down_to_the_ground_or_jumping_off_ends_the_climb_once(bool climbDown)
    {
        var (yard, hero, climb, calls) = Setup(FreeClimb.ClimbableTag);
        using var _ = yard;
        WalkInAndJump(yard, hero);
        yard.Run(0.5f);
        Assert.True(climb.isClimbing);

        if (climbDown) hero.MovementInput = new Vector2(0f, -1f);
        else hero.Jump();
        yard.Until(() => !climb.isClimbing, 4f, "the climb ended");
        // After a jump off the wall the forward input is still held. Left set, it would walk him
        // back to the wall and spoil the distance check below.
        hero.MovementInput = Vector2.Zero;
        yard.Run(1.5f);

        Assert.Equal(new[] { "enter", "exit" }, calls);
        Assert.True(hero.isGrounded);
        Assert.InRange(hero.transform.position.Y, -0.03f, 0.05f);
        // Only the jump has to push him clear, past z = −1.5. Climbing down may leave him right at
        // the foot of the wall.
        if (!climbDown) Assert.True(hero.transform.position.Z > WallFace + 1f, $"expected him pushed off, at {hero.transform.position}");
    }
}
