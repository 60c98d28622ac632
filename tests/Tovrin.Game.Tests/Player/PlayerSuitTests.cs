/*
 * Checks that setting one material on a body renderer dresses the rest of the figure. The tests
 * load the game scene, take the body and the shared suit materials through Body, put a material on
 * it and advance the clock, since the other parts follow during a frame and not at the assignment.
 * AssertDressed then compares the parts by name: suit parts must hold the very same material, trim
 * parts need the matching colour. The hero and the dummy go through the same check.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.GamePlay;

namespace Tovrin.Game.Tests.Player;

/// <summary>The hero's and the dummy's suits follow the material the level setup puts on their body renderers.</summary>
public sealed class PlayerSuitTests : IDisposable
{
    /// <summary>The parts a hero's suit is made of (the chest is the body renderer itself).</summary>
    private static readonly string[] SuitParts = ["Belly", "Shoulders", "Sleeve", "Forearm", "Pelvis", "Thigh", "Shin"];

    /// <summary>The parts in the hero's trim colour.</summary>
    private static readonly string[] TrimParts = ["Belt", "Badge", "Mask", "Hand", "Boot", "Shoe", "Cape"];

    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-player-").FullName;

    /// <summary>
    /// The number indexes both the suit materials and HeroSuits.Trim, so the two must stay in the
    /// same order.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_material_set_on_the_hero_body_while_he_is_inactive_dresses_his_whole_suit_and_trim_once_he_appears(int hero)
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        var (body, materials) = Body(game, "PlayerBody");
        body.material = materials[hero];
        game.Find("ThirdPersonHeroCombatAndShooter")!.SetActive(true);
        game.Advance(0.05f);
        AssertDressed(body, materials[hero], HeroSuits.Trim[hero]);

        // Changed again while he is in play, the suit follows by the end of the frame.
        int other = (hero + 1) % materials.Length;
        // The next suit wraps round, so hero 3 changes to suit 0.
        body.material = materials[other];
        game.Advance(0.02f);
        AssertDressed(body, materials[other], HeroSuits.Trim[other]);
    }

    [Fact]
    public void The_dummy_stays_hidden_in_the_civilian_until_its_skin_is_shown_and_then_wears_the_chosen_suit()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        var (skin, materials) = Body(game, "DummyPlayerBody");
        skin.material = materials[2];
        game.Find("ThirdPersonCivilian")!.SetActive(true);
        game.Advance(0.05f);
        var dummy = game.Find("DummyHero")!;
        Assert.True(dummy.activeInHierarchy);
        // The dummy is hidden by its disabled renderers and shadows, not by its active switch,
        // which is already on.
        Assert.All(dummy.GetComponentsInChildren<SkinnedMeshRenderer>(), part => Assert.False(part.enabled, part.name));
        Assert.All(dummy.GetComponentsInChildren<ShadowBlob>(), blob => Assert.False(blob.enabled));

        // Only the body renderer is switched on here; the other parts have to follow it within the
        // next frame.
        skin.enabled = true;
        game.Advance(0.02f);
        Assert.All(dummy.GetComponentsInChildren<SkinnedMeshRenderer>(), part => Assert.True(part.enabled, part.name));
        AssertDressed(skin, materials[2], HeroSuits.Trim[2]);
    }

    [Fact]
    public void The_four_heroes_differ_clearly_in_suit_and_in_trim()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        var (_, materials) = Body(game, "PlayerBody");
        Assert.Equal(4, materials.Length);
        // Starting j after i compares each pair once, six pairs for four heroes.
        for (int i = 0; i < 4; i++)
            for (int j = i + 1; j < 4; j++)
            {
                Assert.True(Distance(materials[i].color, materials[j].color) > 0.35f, $"suits {i} and {j}");
                Assert.True(Distance(HeroSuits.Trim[i], HeroSuits.Trim[j]) > 0.35f, $"trims {i} and {j}");
            }
    }

    private static (SkinnedMeshRenderer Body, Material[] Materials) Body(HeadlessHost game, string name)
    {
        var body = game.Find(name)!.GetComponent<SkinnedMeshRenderer>()!;
        // The same list serves the hero and the dummy, whichever body was asked for.
        return (body, HeroMaterials(game));
    }

    /// <summary>The materials the level setup hands out, as the scene's player objects hold them.</summary>
    private static Material[] HeroMaterials(HeadlessHost game)
    {
        var mirror = game.Find("HeroFigure")!.GetComponent<SuitMirror>()!;
        return mirror.suits;
    }

    private static void AssertDressed(SkinnedMeshRenderer body, Material suit, Vector4 trim)
    {
        // Climbs from the body to the SuitMirror above it, so the parts looked at belong to that
        // figure alone.
        var figure = body.GetComponentInParent<SuitMirror>()!.gameObject;
        // Inactive objects are not asked for, so the figure must be active when this runs.
        var parts = figure.GetComponentsInChildren<SkinnedMeshRenderer>();
        foreach (var part in parts)
        {
            // Suit parts are compared by reference, so a copy of the material in the same colour
            // would fail. Parts named in neither list are passed over.
            if (Array.IndexOf(SuitParts, part.name) >= 0) Assert.Same(suit, part.material);
            else if (Array.IndexOf(TrimParts, part.name) >= 0) Assert.Equal(trim, part.material!.color);
        }
        // The loop above would pass if no part had a known name, so this and the next check demand
        // a cape in the trim colour and exactly two thighs in the suit.
        Assert.Contains(parts, part => part.name == "Cape" && part.material!.color == trim);
        Assert.Equal(2, parts.Count(part => part.name == "Thigh" && ReferenceEquals(part.material, suit)));
    }

    /// <summary>
    /// Distance in red, green and blue only; the fourth component is left out, so a difference in
    /// it alone counts as none.
    /// </summary>
    private static float Distance(Vector4 a, Vector4 b) => Vector3.Distance(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z));

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
