using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Kits.Tests.Character;

public sealed class StaminaTests
{
    // An eighth of a second is exact in binary, so the countdown lands on 0 exactly.
    private const float Step = 0.125f;

    [Fact]
    public void Eye_fire_drains_its_cost_per_second_and_recovery_waits_out_the_delay_then_adds_per_update()
    {
        using var yard = new CharacterYard();
        bool firing = true;
        var hero = yard.Hero(Vector3.Zero);
        hero.eyeFireStamina = 8f;             // one a frame at eight frames a second
        hero.eyeFireRecoveryDelay = 0.5f;     // four frames, the last firing frame included
        hero.staminaRecovery = 1.5f;
        hero.eyeFiring = () => firing;

        var seen = new List<float>();
        for (int i = 0; i < 4; i++) { yard.Frame(Step); seen.Add(hero.currentStamina); }
        firing = false;
        for (int i = 0; i < 5; i++) { yard.Frame(Step); seen.Add(hero.currentStamina); }

        Assert.Equal(new[] { 99f, 98f, 97f, 96f, 96f, 96f, 96f, 97.5f, 99f }, seen);
        yard.Frame(Step);
        Assert.Equal(100f, hero.currentStamina);  // clamped to the maximum
    }

    [Fact]
    public void Draining_below_zero_stops_at_zero_and_tells_that_stamina_ended()
    {
        using var yard = new CharacterYard();
        bool firing = true;
        int ended = 0;
        var hero = yard.Hero(Vector3.Zero);
        hero.currentStamina = 2.5f;
        hero.eyeFireStamina = 8f;
        hero.eyeFiring = () => firing;
        hero.StaminaEnded += () => { ended++; firing = false; };   // the game stops its beam then

        yard.Frames(2, Step);
        Assert.Equal(0.5f, hero.currentStamina);
        Assert.Equal(0, ended);
        yard.Frame(Step);
        Assert.Equal(0f, hero.currentStamina);
        Assert.Equal(1, ended);
        yard.Frames(3, Step);
        Assert.Equal(0f, hero.currentStamina);    // the delay holds recovery back
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Nothing_drains_or_recovers_while_game_time_is_stopped()
    {
        using var yard = new CharacterYard();
        bool firing = false;
        var hero = yard.Hero(Vector3.Zero);
        hero.currentStamina = 50f;
        hero.eyeFiring = () => firing;

        Time.timeScale = 0f;
        yard.Frames(10, Step);
        Assert.Equal(50f, hero.currentStamina);   // recovery is per update, so a running update would add
        firing = true;
        yard.Frames(10, Step);
        Assert.Equal(50f, hero.currentStamina);
        Assert.Equal(0f, hero.recoveryDelay);

        Time.timeScale = 1f;
        yard.Frame(Step);
        Assert.Equal(50f - hero.eyeFireStamina * Step, hero.currentStamina);
    }
}
