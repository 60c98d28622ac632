using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Vehicle;

/// <summary>
/// On the player: getting into a car by its door and out again. Inside, the player's object sits
/// under the car, hidden and with its own movement switched off, the car drives by the keys and by
/// <see cref="touchInput"/>, and the car camera takes over from the camera on foot. Leaving puts the
/// player on the ground beside the car. <see cref="Entered"/> and <see cref="Left"/> tell the game.
/// </summary>
public sealed partial class CarEntry : Behaviour
{
    /// <summary>The key that gets in and out; null when an on-screen button (carrying its own key) calls <see cref="Toggle"/>.</summary>
    public Key? enterKey = Key.G;
    /// <summary>Whether W/S/A/D and the arrows drive the car.</summary>
    public bool readDrivingKeys = true;
    /// <summary>How near a door the player must stand, metres.</summary>
    public float reach = 2.5f;
    /// <summary>What the game's on-screen car controls hold now; added to the keys.</summary>
    public CarInput touchInput;
    /// <summary>The player's parts switched off while driving; when empty, every other behaviour on the player's own object.</summary>
    public List<Behaviour> disableWhileDriving = new();
    public CarCamera? carCamera;
    /// <summary>The camera object used on foot; null takes the main camera's object when getting in.</summary>
    public GameObject? onFootCamera;

    private Transform? previousParent;
    private GameObject? footCameraInUse;

    /// <summary>Once, after the player has got into a car.</summary>
    public event Action<CarController>? Entered;

    /// <summary>Once, after the player has got out of it.</summary>
    public event Action<CarController>? Left;

    /// <summary>The car the player sits in, or null on foot.</summary>
    public CarController? car { get; private set; }

    public bool isDriving => car != null;

    /// <summary>On foot: the car whose door is in reach (for the game's enter button), or null.</summary>
    public CarController? carInReach { get; private set; }

    /// <summary>Gets into the car in reach, or out of the car; false when neither could happen.</summary>
    public bool Toggle() => car != null ? Leave() : TryEnter(carInReach ?? CarController.NearestDoor(transform.position, reach));

    public bool TryEnter(CarController? target)
    {
        if (car != null || target == null || target.hasDriver || !target.isActiveAndEnabled || !isActiveAndEnabled) return false;
        // Traffic stops driving itself: the car is handed to physics and to the player.
        var autopilot = target.GetComponent<AIDriver>();
        if (autopilot != null) autopilot.enabled = false;
        car = target;
        target.driver = this;
        target.input = default;
        carInReach = null;

        previousParent = transform.parent;
        SwitchOffOnFoot();
        transform.SetParent(target.transform, worldPositionStays: false);
        transform.localPosition = target.seat;
        transform.localRotation = Quaternion.Identity;
        SwitchToCarCamera(target);
        Entered?.Invoke(target);
        return true;
    }

    public bool Leave()
    {
        var from = car;
        if (from == null) return false;
        car = null;
        from.driver = null;
        from.input = default;
        var exit = ExitPoint(from);
        var parent = previousParent != null && !previousParent.IsDestroyed ? previousParent : null;
        previousParent = null;
        transform.SetParent(parent, worldPositionStays: true);
        transform.position = exit;
        var flat = LaneGraph.Flat(from.transform.forward);
        transform.rotation = flat.LengthSquared() > 1e-6f ? Mathx.LookRotation(flat) : Quaternion.Identity;
        SwitchOnOnFoot();
        SwitchToFootCamera();
        Left?.Invoke(from);
        return true;
    }

    protected override void Update()
    {
        carInReach = car == null ? CarController.NearestDoor(transform.position, reach) : null;
        if (enterKey is { } key && Input.GetKeyDown(key)) Toggle();
        if (car == null) return;
        if (!car.isActiveAndEnabled)
        {
            Leave();
            return;
        }
        var keys = readDrivingKeys ? new CarInput(Input.GetAxis("Vertical"), Input.GetAxis("Horizontal")) : default;
        car.input = new CarInput(keys.throttle + touchInput.throttle, keys.steer + touchInput.steer).Clamped();
    }

    protected override void OnDestroy()
    {
        if (car != null && !car.IsDestroyed) car.driver = null;
    }

    private void SwitchToCarCamera(CarController target)
    {
        if (carCamera == null) return;
        var main = Camera.main;
        footCameraInUse = onFootCamera ?? (main != null && main.gameObject != carCamera.gameObject ? main.gameObject : null);
        carCamera.target = target.transform;
        carCamera.gameObject.SetActive(true);
        carCamera.Snap();
        footCameraInUse?.SetActive(false);
    }

    private void SwitchToFootCamera()
    {
        if (carCamera == null) return;
        footCameraInUse?.SetActive(true);
        footCameraInUse = null;
        carCamera.target = null;
        carCamera.gameObject.SetActive(false);
    }
}
