/*
 * Checks the templates that are loaded by name once the game scene is up, and the memory use of a
 * busy scene. Wrecks are instantiated on a junction and followed through their lifetime by
 * advancing the host's clock; the guns are compared, in one fixed order, between the preview set,
 * the hand templates and the stored choice. The last test switches on many effects together and
 * counts allocations after a warm-up.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tests.Core;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.State;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Tests.Player;

/// <summary>The wrecks and guns the game scene creates by name, and the scene's steady frames with the player in play.</summary>
public sealed class PlayerTemplatesTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-player-").FullName;

    [Theory]
    [InlineData(GamePlayTemplates.BurningCar, GamePlayTemplates.CarWreckLifetime)]
    [InlineData(GamePlayTemplates.BurntPerson, GamePlayTemplates.PersonWreckLifetime)]
    [InlineData(GamePlayTemplates.HelicopterWreck, GamePlayTemplates.HelicopterWreckLifetime)]
    public void Each_wreck_burns_where_it_was_created_and_removes_itself_after_its_lifetime(string name, int lifetime)
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        // On the road, where a wreck rests at the height it was made.
        var place = CityPlan.Junction(2, 2);
        // The scene is loaded first and the template is then fetched by name, the way the game
        // creates a wreck.
        var wreck = EngineObject.Instantiate(Resources.Load(name)!, place, Quaternion.Identity);
        Assert.Equal(lifetime, wreck.GetComponent<DestroyObject>()!.WaitTimeBeforeDestroy);
        game.Advance(2f);
        Assert.Contains(wreck.GetComponentsInChildren<ParticleEmitter>(), e => e.kind == ParticleKind.Fire && e.isPlaying && e.particleCount > 0);
        // Its flames die down before it goes; it smokes to the end.
        game.Advance(lifetime - 2.5f);
        // By now 2 + (lifetime - 2.5) seconds have passed, half a second short of the end. For a
        // lifetime of 10 that is 9.5, and the last second below takes it to 10.5, when the wreck
        // must be gone.
        Assert.False(wreck.IsDestroyed);
        Assert.Equal(place, wreck.transform.position);
        Assert.DoesNotContain(wreck.GetComponentsInChildren<ParticleEmitter>(), e => e.kind == ParticleKind.Fire && e.isPlaying);
        Assert.Contains(wreck.GetComponentsInChildren<ParticleEmitter>(), e => e.kind == ParticleKind.Smoke && e.particleCount > 0);
        game.Advance(1f);
        Assert.True(wreck.IsDestroyed);
        Assert.Null(game.Find(name));
    }

    [Fact]
    public void The_preview_set_holds_the_three_guns_in_catalog_order_and_the_hand_guns_match_them_and_the_stored_choice()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        var set = EngineObject.Instantiate(Resources.Load(GamePlayTemplates.Guns)!, Vector3.Zero, Quaternion.Identity);
        // The expected order. An index into it must mean the same gun in the preview set, in
        // HandGuns and in UpdatedGunIndex.
        GunKind[] catalog = [GunKind.Shotgun, GunKind.Sniper, GunKind.Rifle];
        Assert.Equal(catalog.Length, set.transform.childCount);
        for (int i = 0; i < catalog.Length; i++)
        {
            var entry = set.transform.GetChild(i).gameObject;
            // The entries start switched off, which is why the searches below include inactive
            // objects.
            Assert.False(entry.activeSelf);
            Assert.Equal(catalog[i], entry.GetComponentInChildren<Gun>(includeInactive: true)!.kind);
            Assert.All(entry.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.Equal(PlayerLayers.GunPreview, r.gameObject.layer));
        }

        var hand = game.Find("PlayerGunHandler")!.GetComponent<GunHolder>()!;
        for (int i = 0; i < catalog.Length; i++)
        {
            // Each round equips over the gun from the round before. If that one were not removed
            // by the time the clock has moved on, the child count below would be 2.
            var gun = hand.Equip(Resources.Load(GamePlayTemplates.HandGuns[i])!);
            game.Advance(0.02f);
            Assert.Equal(catalog[i], gun!.kind);
            Assert.Same(gun, hand.current);
            Assert.Equal(1, hand.transform.childCount);
        }

        // The shooter equips the gun stored as chosen.
        GameManager.Instance!.UpdatedGunIndex = 1;
        // Index 1 is the sniper in the order above, and the second hand template must be the one
        // now hanging in the holder.
        Assert.Equal(GunKind.Sniper, game.Find("ThirdPersonHeroCombatAndShooter")!.GetComponent<Shooter>()!.EquipSelected()!.kind);
        Assert.Equal(GamePlayTemplates.HandGuns[1], hand.transform.GetChild(0).name);
    }

    [Fact]
    public void Steady_frames_with_the_transformation_glowing_the_hero_firing_and_flying_and_both_map_cameras_on_allocate_nothing()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        foreach (var name in new[] { "ThirdPersonCivilian", "ShapeParticles", "ThirdPersonHeroCombatAndShooter", "ThirdPersonCamera", "EyeFire", "RedFlare", "SpeedEffect", "RopeSpiral", "Arrow", "BigMapCamera", "BlackOut" })
            game.Find(name)!.SetActive(true);
        var body = game.Find("PlayerBody")!.GetComponent<SkinnedMeshRenderer>()!;
        var suits = game.Find("HeroFigure")!.GetComponent<SuitMirror>()!.suits;
        // Changing the suit before the warm-up keeps the cost of dressing the figure out of the
        // measurement.
        body.material = suits[3];
        // One second of play lets first-time work, such as effects starting up, happen before the
        // counting starts.
        game.Advance(1f);

        Assert.Equal(0, Allocations.Steady(() => game.Advance(1f)));
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
