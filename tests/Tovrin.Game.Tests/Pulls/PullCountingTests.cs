/*
 * Pulls city actors by hand in a PullYard and checks which missions the pull scores on. The yard
 * selects the level, a few frames run, and Pull calls whichever pull method the actor's component
 * has. The outcome is read from places that must agree: the HUD counter texts, the hit count in
 * LevelManager and IsGameEnded in GameManager. These checks follow the pull with no frame between,
 * so scoring and winning must happen inside the call itself.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Tests.Pulls;

/// <summary>Which pulls count towards which mission, and when the count wins it.</summary>
public sealed class PullCountingTests
{
    public enum Actor { TrafficCar, GangCar, Helicopter }

    [Theory]
    //          actor              level cars  heli  mission won
    [InlineData(Actor.TrafficCar,  2,    "1/2", "",  false)]  // the car mission wants two
    [InlineData(Actor.TrafficCar,  4,    "",    "",  false)]
    [InlineData(Actor.TrafficCar,  0,    "",    "",  false)]  // free mode
    [InlineData(Actor.GangCar,     4,    "1/2", "",  false)]
    [InlineData(Actor.GangCar,     10,   "1/1", "",  true)]   // the one armoured truck
    [InlineData(Actor.GangCar,     14,   "1/2", "",  false)]
    [InlineData(Actor.GangCar,     2,    "",    "",  false)]
    [InlineData(Actor.Helicopter,  7,    "",    "1/1", true)]
    [InlineData(Actor.Helicopter,  12,   "",    "1/1", true)]
    [InlineData(Actor.Helicopter,  2,    "",    "",  false)]
    [InlineData(Actor.Helicopter,  0,    "",    "",  false)]
    public void A_pull_counts_only_on_the_missions_of_its_actor(Actor kind, int level, string cars, string helicopters, bool won)
    {
        using var yard = new PullYard(level);
        var actor = Build(yard, kind);
        yard.Frames(3);

        yard.Pull(actor);
        Assert.Equal(cars, yard.Hud.TotalCarsToHitText!.text);
        // An empty text means the pull did not score, so the hit count must be 0; "1/2" and "1/1"
        // both mean one car.
        Assert.Equal(cars == "" ? 0 : 1, yard.Levels.TotalCarsHitted);
        Assert.Equal(helicopters, yard.Hud.TotalHelicopterToHitText!.text);
        Assert.Equal(won, yard.Game.IsGameEnded);
        // Counted or not, the actor is yanked out of its own movement.
        Assert.False(actor.GetComponent<Rigidbody>()!.isKinematic);
        if (kind == Actor.Helicopter) Assert.False(yard.HelicopterPath.activeSelf);
    }

    [Fact]
    public void On_the_car_mission_a_car_pulled_twice_counts_once_and_the_second_distinct_car_wins()
    {
        using var yard = new PullYard(2);
        Assert.Equal(2, yard.Game.SelectedLevel!.TotalCarsToHit);
        var first = yard.TrafficCar(Vector3.Zero);
        var second = yard.TrafficCar(new Vector3(0f, 0f, 30f));
        yard.Frames(3);

        yard.Pull(first);
        // 90 frames pass before the same car is pulled again; as it was already counted, it must
        // leave the text at "1/2".
        yard.Seconds(1.5f);
        yard.Pull(first);
        Assert.Equal(1, yard.Levels.TotalCarsHitted);
        Assert.Equal("1/2", yard.Hud.TotalCarsToHitText!.text);
        Assert.False(yard.Game.IsGameEnded);

        yard.Pull(second);
        Assert.Equal(2, yard.Levels.TotalCarsHitted);
        Assert.Equal("2/2", yard.Hud.TotalCarsToHitText.text);
        Assert.True(yard.Game.IsGameEnded, "the second car wins at once");
    }

    [Fact]
    public void A_helicopter_pulled_again_counts_again_but_the_mission_was_won_at_the_first()
    {
        using var yard = new PullYard(7);
        var helicopter = yard.Helicopter(new Vector3(0f, 20f, 0f));
        yard.Frames(3);
        yard.Pull(helicopter);
        yard.Seconds(0.5f);
        yard.Pull(helicopter);
        // Unlike a car, a helicopter counts on every pull here, so the text runs past its goal to
        // "2/1". The log must still hold a single "complete", because a mission already won must
        // not be won again.
        Assert.Equal("2/1", yard.Hud.TotalHelicopterToHitText!.text);
        Assert.Single(yard.Log, line => line == "complete");
    }

    private static GameObject Build(PullYard yard, Actor kind) => kind switch
    {
        Actor.TrafficCar => yard.TrafficCar(Vector3.Zero),
        Actor.GangCar => yard.GangCar([Vector3.Zero, new Vector3(0f, 0f, -40f)]),
        _ => yard.Helicopter(new Vector3(0f, 20f, 0f)),
    };
}
