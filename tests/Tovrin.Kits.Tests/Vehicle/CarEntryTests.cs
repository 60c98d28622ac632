/*
 * Checks getting into and out of a car, by key or by calling Toggle, and what that changes on the
 * player, the cameras and the car's traffic driver. Rig builds the scene and hides the choice of
 * control behind Use, so one test body covers both ways in. The first test follows a full trip in
 * and out, and the second takes over a car that has an AIDriver.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tests.Core;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Kits.Tests.Vehicle;

public sealed class CarEntryTests
{
    [Theory]
    [InlineData(true)]  // the G key
    [InlineData(false)] // the game's on-screen button, which carries the key itself
    public void Getting_in_and_out_sends_one_notification_each_and_moves_the_player_under_the_car_and_back(bool byKey)
    {
        using var yard = new VehicleYard();
        var rig = new Rig(yard, byKey);
        var entered = new List<CarController>();
        var left = new List<CarController>();
        rig.Entry.Entered += entered.Add;
        rig.Entry.Left += left.Add;

        // At 20 m the car is out of reach, so the key must do nothing. In the button case the key
        // is unassigned as well.
        rig.Player.transform.position = new Vector3(20f, 0f, 0f);
        rig.Press(Key.G);
        Assert.Empty(entered);

        rig.Player.transform.position = new Vector3(-2f, 0f, -0.2f);
        yard.Yard.Frame();
        Assert.Same(rig.Car, rig.Entry.carInReach);
        rig.Use();
        // The extra half second gives a repeated notification time to show up, and comparing whole
        // lists then proves there was just one.
        yard.Seconds(0.5f);
        Assert.Equal([rig.Car], entered);
        Assert.Empty(left);
        Assert.Same(rig.Car.transform, rig.Player.transform.parent);
        Assert.Equal("PlayerCar", rig.Player.transform.root.name);
        Assert.True(rig.Car.hasDriver);
        Assert.False(rig.Movement.enabled);
        Assert.False(rig.Look.enabled);
        Assert.True(rig.CarView.gameObject.activeSelf);
        Assert.False(rig.FootView.gameObject.activeSelf);
        // Both cameras carry the main camera tag, so Camera.main follows whichever of the two
        // objects is active.
        Assert.Same(rig.CarView, Camera.main);

        rig.Use();
        yard.Seconds(0.5f);
        Assert.Equal([rig.Car], entered);
        Assert.Equal([rig.Car], left);
        Assert.Null(rig.Player.transform.parent);
        Assert.False(rig.Car.hasDriver);
        Assert.True(rig.Movement.enabled);
        Assert.True(rig.Look.enabled);
        Assert.Same(rig.FootView, Camera.main);
        Assert.False(rig.CarView.gameObject.activeSelf);
        var beside = rig.Player.transform.position - rig.Car.transform.position;
        // Height is left out here and checked on its own below: the player must stand 1.1 to 2 m
        // from the car's position, at about the same height.
        Assert.InRange(new Vector2(beside.X, beside.Z).Length(), 1.1f, 2f);
        Assert.InRange(beside.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void Getting_into_a_traffic_car_switches_its_driver_off_and_leaving_does_not_switch_it_back_on()
    {
        using var yard = new VehicleYard();
        var lane = yard.Lane(Vector3.Zero, -Vector3.UnitZ, 10);
        var traffic = yard.Traffic("Car", lane[0], cruiseSpeed: 0f);
        // The traffic car is handed in, so Rig builds no car of its own.
        var rig = new Rig(yard, byKey: true, car: traffic.GetComponent<CarController>());
        rig.Player.transform.position = new Vector3(-1.5f, 0f, 0f);
        yard.Yard.Frame();

        Assert.True(rig.Entry.Toggle());
        // No frame has run since Toggle, so the driver must be off and the body free by the time
        // the call returns.
        Assert.False(traffic.enabled);
        Assert.Equal(AIDriverState.Off, traffic.state);
        Assert.False(traffic.GetComponent<Tovrin.Engine.Physics.Rigidbody>()!.isKinematic);

        yard.Seconds(0.5f);
        Assert.True(rig.Entry.Toggle());
        yard.Seconds(0.5f);
        // The half second before this also catches a driver that would be switched on some frames
        // after the player got out.
        Assert.False(traffic.enabled);
    }

    /// <summary>A parked car named "PlayerCar", a player with a movement part and a body, and the two cameras.</summary>
    private sealed class Rig
    {
        private readonly VehicleYard yard;
        private readonly bool byKey;

        public Rig(VehicleYard yard, bool byKey, CarController? car = null)
        {
            this.yard = yard;
            this.byKey = byKey;
            Car = car ?? yard.Car("PlayerCar", Vector3.Zero).GetComponent<CarController>()!;
            var foot = new GameObject("ThirdPersonCamera") { tag = Camera.MainCameraTag };
            FootView = foot.AddComponent<Camera>();
            var chase = new GameObject("CarCamera") { tag = Camera.MainCameraTag };
            CarView = chase.AddComponent<Camera>();
            var carCamera = chase.AddComponent<CarCamera>();
            // The chase camera starts switched off, which leaves the foot camera as the main one
            // until the player gets in.
            chase.SetActive(false);

            // Movement, Look and Entry are null until this callback fills them in, and the tests
            // read them only after the constructor has returned.
            Player = yard.Yard.Spawn("Player", go =>
            {
                Movement = go.AddComponent<Probe>();
                var body = new GameObject("Body");
                body.transform.SetParent(go.transform, false);
                Look = body.AddComponent<MeshRenderer>();
                Look.mesh = Mesh.Box(Vector3.One);
                Entry = go.AddComponent<CarEntry>();
                Entry.carCamera = carCamera;
                // Without a key only Toggle can get the player in, so the button case cannot pass
                // by way of the keyboard.
                if (!byKey) Entry.enterKey = null;
            });
        }

        public CarController Car { get; }
        public GameObject Player { get; }
        public CarEntry Entry { get; private set; } = null!;
        public Probe Movement { get; private set; } = null!;
        public MeshRenderer Look { get; private set; } = null!;
        public Camera FootView { get; }
        public Camera CarView { get; }

        /// <summary>
        /// The key is held for one frame and then up for one frame, so the next call counts as a
        /// fresh press.
        /// </summary>
        public void Press(Key key)
        {
            yard.Yard.Runtime.Input.Scripted.Press(key);
            yard.Yard.Frame();
            yard.Yard.Runtime.Input.Scripted.Release(key);
            yard.Yard.Frame();
        }

        /// <summary>The enter control: the key, or the button's call.</summary>
        public void Use()
        {
            if (byKey) Press(Key.G);
            else Assert.True(Entry.Toggle());
        }
    }
}
