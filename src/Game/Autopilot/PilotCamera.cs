using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Autopilot;

/// <summary>
/// Turns the camera on foot the way a player does: the right button pressed on the world and the
/// pointer dragged. Each frame it compares the camera's real heading and pitch with the wanted ones
/// and drags by the difference, so nothing depends on guessing how far a drag turns.
/// </summary>
internal sealed class PilotCamera(GameRuntime runtime, ScriptedInput input)
{
    /// <summary>Degrees the camera turns per pixel of drag: a tenth of a pixel is a unit of the axis, three degrees each.</summary>
    private const float DegreesPerPixel = 0.3f;

    /// <summary>The pointer is brought back once a drag has taken it this far from where it was pressed.</summary>
    private const float MaxDragPixels = 1500f;

    /// <summary>Frames a press may take to become a drag before another spot of the screen is tried.</summary>
    private const int PressFrames = 3;

    /// <summary>Where on the screen a drag may start (shares of the width and height), tried in turn until one is clear of the HUD.</summary>
    private static readonly Vector2[] Spots = [new(0.5f, 0.62f), new(0.35f, 0.55f), new(0.65f, 0.55f), new(0.5f, 0.4f), new(0.2f, 0.7f), new(0.8f, 0.7f)];

    private bool pressed;
    private int pressedFor;
    private int spot;
    private Vector2 anchor;
    private Vector2 pointer;

    /// <summary>How far (degrees) the camera's aim still is from what was asked last.</summary>
    public float Error { get; private set; } = float.PositiveInfinity;

    /// <summary>Drags <paramref name="camera"/> towards <paramref name="yaw"/> and <paramref name="pitch"/>; the turn shows next frame.</summary>
    public void Steer(ThirdPersonCamera camera, float yaw, float pitch)
    {
        float turn = Turn(camera.yaw, yaw);
        float tilt = Math.Clamp(pitch, camera.minPitch, camera.maxPitch) - camera.pitch;
        Error = MathF.Sqrt(turn * turn + tilt * tilt);
        if (!pressed)
        {
            if (Error < 0.05f) return;
            Press();
            return;
        }
        if (!camera.isDragging)
        {
            if (++pressedFor > PressFrames) Let(nextSpot: true);
            return;
        }
        // The camera turns against the drag: a drag to the right lowers the heading, a drag up lowers the pitch.
        pointer += new Vector2(-turn, -tilt) / DegreesPerPixel;
        input.Pointer = pointer;
        if (Vector2.Distance(pointer, anchor) > MaxDragPixels) Let(nextSpot: false);
    }

    /// <summary>Steers so the camera's view passes through <paramref name="point"/>: the camera looks along the line from its orbit point.</summary>
    public void LookAt(ThirdPersonCamera camera, Vector3 point)
    {
        var (yaw, pitch) = Angles(point - camera.pivotPosition);
        Steer(camera, yaw, pitch);
    }

    /// <summary>The heading and pitch (degrees, pitch down positive) of a camera looking along <paramref name="direction"/>.</summary>
    public static (float Yaw, float Pitch) Angles(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f) return (0f, 0f);
        var d = Vector3.Normalize(direction);
        return (MathF.Atan2(-d.X, -d.Z) * Mathx.Rad2Deg, MathF.Asin(Math.Clamp(-d.Y, -1f, 1f)) * Mathx.Rad2Deg);
    }

    /// <summary>The shortest turn, in degrees from −180 to 180, from heading <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Turn(float from, float to)
    {
        float d = Mathx.Wrap360(to - from);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Lets the button go (the pilot is done turning, or the camera changed).</summary>
    public void Release() => Let(nextSpot: false);

    private void Press()
    {
        anchor = SpotOnWorld();
        pointer = anchor;
        input.Pointer = anchor;
        input.PressButton(PointerButton.Right);
        pressed = true;
        pressedFor = 0;
    }

    private void Let(bool nextSpot)
    {
        if (pressed) input.ReleaseButton(PointerButton.Right);
        pressed = false;
        if (nextSpot) spot = (spot + 1) % Spots.Length;
    }

    /// <summary>A point of the screen where no HUD element is, so the press goes to the world.</summary>
    private Vector2 SpotOnWorld()
    {
        float w = Math.Max(1, runtime.ScreenWidth), h = Math.Max(1, runtime.ScreenHeight);
        for (int i = 0; i < Spots.Length; i++)
        {
            var candidate = new Vector2(Spots[spot].X * w, Spots[spot].Y * h);
            if (EventSystem.ElementAt(candidate) == null) return candidate;
            spot = (spot + 1) % Spots.Length;
        }
        return new Vector2(Spots[spot].X * w, Spots[spot].Y * h);
    }
}
