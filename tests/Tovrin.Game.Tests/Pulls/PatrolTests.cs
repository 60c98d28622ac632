/*
 * Sends patrol cars and a walker along a straight walk graph and pulls them out of their round.
 * Each test calls Street, which sets the shared NavGraphs.Current, before it builds its actors,
 * and then lets the yard run. A pull must switch the agent off and set CanMoveToPlayer; a pulled
 * car also counts a hit towards the mission's end and opens its damage window. Timed rules are
 * checked just before and just after their limit, so that both too early and too late fail.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.Actors;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Pulls;

/// <summary>Patrol cars and walkers on the walk graph: their rounds, and their answers to the rope, which the rope itself routes to nobody.</summary>
public sealed class PatrolTests
{
    [Fact]
    public void A_patrol_with_one_point_keeps_heading_for_it_wherever_it_goes()
    {
        using var yard = new PullYard();
        Street();
        var point = new GameObject("Point");
        point.transform.position = new Vector3(10f, 0f, 0f);
        var patrol = PatrolCar("Patrol", Vector3.Zero, point.transform);
        // At speed 6 the 10 units take about 1.7 seconds, so the car has long arrived and must
        // have stayed near.
        yard.Seconds(5f);
        Assert.True(Vector3.Distance(patrol.transform.position, point.transform.position) < 1f, $"at {patrol.transform.position}");
        Assert.Equal(0, patrol.destPoint);

        // Only the transform moves and the patrol is told nothing, so it has to read the point's
        // position anew. The 20 units take about 3.3 of the 6 seconds.
        point.transform.position = new Vector3(-10f, 0f, 0f);
        yard.Seconds(6f);
        Assert.True(Vector3.Distance(patrol.transform.position, point.transform.position) < 1f, $"followed to {patrol.transform.position}");
    }

    [Theory]
    //          level  name           hits to win  count logged
    [InlineData(2,     "PatrolCar",   2,           "TotalHits1")]
    [InlineData(4,     "GangsterCar", 3,           "GansterCar")]
    public void A_pulled_patrol_car_stops_and_counts_once_and_the_winning_hit_ends_the_mission_two_seconds_later(int level, string name, int toWin, string logged)
    {
        using var yard = new PullYard(level);
        Street();
        var cars = new List<Patrol>();
        // Without points the cars stand still, 10 units apart along z.
        for (int i = 0; i < toWin; i++) cars.Add(PatrolCar(name, new Vector3(0f, 0f, 10f * i)));
        var marker = new GameObject("Arrow");
        marker.transform.SetParent(cars[0].transform, false);
        yard.Frames(3);

        yard.Pull(cars[0].gameObject);
        Assert.True(cars[0].CanMoveToPlayer);
        Assert.False(cars[0].agent!.enabled);
        Assert.False(cars[0].CanGetHit);
        Assert.Contains(logged, yard.Log);
        // The child arrow is hidden by the hit in level 4 and stays visible in level 2.
        Assert.Equal(level == 4, !marker.activeSelf);
        yard.Seconds(1f);
        // CanGetHit is false by now, so a second pull of the same car must leave the count at 1.
        yard.Pull(cars[0].gameObject);
        Assert.Equal(1, yard.Levels.TotalCarsHitted);

        for (int i = 1; i < toWin; i++) yard.Pull(cars[i].gameObject);
        Assert.Equal(toWin, yard.Levels.TotalCarsHitted);
        // At 1.9 seconds after the winning hit the mission still runs; at 2.1 it must be over.
        yard.Seconds(1.9f);
        Assert.False(yard.Game.IsGameEnded);
        yard.Seconds(0.2f);
        Assert.True(yard.Game.IsGameEnded);
    }

    [Fact]
    public void A_pulled_patrol_car_hurts_for_one_second_from_its_first_touch_of_the_hero_and_its_wheels_stop()
    {
        using var yard = new PullYard(0);
        Street();
        var patrol = PatrolCar("PatrolCar", Vector3.Zero);
        patrol.GetComponent<Rigidbody>()!.mass = ActorPulls.GangCarMass;
        // The hero has stepped a little towards the car since the rope struck, into its slide.
        var hero = yard.Person("Player", new Vector3(12f, 0f, 0f));
        yard.Frames(3);

        yard.Pull(patrol.gameObject);
        var damage = patrol.GetComponent<ContactDamage>()!;
        Assert.True(damage.CanDamage);
        yard.Seconds(0.6f);
        Assert.All(patrol.Tires, tire => Assert.False(tire.enabled));
        // Steps frame by frame because the one-second window is measured from the touch, whose
        // time is not known beforehand; the limit of 240 frames ends the wait for a car that does
        // not arrive.
        for (int frame = 0; frame < 240 && patrol.HitToPlayerCount == 0; frame++) yard.Frames(1);
        Assert.Equal(1, patrol.HitToPlayerCount);
        // The window is still open 0.9 seconds after the touch and closed at 1.1.
        yard.Seconds(0.9f);
        Assert.True(damage.CanDamage);
        yard.Seconds(0.2f);
        Assert.False(damage.CanDamage);
        Assert.Equal(hero.maximum, hero.current);
    }

    [Fact]
    public void A_pulled_walker_stops_walking_freezes_and_is_thrown_at_the_hero()
    {
        using var yard = new PullYard();
        Street();
        var person = new GameObject("Walker");
        var body = person.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var capsule = person.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.9f, 0f);
        var animator = new GameObject("Figure").AddComponent<Animator>();
        animator.transform.SetParent(person.transform, false);
        person.AddComponent<NavMeshAgent>();
        var walk = person.AddComponent<PedestrianWalk>();
        // Both points lie at negative x, so a later position above 0 can come only from the throw
        // towards the hero.
        walk.points = [Spot(-10f), Spot(-20f)];
        yard.Seconds(1f);
        Assert.True(person.transform.position.X < -1f, "it walks its round");

        yard.Pull(person);
        Assert.True(walk.CanMoveToPlayer);
        Assert.False(walk.agent!.enabled);
        Assert.False(animator.enabled);
        Assert.True(capsule.enabled, "its capsule is what it lands on");
        Assert.True(body.velocity.X > 10f, $"thrown at {body.velocity}");
        yard.Seconds(3f);
        Assert.True(person.transform.position.X > 0f, $"landed at {person.transform.position}");
    }

    /// <summary>A straight street along x from −30 to 30 on the walk graph.</summary>
    private static void Street()
    {
        var graph = new WalkGraph();
        // The value −1 means no node yet, so the first one is not linked backwards. Steps of 5
        // from −30 to 30 give 13 nodes and 12 links.
        int previous = -1;
        for (float x = -30f; x <= 30f; x += 5f)
        {
            int node = graph.AddNode(new Vector3(x, 0f, 0f));
            if (previous >= 0) graph.Connect(previous, node);
            previous = node;
        }
        NavGraphs.Current = graph;
    }

    private static Transform Spot(float x)
    {
        var spot = new GameObject("Spot");
        spot.transform.position = new Vector3(x, 0f, 0f);
        return spot.transform;
    }

    /// <summary>A kit car with a patrol, its wheels as tyres and crash damage, heading for <paramref name="points"/> (or standing, with none).</summary>
    private static Patrol PatrolCar(string name, Vector3 at, params Transform[] points)
    {
        var car = CarFactory.Build(name, new Engine.Rendering.Material(Vector4.One));
        car.transform.position = at;
        // Kinematic, so that the agent and not the physics moves the car until it is pulled.
        car.GetComponent<Rigidbody>()!.isKinematic = true;
        // Steered by its agent alone: no tyres that would hold it on the road.
        car.GetComponent<CarController>()!.enabled = false;
        car.AddComponent<NavMeshAgent>().speed = 6f;
        // Only enemies are listed, which is why the hero's health stays full when the car reaches
        // him.
        car.AddComponent<ContactDamage>().damageTags = ["Enemy"];
        var patrol = car.AddComponent<Patrol>();
        patrol.points = points;
        patrol.Tires = car.GetComponentsInChildren<WheelSpin>().ToArray();
        return patrol;
    }
}
