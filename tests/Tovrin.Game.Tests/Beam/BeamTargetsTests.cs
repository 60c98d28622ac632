/*
 * Checks what the beam does to the things it lands on, first in a bare yard holding one target,
 * then in the real game scene with a traffic car. The yard test picks by tag the component that
 * must react and keeps a delegate reading its flag, so the same firing steps serve all the tags.
 * The scene test follows one car from catching fire through the blow-up and the camera's knock to
 * the wreck, comparing wreck counts taken before and after.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Character;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.Levels;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Beam;

/// <summary>What the beam burns: each kind of target answers through its own component, once however long the beam rests on it.</summary>
public sealed class BeamTargetsTests
{
    [Theory]
    [InlineData("Car")]          // the collider is a part of the car; the car's root answers
    [InlineData("GangsterCar")]
    [InlineData("Enemy")]        // the person's own collider and component
    [InlineData("Helicopter")]
    public void Each_target_burns_through_its_own_answer_once(string tag)
    {
        using var yard = new BeamYard();
        var hit = yard.Box(tag, 10f);
        // A person or a helicopter carries its component on the struck box itself; the two car
        // cases replace this with a parent.
        GameObject burnt = hit;
        Func<bool> done;
        switch (tag)
        {
            case "Car":
            case "GangsterCar":
                burnt = new GameObject(tag + "Root");
                burnt.transform.position = hit.transform.position;
                // The root already stands at the box's position, so parenting leaves the collider
                // in the beam's way.
                hit.transform.SetParent(burnt.transform, true);
                if (tag == "Car")
                {
                    var actor = burnt.AddComponent<DestroyActor>();
                    done = () => actor.isDestroyed;
                }
                else
                {
                    var gang = burnt.AddComponent<WayPointsMovement>();
                    done = () => gang.isDestroyed;
                }
                break;
            case "Enemy":
                var person = hit.AddComponent<DestroyHuman>();
                done = () => person.IsFired;
                break;
            default:
                var helicopter = hit.AddComponent<HelicopterMoving>();
                done = () => helicopter.IsFired;
                break;
        }
        // Fire runs one frame itself, so the flag has to be set by the time it returns.
        yard.Fire();
        Assert.True(done(), "it answered the beam's first frame");
        yard.Frames(60);
        Assert.True(burnt.IsDestroyed, "and it is gone");
    }

    [Fact]
    public void A_beam_resting_on_a_traffic_car_blows_it_up_with_one_bang_and_a_knock_into_one_burning_wreck()
    {
        using var scene = new BeamScene(GamePlayLaunch.Free);
        var hero = scene.Hero.transform;
        // The camera's forward is flattened to the ground plane, so its pitch neither raises,
        // sinks nor shortens the 4.5 m placement.
        var ahead = Vector3.Normalize(new Vector3(scene.View.forward.X, 0f, scene.View.forward.Z));
        // Broadside, where the camera's ray comes down through the car's flank.
        var car = EngineObject.Instantiate(TrafficSpawner.Instance!.vehicleTemplate!, hero.position + ahead * 4.5f, Mathx.LookRotation(new Vector3(-ahead.Z, 0f, ahead.X)));
        // With its driver off the car stays where the beam can rest on it.
        car.GetComponent<AIDriver>()!.enabled = false;
        var actor = car.GetComponent<DestroyActor>()!;
        scene.Game.Advance(0.3f);
        int wrecksBefore = Wrecks();

        scene.Press();
        scene.Game.Advance(0.1f);
        Assert.True(actor.isDestroyed, "the beam has set it off");
        Assert.False(car.IsDestroyed, "it burns for a moment first");
        scene.Game.Until(() => car.IsDestroyed, DestroyActor.BlowUpDelay + 0.1f, "the blow-up");
        var orbit = scene.View.GetComponent<ThirdPersonCamera>()!;
        // The knock has to begin within 0.2 s of the blow-up, and 1.5 s later the offset must be
        // back to exactly zero.
        scene.Game.Until(() => orbit.shakeOffset != Vector3.Zero, 0.2f, "the blast knocking the camera");
        scene.Game.Advance(1.5f);
        Assert.Equal(Vector3.Zero, orbit.shakeOffset);

        Assert.Equal(wrecksBefore + 1, Wrecks());
        Assert.Single(scene.SoundsPlayed(), n => n == "Explosion");
        Assert.Single(scene.Game.Log, l => l == "Car");
        Assert.True(scene.BeamShows(), "the beam burns on");
    }

    /// <summary>
    /// Counts root objects only, so a wreck's own parts cannot add to the total; the prefix match
    /// accepts any suffix on the name.
    /// </summary>
    private static int Wrecks()
    {
        int count = 0;
        foreach (var t in EngineObject.FindObjectsOfType<Transform>())
            if (t.parent == null && t.name.StartsWith("BurningCar", StringComparison.Ordinal)) count++;
        return count;
    }
}
