/*
 * Checks the third-person camera against a character in a physics yard: its starting pose, turning
 * by drag, pulling in at a wall and zooming by wheel. Each test lays a floor, spawns a hero,
 * attaches the camera through Follow and runs at least one frame before reading it. Pointer
 * positions are window pixels, which the yard makes equal to canvas units. Expected values are
 * mostly computed from the camera's own settings, so retuning those need not break the tests.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Tests.Character;

public sealed class CameraTests
{
    /// <summary>
    /// The target is assigned while the object is being built, so the first frame already has
    /// someone to follow.
    /// </summary>
    private static ThirdPersonCamera Follow(CharacterYard yard, Transform target) =>
        yard.Yard.Spawn("MainCamera", go =>
        {
            go.AddComponent<Camera>();
            go.AddComponent<ThirdPersonCamera>().target = target;
        }).GetComponent<ThirdPersonCamera>()!;

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void It_starts_behind_and_above_the_character_looking_at_him(float heading)
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(Vector3.Zero);
        hero.transform.rotation = Mathx.Euler(0f, heading, 0f);
        var camera = Follow(yard, hero.transform);
        yard.Frame();

        // Points from the camera to the pivot, so its length must equal the follow distance and
        // its direction must match the camera's forward.
        var toHero = camera.pivotPosition - camera.transform.position;
        Assert.Equal(camera.distance, toHero.Length(), 2);
        Assert.True(camera.transform.position.Y > camera.pivotPosition.Y, "expected it above the pivot");
        // Height is dropped first, because the camera sits above him and the tilt would lower the
        // dot product. Above 0.99 means within about 8 degrees of his heading.
        Assert.True(Vector3.Dot(Vector3.Normalize(toHero with { Y = 0f }), hero.transform.forward) > 0.99f, "expected it behind him");
        Assert.True(Vector3.Dot(Vector3.Normalize(toHero), camera.transform.forward) > 0.999f, "expected it to look at him");
    }

    [Fact]
    public void A_right_drag_turns_it_anywhere_on_the_world_but_not_over_the_interface()
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(Vector3.Zero);
        var camera = Follow(yard, hero.transform);
        yard.Joystick();                       // an element the pointer can be over, around (300, 300)
        yard.Frame();
        float yaw = camera.yaw, pitch = camera.pitch;

        yard.Press(new Vector2(1000f, 500f), PointerButton.Right);
        yard.MoveTo(new Vector2(1100f, 500f));   // "Mouse X" of 10
        yard.Release(PointerButton.Right);
        // A drag to the right lowers the yaw. The expected value is wrapped because the
        // subtraction can fall below zero while the yaw stays within one turn.
        Assert.Equal(Mathx.Wrap360(yaw - 10f * camera.dragSensitivity), camera.yaw, 2);
        Assert.Equal(pitch, camera.pitch, 2);

        yaw = camera.yaw;
        // The stick's base is 300 units wide around (300, 300), so it covers 150 to 450, and both
        // the press and the move to x = 400 stay over the interface.
        yard.Press(new Vector2(300f, 300f), PointerButton.Right);
        yard.MoveTo(new Vector2(400f, 300f));
        yard.Release(PointerButton.Right);
        Assert.Equal(yaw, camera.yaw, 2);
    }

    [Theory]
    [InlineData(1500f, true)]    // inside the drag area
    [InlineData(700f, false)]    // outside it
    public void A_left_drag_turns_it_only_when_it_starts_on_the_drag_area(float x, bool turns)
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(Vector3.Zero);
        var camera = Follow(yard, hero.transform);
        yard.Yard.Spawn("Hud", go =>
        {
            go.AddComponent<Canvas>();
            // Centred at x = 1440 and 960 wide, the area covers x from 960 to 1920, the right half
            // of the window. A drag from 1500 to 1550 stays inside it and one from 700 to 750
            // stays outside.
            camera.dragArea = CharacterYard.Element(go.transform, "DragArea", new Vector2(1440f, 540f), new Vector2(960f, 1080f));
        });
        yard.Frame();
        float yaw = camera.yaw, pitch = camera.pitch;

        yard.Press(new Vector2(x, 500f));
        yard.MoveTo(new Vector2(x + 50f, 440f));
        yard.Release();

        // The turn is measured the short way round: going from 10 to 350 wraps to 340, and the
        // smaller of 340 and 20 gives 20 degrees.
        float turned = Mathx.Wrap360(camera.yaw - yaw);
        Assert.Equal(turns, MathF.Min(turned, 360f - turned) > 1f);
        Assert.Equal(turns, MathF.Abs(camera.pitch - pitch) > 1f);
    }

    [Fact]
    public void A_wall_behind_him_pulls_it_in_and_it_backs_out_once_the_wall_is_gone()
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(Vector3.Zero);
        // The hero faces −Z, so the camera hangs on the +Z side, and this box, one unit thick
        // around z = 2.5, stands in its way.
        var wall = yard.Box("Wall", new Vector3(0f, 2f, 2.5f), new Vector3(10f, 4f, 1f));   // face at z = 2
        var camera = Follow(yard, hero.transform);
        yard.Frames(5);

        // The camera has to stop a collision radius short of the wall's face, with 0.01 of slack.
        Assert.True(camera.transform.position.Z < 2f - camera.collisionRadius + 0.01f, $"camera at {camera.transform.position}");
        Assert.True(camera.currentDistance < camera.distance);

        EngineObject.Destroy(wall);
        // Backing out takes time, so the test allows two seconds and compares to only one decimal.
        yard.Run(2f);
        Assert.Equal(camera.distance, camera.currentDistance, 1);
    }

    [Fact]
    public void The_wheel_zooms_within_its_limits()
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(Vector3.Zero);
        var camera = Follow(yard, hero.transform);
        yard.Scripted.Pointer = new Vector2(1000f, 500f);
        yard.Frame();
        float start = camera.distance;

        yard.Scripted.Scroll(2f);
        yard.Frame();
        // A positive scroll shortens the distance, by one zoomStep for each unit scrolled. This
        // holds only while the result stays inside the limits.
        Assert.Equal(start - 2f * camera.zoomStep, camera.distance, 3);

        // Far more than the range allows, so the distance must end exactly on the maximum, and the
        // comparison needs no tolerance.
        yard.Scripted.Scroll(-100f);
        yard.Frame();
        Assert.Equal(camera.maxDistance, camera.distance);
    }
}
