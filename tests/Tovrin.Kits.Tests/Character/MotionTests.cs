/*
 * Drives the character controller through simulated frames and checks where he ends up, how fast
 * he moves and what state he reports. A test sets up its scene in a yard, gives input through
 * properties or a call such as Jump, runs frames, and then reads the results. Tolerances absorb
 * the frame steps and the contact with surfaces. With no camera transform set, forward input means
 * −Z, which is why walls and expected moves lie on that side.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Kits.Tests.Character;

public sealed class MotionTests
{
    /// <summary>
    /// Eight frames a second. An eighth is exact in binary, so a cost of 8 per second takes exactly
    /// 1 per frame and stamina can be compared without a tolerance.
    /// </summary>
    private const float Step = 0.125f;

    [Theory]
    [InlineData(0f)]     // put down on the floor
    [InlineData(2.5f)]   // dropped from above it
    public void He_comes_to_rest_standing_on_the_floor_and_reports_grounded(float startHeight)
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(new Vector3(0f, startHeight, 0f));

        // The dropped case must first be seen in the air; otherwise a controller that reports
        // grounded all the time would pass.
        if (startHeight > 0f)
        {
            yard.Frames(10);
            Assert.False(hero.isGrounded);
        }
        yard.Run(1.5f);

        Assert.True(hero.isGrounded);
        Assert.InRange(hero.transform.position.Y, -0.03f, 0.05f);
        // A second look shows that he stays put: neither the flag nor the height may drift once he
        // has landed.
        yard.Run(1f);
        Assert.True(hero.isGrounded);
        Assert.InRange(hero.transform.position.Y, -0.03f, 0.05f);
    }

    [Fact]
    public void A_long_fall_stops_speeding_up()
    {
        using var yard = new CharacterYard();
        var hero = yard.Hero(new Vector3(0f, 500f, 0f));

        // There is no floor here. Under doubled gravity 40 m/s is reached after about 2 s, and
        // without a limit 4 s would give about 78 m/s.
        yard.Run(4f);

        Assert.False(hero.isGrounded);
        Assert.Equal(-40f, hero.velocity.Y, 3);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]            // straight at the wall: he stops there
    [InlineData(0.7071f, 0.7071f, 1f)]  // at an angle: he slides along it to the right
    public void A_wall_stops_him_and_he_slides_along_it(float sideways, float forward, float slideSign)
    {
        using var yard = new CharacterYard();
        yard.Floor();
        yard.Box("Wall", new Vector3(0f, 2f, -3f), new Vector3(20f, 4f, 1f));   // its face at z = −2.5
        var hero = yard.Hero(Vector3.Zero);
        hero.MovementInput = new Vector2(sideways, forward);

        yard.Run(2.5f);

        var at = hero.transform.position;
        float radius = hero.characterController.radius;
        // His centre stops one radius short of the wall's face, with 2 cm allowed into it and 10
        // cm short of it.
        Assert.InRange(at.Z, -2.5f + radius - 0.02f, -2.5f + radius + 0.1f);
        Assert.True(hero.isGrounded);
        if (slideSign == 0f) Assert.InRange(at.X, -0.05f, 0.05f);
        else Assert.True(at.X > 2f, $"expected a slide along the wall, at {at}");
    }

    [Fact]
    public void A_jump_lifts_him_by_the_jump_height_and_he_lands_grounded()
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(Vector3.Zero);
        int jumps = 0;
        hero.Jumped += () => jumps++;
        // He has to be standing before the jump, so the start of the scene cannot be mistaken for
        // the flight.
        yard.Run(0.3f);

        hero.Jump();
        // This frame takes him off the floor. Without it the loop below could see him still
        // grounded and end at once.
        yard.Frame();
        Assert.False(hero.isGrounded);
        float peak = 0f;
        int airborneFrames = 0;
        // The cap of 300 frames turns a jump that never lands into a failed assertion instead of
        // an endless loop.
        while (!hero.isGrounded && airborneFrames < 300)
        {
            yard.Frame();
            airborneFrames++;
            peak = MathF.Max(peak, hero.transform.position.Y);
        }

        Assert.Equal(1, jumps);
        Assert.InRange(peak, hero.jumpHeight - 0.1f, hero.jumpHeight + 0.1f);
        Assert.True(hero.isGrounded);
        Assert.InRange(hero.transform.position.Y, -0.03f, 0.05f);
        // Up and down under the doubled gravity takes 2·v/g.
        float expectedFrames = 2f * hero.jumpSpeed / (9.81f * hero.gravityScale) * 60f;
        Assert.InRange(airborneFrames, expectedFrames - 4, expectedFrames + 4);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]     // camera looking along −Z: forward is −Z
    [InlineData(-90f, 0f, 1f, 1f, 0f, 0f)]    // camera turned right: forward is +X
    [InlineData(-90f, -1f, 0f, 0f, 0f, -1f)]  // and left of that is −Z
    public void The_input_is_relative_to_the_camera_and_he_turns_to_face_his_move(
        float cameraYaw, float sideways, float forward, float dirX, float dirY, float dirZ)
    {
        using var yard = new CharacterYard();
        yard.Floor();
        // The camera also pitches by 20°, so the move must follow its heading and not its tilt.
        var camera = yard.Yard.Spawn("Camera", go => go.transform.rotation = Mathx.Euler(-20f, cameraYaw, 0f));
        var hero = yard.Hero(Vector3.Zero);
        hero.cameraTransform = camera.transform;
        hero.MovementInput = new Vector2(sideways, forward);

        yard.Run(1f);

        var expected = new Vector3(dirX, dirY, dirZ);
        var moved = hero.transform.position with { Y = 0f };
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), expected) > 0.99f, $"moved {moved}, expected along {expected}");
        // He ran for one second, so the distance in metres can be compared directly with the
        // speed. The wider margin below leaves room for getting started.
        Assert.InRange(moved.Length(), hero.walkSpeed * 0.9f, hero.walkSpeed * 1.05f);
        Assert.True(Vector3.Dot(hero.transform.forward, expected) > 0.99f, $"faces {hero.transform.forward}");
    }

    [Fact]
    public void A_kinematic_rigid_body_on_him_holds_him_still_in_the_air_until_it_is_released()
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(new Vector3(0f, 1f, 0f), go => go.AddComponent<Rigidbody>().isKinematic = true);
        // The input stays on throughout, so while he is held both gravity and walking have to be
        // suppressed, and after the release he sets off without new input.
        hero.MovementInput = new Vector2(0f, 1f);

        var held = hero.transform.position;
        yard.Run(1f);
        Poses.Near(held, hero.transform.position, 1e-3f);
        Assert.True(hero.isFrozen);

        hero.GetComponent<Rigidbody>()!.isKinematic = false;
        yard.Run(1f);
        Assert.False(hero.isFrozen);
        Assert.True(hero.isGrounded);
        Assert.True(hero.transform.position.Z < -1f, $"at {hero.transform.position}");
    }

    [Fact]
    public void A_sprint_costs_stamina_falls_back_to_walking_when_none_is_left_and_resumes_when_a_quarter_is_back()
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(Vector3.Zero);
        yard.Run(0.3f);    // settled on the floor
        hero.currentStamina = 3f;
        hero.sprintStamina = 8f;
        hero.MovementInput = new Vector2(0f, 1f);
        hero.sprint = true;

        yard.Frame(Step);
        Assert.True(hero.isSprinting);
        Assert.Equal(2f, hero.currentStamina);
        Assert.Equal(hero.sprintSpeed, hero.velocity.Z * -1f, 3);

        // Stamina goes from 2 to 1 to 0, and the third frame shows him walking with the sprint
        // input still held.
        yard.Frames(3, Step);
        Assert.Equal(0f, hero.currentStamina);
        Assert.False(hero.isSprinting);
        Assert.Equal(hero.walkSpeed, hero.velocity.Z * -1f, 3);

        // Winded: he walks until a quarter of his stamina is back, then runs again.
        hero.recoveryDelay = 0f;
        // Recovery is added per update, not per second: 10, 20, then 30, which passes the quarter
        // mark of 25. The fourth frame sprints again and costs 1, leaving 29.
        hero.staminaRecovery = 10f;
        var running = new List<bool>();
        for (int i = 0; i < 4; i++) { yard.Frame(Step); running.Add(hero.isSprinting); }
        Assert.Equal(new[] { false, false, false, true }, running);
        Assert.Equal(29f, hero.currentStamina);
    }
}
