using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// The player's objects in the game scene, as the level setup and the hero's abilities reach them.
/// Everything is built inactive where the game starts it inactive.
/// </summary>
public sealed class PlayerObjects
{
    // The two forms of the player and their looks.
    public GameObject ThirdPersonCivilian = null!;
    public GameObject ThirdPersonHeroCombatAndShooter = null!;
    /// <summary>The hero's suit: setting its material dresses the whole suit (gloves, boots and cape follow the hero too).</summary>
    public SkinnedMeshRenderer PlayerBody = null!;
    /// <summary>The dummy hero's suit; hidden (disabled) until the transformation shows it, and the whole dummy with it.</summary>
    public SkinnedMeshRenderer DummyPlayerBody = null!;
    /// <summary>One body material per hero, in catalog order.</summary>
    public Material[] PlayerMaterials = [];

    // The transformation.
    /// <summary>The dummy hero standing in the civilian (a child of it, active), invisible until its skin is shown.</summary>
    public GameObject DummyHero = null!;
    /// <summary>The dummy's head band, inactive.</summary>
    public GameObject HeadPati = null!;
    /// <summary>The glow and flash of the transformation, on the dummy hero, inactive; they play when activated.</summary>
    public GameObject ShapeParticles = null!;

    // Cameras.
    /// <summary>The gameplay camera (inactive), following the civilian; its radial blur is off.</summary>
    public GameObject ThirdPersonCamera = null!;
    /// <summary>What a camera shake moves: the gameplay camera's own transform.</summary>
    public Transform CameraShakeTarget = null!;
    public RadialBlur RadialBlur = null!;
    /// <summary>The driving camera (inactive).</summary>
    public GameObject CarCamera = null!;
    /// <summary>The hero's way into cars (G): it switches from the gameplay camera to the car camera and back; its Entered and Left tell the HUD.</summary>
    public CarEntry HeroCarEntry = null!;

    // Fades and guidance.
    /// <summary>Full-screen fade to black, playing each time it is activated (inactive).</summary>
    public GameObject BlackIn = null!;
    /// <summary>Full-screen fade from black, playing each time it is activated (inactive).</summary>
    public GameObject BlackOut = null!;
    /// <summary>The guidance arrow model, pointing along its forward (inactive).</summary>
    public GameObject Arrow = null!;

    // The rope.
    /// <summary>Where the rope line starts: a point in the hero's right hand.</summary>
    public Transform LineStartPoint = null!;
    /// <summary>The coil's resting place on the hero's hand.</summary>
    public GameObject SpiralParent = null!;
    /// <summary>The coil (inactive); its local z scale is its length.</summary>
    public GameObject RopeSpiral = null!;
    /// <summary>The straight rope; both points at the world origin shows none.</summary>
    public LineRenderer Rope = null!;
    /// <summary>Speed lines streaming past the gameplay camera (inactive, a child of the camera).</summary>
    public GameObject SpeedEffect = null!;

    // The eye beam.
    public Transform EyeFireStartPoint = null!;
    public Transform EyeFireEndPoint = null!;
    /// <summary>The beam's visual, holding its line (inactive).</summary>
    public GameObject EyeFire = null!;
    public LineRenderer EyeFireLine = null!;
    /// <summary>The flare where the beam lands (its object inactive).</summary>
    public Transform RedFlare = null!;

    // The maps.
    /// <summary>
    /// Top-down orthographic camera of the mini-map, drawing into <see cref="MiniMapTexture"/>. A camera
    /// looks along its −Z, so straight down is a pitch of −90 (<c>Mathx.Euler(-90, yaw, 0)</c>).
    /// </summary>
    public Camera MiniMapCamera = null!;
    public RenderTexture MiniMapTexture = null!;
    /// <summary>The big map's camera (inactive), drawing into <see cref="BigMapTexture"/>.</summary>
    public Camera BigMapCamera = null!;
    public RenderTexture BigMapTexture = null!;
    /// <summary>The flat map of the city, on the map layer; its height is the map's base height.</summary>
    public Transform MapPlane = null!;
    /// <summary>The player's marker on the map layer: a turn of (90, heading, 0) lays it flat, pointing along the heading.</summary>
    public GameObject PlayerIcon = null!;

    // Guns.
    /// <summary>The hero's gun holder in his right hand; its first child is the gun he holds.</summary>
    public GameObject PlayerGunHandler = null!;
    /// <summary>The gun shop's preview rig: a camera drawing the preview layer into <see cref="GunPreviewTexture"/> (inactive).</summary>
    public GameObject GunsAndCamera = null!;
    /// <summary>Where the shop creates the "Guns" preview set, in front of the preview camera.</summary>
    public GameObject GunsInstantiatePosition = null!;
    public RenderTexture GunPreviewTexture = null!;
}
