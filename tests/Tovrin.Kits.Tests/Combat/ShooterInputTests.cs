/*
 * Drives a shooter with a rifle through scripted key, pointer and button input and counts its
 * Fired events. Key, world press, stick press and held button get half a second each. The count
 * runs on from the key to the world press, then starts again from zero for the stick.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Combat;

namespace Tovrin.Kits.Tests.Combat;

public sealed class ShooterInputTests
{
    [Fact]
    public void F_or_a_left_press_on_the_world_fires_and_a_press_on_the_controls_does_not()
    {
        using var yard = new CombatYard();
        yard.Floor();
        var stick = yard.Characters.Joystick();
        var shooter = yard.Gunman(Vector3.Zero, GunKind.Rifle);
        var input = shooter.gameObject.AddComponent<ShooterInput>();
        int shots = 0;
        shooter.Fired += _ => shots++;
        yard.Run(0.2f);

        yard.Characters.Scripted.Press(Key.F);
        yard.Run(0.5f);
        yard.Characters.Scripted.Release(Key.F);
        // This frame lets the release be seen before the count is stored, so a later shot would be
        // one fired without input.
        yard.Frame();
        Assert.InRange(shots, 4, 5);
        int afterKey = shots;
        yard.Run(0.5f);
        Assert.Equal(afterKey, shots);

        yard.Characters.Press(new Vector2(1500f, 800f));   // the world
        yard.Run(0.5f);
        yard.Characters.Release();
        Assert.InRange(shots - afterKey, 4, 5);

        shots = 0;
        yard.Characters.Press(new Vector2(300f, 300f));    // the stick
        yard.Run(0.5f);
        yard.Characters.Release();
        Assert.Equal(0, shots);

        input.buttonHeld = true;                           // an on-screen fire button held
        yard.Run(0.5f);
        input.buttonHeld = false;
        yard.Frame();
        Assert.InRange(shots, 4, 5);
        Assert.NotNull(stick);
    }
}
