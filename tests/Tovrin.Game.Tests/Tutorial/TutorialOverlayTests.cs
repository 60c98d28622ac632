using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Mission;
using Tovrin.Game.Tests.Controls;

namespace Tovrin.Game.Tests.Tutorial;

/// <summary>The first level's overlay: its panel, then the nine hints one by one, on real time so a frozen game does not hold them.</summary>
public sealed class TutorialOverlayTests
{
    private static readonly Func<PlayUI, GameObject?>[] Hints =
    [
        h => h.TutorialJump, h => h.TutorialConvertHero, h => h.TutorialSprint, h => h.TutorialJoyStick, h => h.TutorialMissionTime,
        h => h.TutorialMap, h => h.TutorialStamina, h => h.TutorialHealth, h => h.TutorialPause,
    ];

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_hints_pop_in_one_after_another_every_second_and_a_half(float timeScale)
    {
        using var scene = new ControlsScene(GamePlayLaunch.Free);
        var hud = scene.Hud;
        hud.SetTutorial();
        Time.timeScale = timeScale;
        scene.Game.Advance(0.45f);
        Assert.Equal(Vector3.One, hud.TutorialPanel!.transform.localScale);
        Assert.Equal(0, Shown(hud));

        // Each hint pops in at 0.5 s + 1.5 s × its place and takes the ease time to grow.
        for (int i = 0; i < Hints.Length; i++)
        {
            scene.Game.Advance(i == 0 ? 0.5f : 1.5f);
            Assert.Equal(i + 1, Shown(hud));
        }
        scene.Game.Advance(3f);
        Assert.Equal(Hints.Length, Shown(hud));
        Assert.False(hud.IsSequenceRunning(PlayUI.TutorialSequence));
    }

    private static int Shown(PlayUI hud)
    {
        int shown = 0;
        foreach (var hint in Hints) if (hint(hud)!.transform.localScale == Vector3.One) shown++;
        return shown;
    }
}
