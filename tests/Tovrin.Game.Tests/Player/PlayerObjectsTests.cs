/*
 * Loads the game scene in a headless host and checks the player's objects in it: names, starting
 * states, tags, components and links between them. Some tests only look at the scene as built,
 * while others switch objects on and advance the clock to see the cameras change over or a fade
 * run. Each test creates its own host over the instance's data folder, so activating or moving
 * something in one does not reach another. Where an expected place comes from the city, the plan
 * is generated again from the default seed and compared.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Player;

/// <summary>The player's objects in the game scene as the level setup finds them.</summary>
public sealed class PlayerObjectsTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-player-").FullName;

    /// <summary>
    /// Each row loads the scene afresh. A null tag means the tag is not checked for that object.
    /// </summary>
    [Theory]
    [InlineData("ThirdPersonCivilian", false, "Player")]
    [InlineData("ThirdPersonHeroCombatAndShooter", false, "Player")]
    [InlineData("ThirdPersonCamera", false, "MainCamera")]
    [InlineData("CarCamera", false, "MainCamera")]
    [InlineData("DummyHero", true, null)]
    [InlineData("HeadPati", false, null)]
    [InlineData("ShapeParticles", false, null)]
    [InlineData("BlackIn", false, null)]
    [InlineData("BlackOut", false, null)]
    [InlineData("Arrow", false, null)]
    [InlineData("RopeSpiral", false, null)]
    [InlineData("SpeedEffect", false, null)]
    [InlineData("EyeFire", false, null)]
    [InlineData("RedFlare", false, null)]
    [InlineData("MiniMapCamera", true, null)]
    [InlineData("BigMapCamera", false, null)]
    [InlineData("GunsAndCamera", false, null)]
    [InlineData("PlayerGunHandler", true, null)]
    public void Each_object_is_built_under_its_name_in_the_state_the_level_setup_expects(string name, bool activeSelf, string? tag)
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        // The lookup has to reach inactive objects too, since many of the rows expect one.
        var found = game.Find(name);
        Assert.NotNull(found);
        // This is the object's own switch, not whether it shows: PlayerGunHandler expects true
        // although it sits under the hero, who starts inactive.
        Assert.Equal(activeSelf, found!.activeSelf);
        if (tag != null) Assert.Equal(tag, found.tag);
    }

    [Fact]
    public void Every_field_the_level_setup_and_the_abilities_reach_is_filled_with_an_object_of_its_own_name()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        // The builder is called directly, under a second root, because the object it returns holds
        // the fields to be checked.
        var objects = PlayerBuilder.Build(new GameObject("SecondPlayer").transform, CityPlan.Generate(CityPlan.DefaultSeed));
        // A few fields name a part of another object rather than an object of their own.
        var partOf = new Dictionary<string, string>
        {
            [nameof(PlayerObjects.CameraShakeTarget)] = "ThirdPersonCamera",
            [nameof(PlayerObjects.RadialBlur)] = "ThirdPersonCamera",
            [nameof(PlayerObjects.HeroCarEntry)] = "ThirdPersonHeroCombatAndShooter",
        };
        // Reflection walks the public fields, so a newly added one is covered without touching
        // this test. If it points at a part of another object, it needs an entry in the table
        // above.
        foreach (var field in typeof(PlayerObjects).GetFields())
        {
            var value = field.GetValue(objects);
            Assert.True(value != null, $"{field.Name} is not set");
            // A value that is neither a game object nor a component, such as the material array,
            // has no owner to name and only has to be set.
            var owner = value switch
            {
                GameObject go => go,
                Component component => component.gameObject,
                _ => null,
            };
            // HeroCarEntry, for example, must sit on ThirdPersonHeroCombatAndShooter as the table
            // says; a field without an entry must sit on an object with the field's own name.
            if (owner != null) Assert.Equal(partOf.GetValueOrDefault(field.Name, field.Name), owner.name);
        }
        Assert.Equal(4, objects.PlayerMaterials.Length);
    }

    [Fact]
    public void Both_forms_are_character_kit_people_and_the_cameras_see_150_metres_following_the_civilian()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        var civilian = game.Find("ThirdPersonCivilian")!;
        var hero = game.Find("ThirdPersonHeroCombatAndShooter")!;
        foreach (var person in new[] { civilian, hero })
        {
            Assert.NotNull(person.GetComponent<ThirdPersonController>());
            Assert.NotNull(person.GetComponent<ControllerInput>());
            Assert.NotNull(person.GetComponent<Health>());
            Assert.NotNull(person.GetComponent<MeleeAttack>());
            Assert.NotNull(person.GetComponent<FreeClimb>());
        }
        Assert.NotNull(hero.GetComponent<Shooter>());
        // The hero is inactive at this point, so the search must include inactive objects.
        // Comparing the instances shows that the holder found by name is the one beneath the hero.
        Assert.Same(game.Find("PlayerGunHandler")!.GetComponent<GunHolder>(), hero.GetComponentInChildren<GunHolder>(includeInactive: true));

        var camera = game.Find("ThirdPersonCamera")!;
        Assert.Same(civilian.transform, camera.GetComponent<ThirdPersonCamera>()!.target);
        Assert.False(camera.GetComponent<RadialBlur>()!.enabled);
        Assert.NotNull(game.Find("CarCamera")!.GetComponent<CarCamera>());
        Assert.All(new[] { camera, game.Find("CarCamera")! }, view => Assert.Equal(150f, view.GetComponent<Camera>()!.farClipPlane));
    }

    [Fact]
    public void In_a_car_the_car_camera_takes_over_from_the_gameplay_camera_and_hands_back_on_leaving()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        var hero = game.Find("ThirdPersonHeroCombatAndShooter")!;
        var onFoot = game.Find("ThirdPersonCamera")!;
        var driving = game.Find("CarCamera")!;
        // Both start inactive. They are switched on so that entering the car has a running
        // gameplay camera to turn off.
        hero.SetActive(true);
        onFoot.SetActive(true);
        var car = CarFactory.Build("PlayerCar", new Material()).GetComponent<CarController>()!;
        // The car is put two units from the hero and the clock moved on a little before he tries
        // to enter, so the new and newly activated objects have been through an update.
        car.transform.position = hero.transform.position + new Vector3(2f, 0f, 0f);
        game.Advance(0.05f);

        Assert.True(hero.GetComponent<CarEntry>()!.TryEnter(car));
        Assert.True(driving.activeSelf);
        Assert.False(onFoot.activeSelf);
        Assert.Same(car.transform, driving.GetComponent<CarCamera>()!.target);
        // While driving, the hero hangs under the car, so he moves with it.
        Assert.Equal("PlayerCar", hero.transform.parent!.name);

        // Leaving must undo the camera change: both switches are checked again with the opposite
        // values.
        Assert.True(hero.GetComponent<CarEntry>()!.Leave());
        Assert.True(onFoot.activeSelf);
        Assert.False(driving.activeSelf);
    }

    [Fact]
    public void The_civilian_waits_on_a_pavement_near_the_centre_clear_of_roads_buildings_and_water()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        var plan = CityPlan.Generate(CityPlan.DefaultSeed);
        var feet = game.Find("ThirdPersonCivilian")!.transform.position;
        // Compares with the spot computed from a plan of the same seed, so the scene and the test
        // must both use the default seed.
        Assert.Equal(PlayerBuilder.FreeModeSpot(plan).Feet, feet);
        // The plan is asked about the point at height 0, while the real height of the feet is
        // checked on its own at the end.
        var ground = feet with { Y = 0f };
        Assert.False(plan.IsOnRoad(ground), $"{feet} is on a road");
        Assert.False(plan.IsInsideBuilding(ground, 0.5f), $"{feet} is in a building");
        Assert.False(plan.IsInWater(ground));
        Assert.NotNull(CityPlan.BlockAt(ground));
        // Measured on the ground plane from the origin, leaving height out.
        Assert.True(new Vector2(feet.X, feet.Z).Length() < 60f, $"{feet} is far from the centre");
        Assert.InRange(feet.Y, 0f, 0.5f);
    }

    [Theory]
    [InlineData("BlackIn", 0f, 1f, 2f)]
    [InlineData("BlackOut", 1f, 0f, 1f)]
    public void A_fade_plays_over_its_time_each_time_it_is_activated_and_then_holds(string name, float from, float to, float seconds)
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        var fade = game.Find(name)!;
        var screen = fade.GetComponent<ScreenFade>()!;
        // The second round shows that activating again restarts the fade from its first value,
        // although the round before ended on the last one.
        for (int round = 0; round < 2; round++)
        {
            fade.SetActive(true);
            // Read before any time passes, so the start value must be set by the activation
            // itself.
            Assert.Equal(from, screen.alpha);
            game.Advance(seconds / 2f);
            // Halfway through, the alpha must lie between 0.3 and 0.7 in both rows, which rules
            // out a fade that jumps at once or waits until the end.
            Assert.InRange(screen.alpha, MathF.Min(from, to) + 0.3f, MathF.Max(from, to) - 0.3f);
            // Goes 0.05 seconds past the end, to 2.05 for the two-second fade, so rounding in the
            // frame steps cannot leave it just short.
            game.Advance(seconds / 2f + 0.05f);
            Assert.Equal(to, screen.alpha);
            game.Advance(1f);
            Assert.Equal(to, screen.alpha);
            fade.SetActive(false);
        }
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
