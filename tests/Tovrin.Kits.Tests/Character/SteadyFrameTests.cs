/*
 * Checks that frames of the whole character kit working together allocate no memory once warmed
 * up. Held keys drive the hero through the controller input into a climbable wall; a lap then
 * strikes, jumps on, climbs, drains stamina and pushes off again. The laps are measured as one
 * repeated action, so a lap has to end in a state from which the next can start.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tests.Core;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Tests.Character;

public sealed class SteadyFrameTests
{
    [Fact]
    public void Frames_of_him_running_into_a_wall_striking_climbing_and_draining_stamina_allocate_nothing()
    {
        using var yard = new CharacterYard();
        yard.Floor();
        // The near face is at z = −10, and at 30 m tall it leaves plenty of wall to climb.
        yard.Box("Building", new Vector3(0f, 15f, -12f), new Vector3(10f, 30f, 4f), FreeClimb.ClimbableTag);
        var stick = yard.Joystick();
        var hero = yard.Hero(Vector3.Zero, go =>
        {
            go.AddComponent<FreeClimb>();
            go.AddComponent<MeleeAttack>();
            go.AddComponent<ControllerInput>();
        });
        bool firing = false;
        hero.eyeFiring = () => firing;
        var input = hero.GetComponent<ControllerInput>()!;
        input.joystick = stick;
        // Firing blocks movement input, so he hangs on the wall while stamina drains.
        input.canMove = () => !firing;
        var camera = yard.Yard.Spawn("MainCamera", go =>
        {
            go.AddComponent<Camera>();
            go.AddComponent<ThirdPersonCamera>().target = hero.transform;
        });
        hero.cameraTransform = camera.transform;
        yard.Scripted.Press(Key.W);
        yard.Scripted.Press(Key.LeftShift);
        yard.Run(2f);                                 // runs into the wall
        hero.GetComponent<MeleeAttack>()!.Strike();   // warm-up: starts, first calls, JIT, the queries' first growth

        // Each lap ends with him pushing off the wall, landing and running back to it for the next.
        var climb = hero.GetComponent<FreeClimb>()!;
        int laps = 0;
        int grabs = 0;
        int climbed = 0;
        climb.PlayerEnterClimb += () => grabs++;
        void Lap()
        {
            laps++;
            yard.Run(0.5f);
            hero.GetComponent<MeleeAttack>()!.Strike();
            hero.Jump();
            yard.Run(1f);                             // and climbs it
            firing = true;
            yard.Run(0.5f);
            if (climb.isClimbing) climbed++;
            firing = false;
            hero.Jump();
            yard.Run(1.5f);
        }
        long allocated = Allocations.Steady(Lap);

        // The lap count comes from the lap itself, so this holds however often it is run. It
        // proves that climbing was really part of what was measured.
        Assert.Equal((laps, laps), (grabs, climbed));
        Assert.Equal(0, allocated);
    }
}
