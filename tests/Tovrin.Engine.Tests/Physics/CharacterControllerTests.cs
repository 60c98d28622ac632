/*
 * Checks how CharacterController moves a capsule through the physics world: falling, standing,
 * sliding along walls, jumping, stepping up and meeting bodies or other characters. Character
 * spawns an object with the controller and a Walker, which the tests steer through Wish and
 * JumpRequested and read through Flags, Peak and VerticalSpeed. Most tests first let the hero
 * settle on the floor for some frames, then give a wish and compare the final position with one
 * worked out from speed, time and the obstacle's faces. The numbers count on a capsule 0.4 m in
 * radius and 1.8 m tall whose transform sits at its feet.
 */
using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Physics;

using Physics = Tovrin.Engine.Physics.Physics;

public sealed class CharacterControllerTests
{
    /// <summary>
    /// The gap the controller is expected to keep from what it touches. Resting heights may
    /// therefore lie up to twice this above the floor, and stops against walls fall short by about
    /// this much.
    /// </summary>
    private const float Skin = 0.02f;

    private static Walker Character(RuntimeYard yard, Vector3 feet, string name = "Hero") =>
        yard.Spawn(name, go =>
        {
            go.transform.position = feet;
            go.AddComponent<CharacterController>();
            go.AddComponent<Walker>();
        }).GetComponent<Walker>()!;

    [Fact]
    public void It_falls_to_the_floor_and_stands_there_grounded()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var hero = Character(yard, new Vector3(0, 2, 0));
        // Five frames drop it only a few centimetres from 2 m; the full fall takes about 0.64 s,
        // or 39 frames, well within the next 60.
        yard.Frames(5);
        Assert.False(hero.Controller.isGrounded);

        yard.Frames(60);

        Assert.True(hero.Controller.isGrounded);
        Assert.Equal(CollisionFlags.Below, hero.Flags);
        Assert.InRange(hero.transform.position.Y, 0f, 2 * Skin);
        // A second look a second later catches slow sinking or creeping upwards.
        yard.Frames(60);
        Assert.InRange(hero.transform.position.Y, 0f, 2 * Skin);
    }

    /// <summary>
    /// The zeros are the hard cases: the capsule starts exactly touching the floor, the wall or
    /// both, where a sweep may begin in contact.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 0.05f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.05f, 0.05f)]
    public void Put_on_the_floor_or_against_a_wall_exactly_it_stands_at_once_and_walks_as_when_put_a_little_off(float lift, float wallGap)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        // The wall's face is wallGap beside the capsule's side.
        yard.StaticBox("Wall", new Vector3(0.4f + wallGap + 0.5f, 2, 0), new Vector3(1, 4, 20));
        var hero = Character(yard, new Vector3(0, lift, 0));

        yard.Frames(2); // its first fixed step: one move
        // Only a hero put exactly on the floor has to be grounded after one move; one lifted 0.05
        // m may still be falling.
        if (lift == 0f) Assert.True(hero.Controller.isGrounded);
        yard.Frames(30);
        Assert.True(hero.Controller.isGrounded);
        // Standing, the fall speed goes back to the walker's small push each step instead of adding up.
        Assert.InRange(hero.VerticalSpeed, -1.2f, 0f);
        Assert.InRange(hero.transform.position.Y, 0f, 2 * Skin);

        // The walk runs parallel to the wall, so 3 m/s for a second must give nearly the full 3 m:
        // touching the wall with its side may not brake it. Sideways it may be eased off the wall
        // by about the skin, but not pushed into it.
        hero.Wish = new Vector3(0, 0, 3);
        yard.Frames(60);

        Assert.InRange(hero.transform.position.Z, 2.9f, 3.01f);
        Assert.InRange(hero.transform.position.X, -0.03f, wallGap + 0.001f);
        Assert.True(hero.Controller.isGrounded);
        Assert.InRange(hero.VerticalSpeed, -1.2f, 0f);
    }

    [Fact]
    public void A_wall_stops_it_and_a_slanting_walk_slides_along_the_wall()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        yard.StaticBox("Wall", new Vector3(5.5f, 2, 0), new Vector3(1, 4, 20));
        var straight = Character(yard, new Vector3(0, 0.05f, -3), "Straight");
        var slanting = Character(yard, new Vector3(0, 0.05f, 3), "Slanting");
        straight.Wish = new Vector3(4, 0, 0);
        slanting.Wish = new Vector3(4, 0, 2);

        yard.Frames(120);

        // The wall is 1 m thick around x = 5.5, so its near face is at 5; less the radius and the
        // skin, the feet stop at 4.58. Unhindered, 4 m/s for two seconds would reach 8.
        float stop = 5f - 0.4f - Skin;
        Assert.InRange(straight.transform.position.X, stop - 0.01f, stop + 0.005f);
        Assert.Equal(-3f, straight.transform.position.Z, 3);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, straight.Flags);
        Assert.True(straight.Controller.isGrounded);
        Assert.InRange(slanting.transform.position.X, stop - 0.01f, stop + 0.005f);
        // Two seconds at 2 m/s across, held up only by the time it took to reach the wall.
        Assert.InRange(slanting.transform.position.Z, 3f + 3.9f, 3f + 4.01f);
    }

    [Fact]
    public void It_jumps_up_and_lands_again_grounded_only_while_on_the_floor()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var hero = Character(yard, new Vector3(0, 0.05f, 0));
        yard.Frames(30);
        Assert.True(hero.Controller.isGrounded);
        // Peak keeps the highest point reached, so it is cleared to leave the drop from the
        // starting height out of the jump.
        hero.Peak = float.NegativeInfinity;

        hero.JumpRequested = true;
        // After a third of a second the upward speed is still about 5 - 3.3 = 1.7 m/s. The whole
        // flight lasts about 1.02 s, or 61 frames, so 60 more frames bring it down.
        yard.Frames(20);
        Assert.False(hero.Controller.isGrounded);
        Assert.True(hero.Controller.velocity.Y > 0f);
        yard.Frames(60);

        // 5 m/s up under 9.81 m/s²: about 1.27 m.
        Assert.InRange(hero.Peak, 1.1f, 1.35f);
        Assert.True(hero.Controller.isGrounded);
        Assert.InRange(hero.transform.position.Y, 0f, 2 * Skin);
    }

    [Fact]
    public void A_low_ceiling_cuts_the_jump_short_and_reports_it_above()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        yard.StaticBox("Ceiling", new Vector3(0, 2.5f, 0), new Vector3(6, 0.2f, 6));
        var hero = Character(yard, new Vector3(0, 0.05f, 0));
        var flags = CollisionFlags.None;
        yard.Frames(30);

        hero.JumpRequested = true;
        for (int i = 0; i < 40; i++)
        {
            yard.Frame();
            // Flags are gathered over all the frames because the touch above is brief, and by the
            // end the hero may be standing on the floor again.
            flags |= hero.Flags;
        }

        Assert.True((flags & CollisionFlags.Above) != 0);
        // The ceiling's underside is at 2.4, which leaves 0.6 m of rise for a 1.8 m capsule,
        // against 1.27 m for a free jump. The lower bound makes sure it did leave the floor.
        Assert.InRange(hero.Peak, 0.45f, 2.4f - 1.8f + 0.001f);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1.0f, false)]
    public void It_steps_up_onto_a_kerb_but_not_onto_a_wall(float height, bool climbs)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        // The kerb reaches from x = 3 to 7. A climbing hero covers about 6 m in the two seconds
        // and so ends on top, before the far edge; a blocked one stops at 3 - 0.4 - 0.02 = 2.58.
        yard.StaticBox("Kerb", new Vector3(5, height / 2, 0), new Vector3(4, height, 10));
        var hero = Character(yard, new Vector3(0, 0.05f, 0));
        yard.Frames(20);
        hero.Wish = new Vector3(3, 0, 0);

        yard.Frames(120);

        if (climbs)
        {
            Assert.InRange(hero.transform.position.X, 4f, 6.5f);
            Assert.InRange(hero.transform.position.Y, height, height + 2 * Skin);
        }
        else
        {
            Assert.InRange(hero.transform.position.X, 3f - 0.4f - Skin - 0.02f, 3f - 0.4f);
            Assert.InRange(hero.transform.position.Y, 0f, 2 * Skin);
        }
        Assert.True(hero.Controller.isGrounded);
    }

    [Fact]
    public void Walking_off_a_ledge_it_is_no_longer_grounded_and_falls()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.StaticBox("Roof", new Vector3(0, 9.5f, 0), new Vector3(4, 1, 4));
        yard.Floor();
        var hero = Character(yard, new Vector3(0, 10.05f, 0));
        yard.Frames(20);
        Assert.True(hero.Controller.isGrounded);

        hero.Wish = new Vector3(4, 0, 0);
        // The roof ends at x = 2, reached after half a second. The remaining time is enough to
        // drop below 9.5 but not for the 1.4 s fall to the floor, so it is still in the air.
        yard.Frames(75);

        Assert.False(hero.Controller.isGrounded);
        Assert.True(hero.transform.position.Y < 9.5f);
    }

    [Fact]
    public void Kinematic_bodies_and_other_characters_stop_it_a_light_crate_is_pushed_and_rays_see_its_capsule()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        yard.Crate("Van", new Vector3(4, 1, -4), build: go =>
        {
            go.GetComponent<BoxCollider>()!.size = new Vector3(1, 2, 3);
            go.GetComponent<Rigidbody>()!.isKinematic = true;
        });
        var crate = yard.Crate("Crate", new Vector3(2, 0.5f, 4), 5f);
        var blocked = Character(yard, new Vector3(0, 0.05f, -4), "Blocked");
        var pusher = Character(yard, new Vector3(0, 0.05f, 4), "Pusher");
        var standing = Character(yard, new Vector3(4, 0.05f, 0), "Standing");
        var walker = Character(yard, new Vector3(0, 0.05f, 0), "Walker");
        yard.Frames(20);
        // The three walkers use separate lanes at z = -4, 0 and 4, so each meets only its own
        // obstacle. Without one, each would cover 4 m.
        blocked.Wish = pusher.Wish = walker.Wish = new Vector3(2, 0, 0);

        yard.Frames(120);

        Assert.InRange(blocked.transform.position.X, 3.5f - 0.4f - Skin - 0.02f, 3.5f - 0.4f);
        // Two capsules of radius 0.4 touch when their centres are 0.8 m apart.
        Assert.InRange(walker.transform.position.X, 4f - 0.8f - Skin - 0.03f, 4f - 0.8f);
        Assert.True(crate.transform.position.X > 3f);
        // The crate's near face starts at 1.5, which would hold the pusher at about 1.1 if it did
        // not give way.
        Assert.True(pusher.transform.position.X > 2f);
        // The ray starts inside the van, whose box spans z from -5.5 to -2.5, and must still
        // report the standing character. Its capsule begins at z = -0.4.
        Assert.True(Physics.Raycast(new Vector3(4, 1, -3), Vector3.UnitZ, 10f, out var hit));
        Assert.Equal("Standing", hit.collider.name);
        Assert.Equal(-0.4f, hit.point.Z, 2);
    }

    [Fact]
    public void A_kinematic_body_driven_into_it_does_not_trap_it()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var car = yard.Crate("Car", new Vector3(-3, 0.75f, 0), build: go =>
        {
            go.GetComponent<BoxCollider>()!.size = new Vector3(2, 1.5f, 2);
            go.GetComponent<Rigidbody>()!.isKinematic = true;
        });
        var hero = Character(yard, new Vector3(0, 0.05f, 0));
        yard.Frames(20);

        // The car jumps onto the character's spot, as a teleported or fast car would.
        car.transform.position = new Vector3(-0.5f, 0.75f, 0);
        yard.Frames(10);
        hero.Wish = new Vector3(3, 0, 0);
        yard.Frames(30);

        // Walking alone gives 1.5 m in 30 frames, so going beyond that shows the hero was also
        // moved out of the car, whose front face now lies at x = 0.5.
        Assert.True(hero.transform.position.X > 1.5f);
        Assert.True(hero.Controller.isGrounded);
    }
}
