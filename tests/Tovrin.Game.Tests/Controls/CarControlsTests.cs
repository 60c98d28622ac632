/*
 * Opens the tutorial scene, turns the civilian into the hero, then seats the hero in a car and
 * lets him out, checking which control set is shown at each stage. Transform must come first,
 * because it is the hero's CarEntry that takes the car, and the car is switched on and moved
 * beside him before TryEnter. The same steps run for two car names, with the parking stage
 * expected for one of them.
 */
using System.Numerics;
using Tovrin.Game.Content.Levels;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Controls;

/// <summary>Getting into a car and out again swaps the on-foot and the driving controls; only the tutorial's own car starts the parking stage.</summary>
public sealed class CarControlsTests
{
    [Theory]
    [InlineData("PlayerCar", true)]
    [InlineData("Taxi", false)]
    public void A_car_swaps_the_controls_and_only_the_tutorials_car_starts_parking(string carName, bool parking)
    {
        using var scene = new ControlsScene(GamePlayLaunch.Tutorial);
        scene.Transform();
        var hud = scene.Hud;
        var car = scene.Levels.TutorialModeCar!;
        // Both cases use the same object under another name, so a difference in the parking stage
        // can only come from the name.
        car.name = carName;
        car.SetActive(true);
        car.transform.position = scene.Hero.transform.position + new Vector3(3f, 0f, 0f);
        scene.Game.Advance(0.1f);

        var entry = scene.Hero.GetComponent<CarEntry>()!;
        Assert.True(entry.TryEnter(car.GetComponent<CarController>()));
        scene.Game.Advance(0.5f);
        Assert.True(hud.IsCarControlsOn);
        Assert.Equal(Vector3.One, hud.CarControls!.transform.localScale);
        Assert.True(hud.CarControls.activeInHierarchy);
        Assert.Equal(Vector3.Zero, hud.PlayerControls!.transform.localScale);
        Assert.Equal(parking, scene.Levels.TutorialModeParkingPoint!.activeSelf);
        Assert.Equal(parking, hud.TutorialDescriptionPanel!.activeSelf);

        // The big map makes the driving controls, not the on-foot ones, give way.
        hud.MapUi!.ShowBigMap(true);
        // Entering and leaving are checked by scale, but here the object itself is switched off,
        // which a scale check would miss.
        Assert.False(hud.CarControls.activeSelf);
        Assert.Equal(Vector3.Zero, hud.PlayerControls.transform.localScale);
        hud.MapUi.ShowBigMap(false);
        Assert.True(hud.CarControls.activeSelf);

        Assert.True(entry.Leave());
        scene.Game.Advance(0.5f);
        Assert.False(hud.IsCarControlsOn);
        Assert.Equal(Vector3.Zero, hud.CarControls.transform.localScale);
        Assert.Equal(Vector3.One, hud.PlayerControls.transform.localScale);
    }
}
