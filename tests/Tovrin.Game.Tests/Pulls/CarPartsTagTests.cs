using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Tests.Controls;

namespace Tovrin.Game.Tests.Pulls;

/// <summary>Every solid part of a traffic car or a gang car carries the car's tag, so a rope or a beam that meets a wheel meets the car.</summary>
public sealed class CarPartsTagTests
{
    [Fact]
    public void The_wheels_of_traffic_cars_and_gang_cars_answer_as_their_car()
    {
        using var scene = new ControlsScene(GamePlayLaunch.Career(4));
        int traffic = 0, gang = 0;
        foreach (var car in EngineObject.FindObjectsOfType<MoveTowardsPlayer>()) traffic += AllTagged(car.gameObject, "Car");
        foreach (var car in EngineObject.FindObjectsOfType<WayPointsMovement>()) gang += AllTagged(car.gameObject, "GangsterCar");
        Assert.True(traffic > 0 && gang > 0, $"cars looked at: {traffic} traffic, {gang} gang");
    }

    private static int AllTagged(GameObject car, string tag)
    {
        var parts = car.GetComponentsInChildren<Collider>(includeInactive: true);
        Assert.True(parts.Count > 1, $"{car.name} has its body and its wheels");
        foreach (var part in parts) Assert.Equal(tag, part.gameObject.tag);
        return 1;
    }
}
