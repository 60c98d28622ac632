using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Hero;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Tests.Beam;

/// <summary>The beam on the E key in the real game scene: when it starts, what it shows while it burns, and the stamina it spends.</summary>
public sealed class EyeFireTests
{
    private const float Frame = 1f / 60;

    public static TheoryData<string> Refusals => ["climbing", "airborne", "rope flight", "rope out", "no stamina"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_press_that_is_refused_shows_no_beam_and_sounds_nothing(string refusal)
    {
        using var scene = new BeamScene(GamePlayLaunch.Free);
        switch (refusal)
        {
            case "climbing": scene.Powers.PlayerEnterClimb(); break;
            case "airborne": scene.PutHeroAt(scene.Hero.transform.position + new Vector3(0f, 8f, 0f)); break;
            case "rope flight": Hero.Player.Instance!.SetRope = true; break;
            case "rope out": Hero.Player.Instance!.RopeButtonCanClick = false; break;
            case "no stamina":
                scene.Body.currentStamina = 0f;
                scene.Body.recoveryDelay = 60f;
                scene.Game.Advance(Frame);
                break;
        }
        scene.MarkSounds();

        scene.Press();
        scene.Game.Advance(0.2f);

        Assert.False(scene.BeamShows());
        Assert.DoesNotContain("EyeBeamLoop", scene.SoundsPlayed());
        if (refusal == "airborne")
        {
            // Landing with the key still held starts nothing: only a press asks for the beam.
            scene.Game.Until(() => scene.Body.isGrounded, 2f, "the landing");
            scene.Game.Advance(0.2f);
            Assert.False(scene.BeamShows());
        }
    }

    [Fact]
    public void The_beam_faces_the_hero_to_the_aim_holds_him_still_and_goes_out_on_release()
    {
        using var scene = new BeamScene(GamePlayLaunch.Free);
        var follow = scene.View.GetComponent<ThirdPersonCamera>()!;
        follow.yaw = 70f;
        scene.Game.Advance(0.5f);
        var hero = scene.Hero.transform;
        var feet = hero.position;
        var restPivot = follow.pivotOffset;

        scene.Press();
        scene.Game.Advance(2 * Frame);
        Assert.True(scene.BeamShows());
        Assert.Equal(["EyeBeamLoop"], scene.SoundsPlayed());
        AssertFacing(scene.View.forward, hero);
        Assert.True(MathF.Abs(Quaternion.Dot(hero.rotation, scene.Powers.CameraTargetRotation)) > 0.9999f, "the facing he took as it started");
        Assert.Equal(Vector2.Zero, scene.Body.MovementInput);

        // The stick steers nothing while it burns; a right drag still turns the camera (the drag area
        // for the left button is gone), and he turns with it.
        var input = scene.Game.Input.Scripted;
        input.Press(Key.W);
        input.Pointer = new Vector2(900f, 300f);
        input.PressButton(PointerButton.Right);
        scene.Game.Advance(2 * Frame);
        input.Pointer = new Vector2(600f, 300f);
        scene.Game.Advance(2 * Frame);
        input.ReleaseButton(PointerButton.Right);
        Assert.Equal(160f, follow.yaw, 1f);
        scene.Game.Advance(0.5f);
        Assert.True(Vector3.Distance(feet, hero.position) < 0.05f, "he stands still");
        AssertFacing(scene.View.forward, hero);
        var line = scene.Powers.EyeFireLine!;
        Assert.True(Vector3.Distance(line.GetPosition(0), scene.Powers.EyeFireStartPoint!.position) < 0.1f, "the line leaves his eyes");
        Assert.True(Vector3.Dot(Vector3.Normalize(line.GetPosition(1) - scene.View.position), scene.View.forward) > 0.99f, "and goes where the camera looks");
        // The camera looks past his right shoulder, so the spot it aims at is not behind his head.
        var right = Vector3.Normalize(new Vector3(scene.View.right.X, 0f, scene.View.right.Z));
        Assert.True(Vector3.Dot(follow.pivotOffset - restPivot, right) > 0.5f, "the view over his shoulder");

        scene.Release();
        scene.Game.Advance(2 * Frame);
        Assert.False(scene.BeamShows());
        Assert.Equal(restPivot, follow.pivotOffset);
        scene.Game.Advance(0.5f);
        scene.Game.Input.Scripted.Release(Key.W);
        Assert.True(Vector3.Distance(feet, hero.position) > 0.5f, "the stick steers again");
    }

    [Fact]
    public void Stamina_running_out_stops_a_held_beam_and_a_new_press_waits_until_some_is_back()
    {
        using var scene = new BeamScene(GamePlayLaunch.Free);
        var body = scene.Body;
        scene.Press();
        scene.Game.Advance(Frame);
        float started = Time.time;
        Assert.True(scene.BeamShows());

        float spent = scene.Game.Until(() => body.currentStamina == 0f, 8f, "the stamina to run out");
        Assert.InRange(spent - started, 3f, 6f);   // a full bar burns for a few seconds
        scene.Game.Until(() => !scene.BeamShows(), Frame, "the beam to stop at the next frame");

        scene.Game.Advance(1f);
        Assert.False(scene.BeamShows());
        scene.MarkSounds();
        scene.PressAgain();
        Assert.False(scene.BeamShows());
        Assert.DoesNotContain("EyeBeamLoop", scene.SoundsPlayed());

        // The controller rests 2.5 s after the last drain, then gives stamina back.
        float back = scene.Game.Until(() => body.currentStamina > 0f, 3f, "stamina to come back");
        Assert.InRange(back - spent, 2.4f, 2.6f);
        scene.Game.Advance(Frame);
        scene.PressAgain();
        Assert.True(scene.BeamShows());
    }

    private static void AssertFacing(Vector3 aim, Transform hero)
    {
        var flat = Vector3.Normalize(new Vector3(aim.X, 0f, aim.Z));
        Assert.True(Vector3.Dot(flat, hero.forward) > 0.999f, $"he faces {hero.forward}, the aim is {flat}");
    }
}
