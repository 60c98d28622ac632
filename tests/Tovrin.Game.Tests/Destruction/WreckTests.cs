/*
 * Covers what is left after something is destroyed: actors that have no wreck to leave, the timed
 * removal of a wreck, and the fall of a wreck made above the ground. Each test builds its objects
 * in a `DestructionYard`, advances the yard's clock and then looks at the objects and the log. The
 * timing tests check just before and just after the due moment, and the falling test checks in
 * mid-air, on landing and again later.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.GamePlay.Models;

namespace Tovrin.Game.Tests.Destruction;

/// <summary>Wrecks: an actor with none still goes, wrecks go after their whole seconds, and one made in the air comes down on the ground.</summary>
public sealed class WreckTests : IDisposable
{
    private readonly DestructionYard yard = new();

    [Theory]
    [InlineData("traffic car")]
    [InlineData("person")]
    [InlineData("gang car")]
    [InlineData("helicopter")]
    public void An_actor_destroyed_without_a_wreck_template_still_counts_and_goes(string kind)
    {
        yard.Career(8);
        GameObject actor;
        switch (kind)
        {
            case "traffic car":
                var car = yard.Car(new Vector3(0f, 0f, -10f));
                // Taking the template away before the call is what makes this the case without a
                // wreck; the person below gets the same treatment through `FiredBody`.
                car.explodedBody = null;
                car.DestroyCar();
                actor = car.gameObject;
                break;
            case "person":
                var person = yard.Person("Enemy");
                person.FiredBody = null;
                person.FireHuman();
                actor = person.gameObject;
                // The kill is counted within the call itself, before the delay has run.
                Assert.Equal(1, yard.Levels.TotalEnemiesKilled);
                break;
            case "gang car":
                var gang = new GameObject("GangsterCar").AddComponent<WayPointsMovement>();
                gang.DestroyCar();
                Assert.True(gang.isDestroyed);
                actor = gang.gameObject;
                break;
            default:
                var heli = new GameObject("Helicopter").AddComponent<HelicopterMoving>();
                heli.FireHelicopter();
                Assert.True(heli.IsFired);
                actor = heli.gameObject;
                break;
        }
        // One wait serves the four kinds: it outlasts the blow-up delay, after which the actor
        // must be gone whichever way it was destroyed.
        yard.Seconds(DestroyActor.BlowUpDelay + 0.1f);

        Assert.True(DestructionYard.Gone(actor));
        Assert.Equal(0, yard.Count(DestructionYard.WreckName));
        // A missing template must not show up as a logged exception either, even when the actor
        // does go.
        Assert.DoesNotContain(yard.Log, l => l.Contains("Exception"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_wreck_goes_after_its_whole_seconds(int seconds)
    {
        var wreck = new GameObject("Wreck").AddComponent<DestroyObject>();
        wreck.WaitTimeBeforeDestroy = seconds;
        yard.Frames(1);
        // Brackets the due time. With 3 the wreck must still exist after one frame and 2.95
        // seconds, and be gone 0.1 seconds later; with 0 it must already be gone at the first
        // check.
        yard.Seconds(seconds - 0.05f);
        Assert.Equal(seconds == 0, wreck.gameObject.IsDestroyed);
        yard.Seconds(0.1f);
        Assert.True(wreck.gameObject.IsDestroyed);
    }

    [Fact]
    public void A_negative_wait_removes_at_once_and_says_so()
    {
        var wreck = new GameObject("Wreck").AddComponent<DestroyObject>();
        wreck.WaitTimeBeforeDestroy = -5;
        yard.Frames(2);
        Assert.True(wreck.gameObject.IsDestroyed);
        // The log has to carry the offending value, so a wrong setting can be traced.
        Assert.Contains(yard.Log, l => l.Contains("-5"));
    }

    [Fact]
    public void A_wreck_made_in_the_air_falls_past_a_car_onto_the_ground_and_crashes_once()
    {
        var ground = new GameObject("Roof").AddComponent<BoxCollider>();
        ground.size = new Vector3(30f, 1f, 30f);
        // The box is 1 high and centred on 11.5, so its top is at 12, the height the wreck must
        // come to rest at.
        ground.transform.position = new Vector3(0f, 11.5f, -40f);
        var car = new GameObject("CarBelow");
        car.transform.position = new Vector3(0f, 13f, -40f);
        // The car fills heights 12 to 14 straight under the wreck. A fall that stopped on the car
        // would end at 14, so resting at 12 proves it was passed.
        car.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 4f);
        car.AddComponent<Rigidbody>().isKinematic = true;
        yard.Frames(2);

        var wreck = new GameObject("Falling");
        wreck.transform.position = new Vector3(0f, 40f, -40f);
        // Pitched, turned and rolled on purpose: only the turn of 70 degrees may survive the
        // landing.
        wreck.transform.rotation = Mathx.Euler(30f, 70f, 10f);
        var crash = wreck.AddComponent<Blast>();
        // Nothing but the landing may set off the blast; together with the stopped emitter this
        // keeps the particle count at zero during the fall.
        crash.playOnStart = false;
        var burst = new GameObject("Burst").AddComponent<Tovrin.Engine.Rendering.ParticleEmitter>();
        burst.transform.SetParent(wreck.transform, false);
        burst.Stop();
        crash.bursts = [burst];
        crash.burstCounts = [25];
        var fall = wreck.AddComponent<WreckFall>();
        fall.landing = crash;

        // The drop is 28 units, from 40 to 12. It must still be under way after one second and be
        // over after three.
        yard.Seconds(1f);
        Assert.False(fall.landed);
        Assert.Equal(0, burst.particleCount);
        yard.Seconds(2f);

        Assert.True(fall.landed);
        Assert.Equal(12f, wreck.transform.position.Y, 3);
        // One crash emits at most 25 particles, so a larger count would mean that the blast had
        // played again.
        Assert.InRange(burst.particleCount, 1, 25);
        // Upright on its heading once down.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitY, wreck.transform.rotation), Vector3.UnitY) > 0.999f);
        var heading = Vector3.Transform(-Vector3.UnitZ, wreck.transform.rotation);
        // Forward is -Z, so a turn of 70 degrees points it at (-sin 70, 0, -cos 70). Negating both
        // parts before the arctangent gives the 70 back.
        Assert.Equal(70f, MathF.Atan2(-heading.X, -heading.Z) * Mathx.Rad2Deg, 1);
        // More time on the ground must not let the wreck sink or start falling again.
        yard.Seconds(2f);
        Assert.Equal(12f, wreck.transform.position.Y, 3);
    }

    public void Dispose() => yard.Dispose();
}
