/*
 * Builds a demonstration yard around one point, the hero's position dropped to height zero, from
 * which the props, wrecks and camera are offset. Build works in two stages: the first sets the
 * light and fog, generates the city plan, has PlayerBuilder make the player's objects and lays the
 * ground; the second switches on and poses pieces that start inactive. Block, Spawn and Picture
 * make the props, the wrecks and the framed camera pictures. The beam and rope are then kept up by
 * PlayerYardShow, added to the hero, after Build has finished.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// A yard to look at the player's objects in (<c>--scene PlayerYard</c>): the hero built for the game
/// firing the beam and holding a rope to a pole under the arrow, the other three heroes beside him,
/// the three wrecks and a flying helicopter behind them, and the mini-map in the corner.
/// </summary>
public sealed class PlayerYardScene : SceneBuilder
{
    public const string SceneName = "PlayerYard";

    public override string Name => SceneName;

    /// <summary>
    /// An iterator, so nothing runs until the caller enumerates it, and the yard is complete only
    /// when it is enumerated to the end: stopping at 0.5 leaves just the ground and the newly built
    /// player objects.
    /// </summary>
    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        RenderSettings.SetLight(new Vector3(-0.45f, -1f, -0.55f), new Vector4(1f, 0.95f, 0.86f, 1f), new Vector4(0.45f, 0.48f, 0.58f, 1f));
        RenderSettings.SetFog(PlayerCameras.Sky, 0.006f);
        var plan = CityPlan.Generate(CityPlan.DefaultSeed);
        var objects = PlayerBuilder.Build(new GameObject("Player").transform, plan);
        var hero = objects.ThirdPersonHeroCombatAndShooter;
        var at = hero.transform.position with { Y = 0f };
        Ground(at);
        yield return 0.5f;

        hero.SetActive(true);
        hero.transform.rotation = Mathx.Euler(0f, 70f, 0f);
        objects.PlayerBody.material = objects.PlayerMaterials[0];
        // Starts at 1 because suit 0 is on the main hero. The row runs sideways and back: i = 1
        // stands at (1.8, 0, 0.5) from the hero, i = 2 at (3.2, 0, 1).
        for (int i = 1; i < HeroSuits.Count; i++)
        {
            var other = PlayerFigures.HeroFigure("Hero" + (i + 1), "Body", objects.PlayerMaterials, HeroSuits.TrimMaterials(), out var body);
            other.transform.position = at + new Vector3(1.4f * i + 0.4f, 0f, 0.5f * i);
            body.material = objects.PlayerMaterials[i];
        }
        objects.Arrow.SetActive(true);
        objects.Arrow.transform.LookAt(objects.Arrow.transform.position + new Vector3(1f, 0f, 0.3f));
        var civilian = objects.ThirdPersonCivilian;
        civilian.transform.position = at + new Vector3(-2.4f, 0f, 2.5f);
        civilian.transform.rotation = Mathx.Euler(0f, 200f, 0f);
        civilian.SetActive(true);
        // The effect hangs under the civilian, so it can play only with the civilian active as
        // well.
        objects.ShapeParticles.SetActive(true);
        var pole = Block("AnchorPole", new Vector3(0.3f, 7f, 0.3f), at + new Vector3(-5f, 3.5f, 3f), new Vector4(0.6f, 0.62f, 0.68f, 1f));
        var target = Block("BeamTarget", new Vector3(1.2f, 1.2f, 1.2f), at + new Vector3(-6f, 0.6f, -2.5f), new Vector4(0.55f, 0.38f, 0.22f, 1f));
        var show = hero.AddComponent<PlayerYardShow>();
        // PlayerYardShow's Start gives up when this is null, so it must be set before Start runs.
        show.objects = objects;
        // The pole's centre is at 3.5, so the rope ties on at 6.5, half a metre below the top and
        // just clear of its side.
        show.ropeAnchor = pole.position + new Vector3(0f, 3f, 0.2f);
        // The box reaches 0.6 from its centre; 0.62 puts the flare just outside the face turned to
        // the hero, not buried in it.
        show.beamTarget = target.position + new Vector3(0.62f, 0.2f, 0f);

        Spawn(GamePlayTemplates.BurningCar, at + new Vector3(-1.5f, 0f, 8f), 30f);
        Spawn(GamePlayTemplates.BurntPerson, at + new Vector3(1.8f, 0f, -3.2f), -100f);
        Spawn(GamePlayTemplates.HelicopterWreck, at + new Vector3(9f, 0f, 14f), -60f);
        var flying = Models.HelicopterModel.Build("Helicopter", new Material(new Vector4(0.15f, 0.35f, 0.2f, 1f)) { name = "Helicopter paint" });
        flying.transform.position = at + new Vector3(-9f, 7f, 18f);
        flying.transform.rotation = Mathx.Euler(-6f, 150f, 4f);

        var camera = new GameObject("YardCamera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = PlayerCameras.Sky;
        camera.cullingMask = PlayerLayers.WorldMask;
        camera.transform.position = at + new Vector3(3.5f, 2.4f, -7f);
        camera.transform.LookAt(at + new Vector3(0.3f, 1.4f, 2.5f));
        Picture("MiniMap", new Vector2(1f, 1f), new Vector2(330f, 330f), objects.MiniMapTexture);
        objects.GunsAndCamera.SetActive(true);
        var spot = objects.GunsInstantiatePosition.transform;
        var guns = EngineObject.Instantiate(Resources.Load(GamePlayTemplates.Guns)!, spot.position, spot.rotation);
        guns.transform.GetChild(1).gameObject.SetActive(true);
        Picture("GunPreview", new Vector2(1f, 0f), new Vector2(400f, 250f), objects.GunPreviewTexture);
        yield return 1f;
    }

    /// <summary>
    /// The template must carry a DestroyObject on its root, or this line throws.
    /// </summary>
    private static void Spawn(string template, Vector3 position, float yaw) =>
        EngineObject.Instantiate(Resources.Load(template)!, position, Mathx.Euler(0f, yaw, 0f)).GetComponent<DestroyObject>()!.WaitTimeBeforeDestroy = 3600;

    private static void Ground(Vector3 at)
    {
        // One metre thick and centred half a metre down, so its top lies at height zero.
        var ground = Block("Ground", new Vector3(120f, 1f, 120f), at + new Vector3(0f, -0.5f, 0f), new Vector4(0.55f, 0.57f, 0.55f, 1f));
        ground.gameObject.AddComponent<BoxCollider>().size = Vector3.One;
    }

    /// <summary>
    /// The position is the block's centre, so one standing on the ground needs half its height as
    /// Y.
    /// </summary>
    private static Transform Block(string name, Vector3 size, Vector3 position, Vector4 colour)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Box(Vector3.One);
        renderer.material = new Material(colour) { name = name };
        return go.transform;
    }

    /// <summary>A framed picture in a corner of the screen (the mini-map, the gun preview).</summary>
    private static void Picture(string name, Vector2 corner, Vector2 size, RenderTexture picture)
    {
        var canvas = UiKit.Canvas(name + "Canvas");
        // Pushes the frame 30 units inwards from its corner: (1, 0) gives (-30, 30).
        var offset = new Vector2(corner.X > 0.5f ? -30f : 30f, corner.Y > 0.5f ? -30f : 30f);
        var frame = UiKit.Element(canvas.transform, name, corner, offset, size, corner);
        frame.WithImage(new Vector4(1f, 1f, 1f, 0.9f), 0.1f);
        var map = UiKit.Stretched(frame.transform, name + "Picture", 8f);
        map.gameObject.AddComponent<RawImage>().texture = picture;
    }
}
