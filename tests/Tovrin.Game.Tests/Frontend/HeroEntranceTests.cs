/*
 * Follows a hero figure through its arrival and departure in the main menu, using `HeroMenuRun` to
 * press keys and advance the clock. A key press sends the shown figure up and away while the next
 * one waits, swings in on its rope and lands when it touches the camera's collider. Landing hides
 * the rope and brings back the buttons and the new hero's values. The tests sample positions,
 * animator flags and panel state at moments chosen around these steps, so their waits depend on
 * the timing of the change.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.MainMenu;
using Tovrin.Game.Frontend;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Frontend;

/// <summary>How a hero figure swings in on its rope, lands in front of the menu camera, and flies away.</summary>
public sealed class HeroEntranceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_next_figure_swings_in_on_its_rope_and_lands_only_on_touching_the_camera(bool cameraCollider)
    {
        using var run = new HeroMenuRun().OnHeroPanel();
        // The collider is what ends the swing. Switching it off gives the counter-case, in which
        // the figure must not land.
        run.View.MainCamera!.GetComponent<BoxCollider>()!.enabled = cameraCollider;
        var figure = run.Figure(1);
        var animator = figure.GetComponent<Animator>()!;
        var rope = figure.Rope!.GetComponent<LineRenderer>()!;
        // The rope hangs from a fixed point one rope length above the hero's own place.
        var anchor = run.View.Heros[1].transform.position + new Vector3(0f, HeroFigure.RopeLength, 0f);

        run.Game.Input.Hold(KeyMap.NextHero, 0.05f);
        float pressedAt = Time.time;
        run.Game.Until(() => figure.Rope.activeSelf, 2f, "the rope");
        Assert.InRange(Time.time - pressedAt, 1.45f, 1.6f);
        Assert.True(animator.GetBool(SelectionPlayer.OnRopeParameter));

        // On the way the figure hangs from the rope: its feet keep the rope's length from the anchor,
        // and it comes down from the right towards the middle.
        float lastX = float.MaxValue;
        // Two ways out: the landing hides the rope, or the path runs out with the rope still
        // showing.
        while (figure.Rope.activeSelf && run.Path(1).isPlaying)
        {
            var feet = figure.transform.position;
            // The figure follows a path and not a real pendulum, so its distance from the anchor
            // may differ from the rope length by 0.15.
            Assert.InRange(Vector3.Distance(feet, anchor), HeroFigure.RopeLength - 0.15f, HeroFigure.RopeLength + 0.15f);
            // Movement is only ever towards smaller X; the tiny slack absorbs rounding, and the
            // huge starting value lets the first sample pass.
            Assert.True(feet.X <= lastX + 1e-4f, "the swing turned back");
            Assert.Equal(anchor, rope.GetPosition(0));
            Assert.False(run.View.BuyButton!.activeSelf);
            lastX = feet.X;
            run.Game.Advance(1f / 60);
        }
        run.Game.Advance(0.2f);

        var hero = run.State.HerosDataList[1];
        var spot = figure.HeroDisplayPosition!.transform;
        Assert.Equal(cameraCollider, run.HasLanded(1));
        Assert.Equal(cameraCollider, animator.GetBool(SelectionPlayer.IdleParameter));
        Assert.Equal(cameraCollider, run.View.BuyButton!.activeSelf);
        Assert.Equal(cameraCollider, run.View.LockImageOnHero!.activeSelf);
        // The bars change on landing. Without it the stamina bar keeps showing the first hero.
        Assert.Equal(cameraCollider ? hero.Stamina : run.State.HerosDataList[0].Stamina, run.View.StaminaFillBar!.fillAmount);
        if (cameraCollider)
        {
            Assert.True(Vector3.Distance(spot.position, figure.transform.position) < 1e-3f);
            Assert.True(Quaternion.Dot(spot.rotation, figure.transform.rotation) > 0.9999f);
            Assert.Equal(hero.Power, run.View.PowerFillBar!.fillAmount);
            Assert.Equal(hero.Health, run.View.HealthFillBar!.fillAmount);
        }
        else
        {
            // Without the camera's collider the swing runs out at the end of its path, still on the rope.
            Assert.True(figure.Rope.activeSelf);
            Assert.True(figure.transform.position.X < 0f);
        }
    }

    /// <summary>
    /// Columns: the stored pattern position, the sideways offset it gives, and the position
    /// afterwards. The position moves on by one and wraps, so 3 leads back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 1)]
    [InlineData(1, 11f, 2)]
    [InlineData(2, 0f, 3)]
    [InlineData(3, 11f, 0)]
    public void The_leaving_figure_flies_up_and_off_to_the_side_the_pattern_gives(int position, float sideways, int next)
    {
        using var run = new HeroMenuRun().OnHeroPanel();
        run.State.SelectionPlayerCurrentPosition = position;
        var leaving = run.Figure(0).transform;
        Assert.Equal(0f, leaving.localPosition.X, 3);

        run.Game.Input.Hold(KeyMap.NextHero, 0.05f);
        // With the key hold this is 0.95 seconds, just short of the take-off at one second: the
        // figure already plays its flight and has no collider, but the pattern has not moved on.
        run.Game.Advance(0.9f);
        Assert.True(run.Figure(0).GetComponent<Animator>()!.GetBool(SelectionPlayer.FlyUpParameter));
        Assert.False(run.Figure(0).GetComponent<CapsuleCollider>()!.enabled);
        Assert.Equal(position, run.State.SelectionPlayerCurrentPosition);

        // Now 2.25 seconds in, the figure has reached its end point but is still active; it is
        // switched off only after three seconds.
        run.Game.Advance(1.3f);
        Assert.Equal(20f, leaving.localPosition.Y, 3);
        Assert.Equal(sideways, leaving.localPosition.X, 3);
        Assert.Equal(next, run.State.SelectionPlayerCurrentPosition);
        Assert.True(run.View.Heros[0].activeSelf);

        run.Game.Advance(1f);
        Assert.False(run.View.Heros[0].activeSelf);
        Assert.False(run.View.IsHeroVisible);
    }

    [Fact]
    public void A_figure_sent_off_while_still_swinging_in_lets_go_of_its_rope_and_flies_off_cleanly()
    {
        using var run = new HeroMenuRun();
        // Skips `OnHeroPanel`, which would wait for the landing, because the first figure has to
        // be still on its rope when the next key comes.
        run.Game.Input.Hold(KeyMap.Play, 0.05f);
        run.Game.Advance(0.4f);
        Assert.True(run.Figure(0).Rope!.activeSelf);

        run.Game.Input.Hold(KeyMap.NextHero, 0.05f);
        // The rope and its path go off within the key press itself, before the take-off; otherwise
        // the path could go on moving a figure that is meant to fly away.
        Assert.False(run.Figure(0).Rope!.activeSelf);
        Assert.False(run.Path(0).gameObject.activeSelf);
        run.Game.Advance(2.2f);
        Assert.Equal(20f, run.Figure(0).transform.localPosition.Y, 3);
        run.Game.Until(() => run.HasLanded(1), 2f, "the next figure's landing");
        Assert.True(run.View.BuyButton!.activeSelf);
    }

    [Fact]
    public void A_figure_swinging_in_on_its_rope_allocates_nothing_from_frame_to_frame()
    {
        using var run = new HeroMenuRun().OnHeroPanel();
        run.Game.Input.Hold(KeyMap.NextHero, 0.05f);
        run.Game.Until(() => run.Figure(1).Rope!.activeSelf, 2f, "the rope");
        // Moves past the first frames of the swing, so that only its steady part is measured.
        run.Game.Advance(0.1f);

        Assert.Equal(0, Tovrin.Engine.Tests.Core.Allocations.Steady(() => run.Game.Advance(0.1f)));
        // If the swing had ended, the zero would say nothing about swinging figures.
        Assert.True(run.Path(1).isPlaying, "the swing ended before it was measured");
    }
}
