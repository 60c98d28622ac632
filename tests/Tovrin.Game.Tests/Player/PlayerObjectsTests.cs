using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Player;

/// <summary>The player's objects in the game scene as the level setup finds them.</summary>
public sealed class PlayerObjectsTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-player-").FullName;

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
        var found = game.Find(name);
        Assert.NotNull(found);
        Assert.Equal(activeSelf, found!.activeSelf);
        if (tag != null) Assert.Equal(tag, found.tag);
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
        Assert.Same(game.Find("PlayerGunHandler")!.GetComponent<GunHolder>(), hero.GetComponentInChildren<GunHolder>(includeInactive: true));

        var camera = game.Find("ThirdPersonCamera")!;
        Assert.Same(civilian.transform, camera.GetComponent<ThirdPersonCamera>()!.target);
        Assert.False(camera.GetComponent<RadialBlur>()!.enabled);
        Assert.NotNull(game.Find("CarCamera")!.GetComponent<CarCamera>());
        Assert.All(new[] { camera, game.Find("CarCamera")! }, view => Assert.Equal(150f, view.GetComponent<Camera>()!.farClipPlane));
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
