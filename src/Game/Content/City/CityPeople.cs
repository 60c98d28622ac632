/*
 * Builds one passer-by per call: it picks a random look, has the humanoid rig make the figure,
 * then adds the body, capsule, navigation agent and walker that let it stroll. Shirt materials are
 * made once and shared between figures, while trousers, skin and hair are passed to the look as
 * plain colours. The figure is returned without a position, so placing it is up to the caller.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.Actors;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The city's passers-by: figures in everyday clothes (a shirt colour and one of several looks
/// each) that stroll the walk graph with a navigation agent, on a kinematic capsule so rays and
/// the traffic see them.
/// </summary>
internal static class CityPeople
{
    private static readonly RuntimeLocal<Wardrobe> wardrobe = new();

    private static readonly Vector4[] Shirts =
    [
        new(0.75f, 0.22f, 0.2f, 1f), new(0.2f, 0.4f, 0.7f, 1f), new(0.9f, 0.85f, 0.7f, 1f), new(0.25f, 0.5f, 0.3f, 1f),
        new(0.55f, 0.45f, 0.6f, 1f), new(0.95f, 0.6f, 0.2f, 1f), new(0.92f, 0.92f, 0.92f, 1f), new(0.2f, 0.2f, 0.24f, 1f),
        new(0.3f, 0.65f, 0.7f, 1f), new(0.85f, 0.45f, 0.6f, 1f),
    ];

    private static readonly Vector4[] Trousers = [new(0.15f, 0.18f, 0.3f, 1f), new(0.3f, 0.3f, 0.32f, 1f), new(0.45f, 0.38f, 0.28f, 1f), new(0.1f, 0.1f, 0.12f, 1f)];
    private static readonly Vector4[] Skins = [new(0.93f, 0.74f, 0.6f, 1f), new(0.55f, 0.38f, 0.27f, 1f), new(0.8f, 0.6f, 0.47f, 1f), new(0.36f, 0.24f, 0.17f, 1f)];
    private static readonly Vector4[] Hair = [new(0.24f, 0.16f, 0.11f, 1f), new(0.08f, 0.07f, 0.06f, 1f), new(0.75f, 0.6f, 0.3f, 1f), new(0.5f, 0.5f, 0.52f, 1f)];

    private sealed class Wardrobe
    {
        /// <summary>
        /// The outer class name is needed because this field hides the colour array of the same
        /// name.
        /// </summary>
        public readonly Material[] Shirts = Array.ConvertAll(CityPeople.Shirts, s => new Material(s) { name = "Shirt" });
    }

    public static GameObject Pedestrian()
    {
        // The first call fills the wardrobe and later calls reuse it, so a new figure adds no
        // shirt material.
        var shirts = (wardrobe.Value ??= new Wardrobe()).Shirts;
        var look = HumanoidLook.Civilian(Pick(Trousers), Pick(Skins), Pick(Hair), shortSleeves: GameRandom.value < 0.4f);
        var person = HumanoidRig.Build(CityTemplates.PedestrianName, shirts[GameRandom.Range(0, shirts.Length)], look);
        var body = person.AddComponent<Rigidbody>();
        // Kinematic, so collisions and gravity do not push the figure while the agent steers it.
        body.isKinematic = true;
        var capsule = person.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.8f;
        // Half the height, which puts the capsule's bottom at the figure's origin, by its feet.
        capsule.center = new Vector3(0f, 0.9f, 0f);
        var agent = person.AddComponent<NavMeshAgent>();
        agent.speed = GameRandom.Range(1.1f, 1.6f);
        agent.angularSpeed = 300f;
        agent.acceleration = 4f;
        person.AddComponent<CityWalker>();
        ActorWrecks.Pedestrian(person);
        return person;
    }

    /// <summary>
    /// The upper bound is exclusive, so the index stays in range; the array must not be empty.
    /// </summary>
    private static Vector4 Pick(Vector4[] from) => from[GameRandom.Range(0, from.Length)];
}
