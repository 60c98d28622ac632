using System.Collections;
using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Tests.Performance;

/// <summary>
/// What a mission does again and again once it is under way allocates nothing after the first time:
/// a HUD panel of translated labels opens and closes, a sequence waits on a timer of a length it
/// has waited before.
/// </summary>
public sealed class MissionEventAllocationTests
{
    private const string Scene = "Events";

    /// <summary>A sequence that keeps waiting on the same two timers, one on game time and one on real time.</summary>
    private sealed class Waiting : Behaviour
    {
        public int Rounds;

        protected override void Start() => StartSequence(Loop);

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                yield return Wait.Realtime(0.05f);
                Rounds++;
            }
        }
    }

    [Fact]
    public void PanelOfTranslatedLabelsOpensAndClosesWithoutAllocating()
    {
        GameObject? panel = null;
        using var yard = new GameYard((Scene, () =>
        {
            panel = new GameObject("Panel");
            for (int i = 0; i < 12; i++)
            {
                var label = new GameObject("Label " + i);
                label.transform.SetParent(panel.transform, false);
                label.AddComponent<Text>();
                label.AddComponent<LocalizedText>();
            }
        }));
        yard.Load(Scene, frames: 2);

        Assert.Equal(0, Allocations.Steady(() =>
        {
            panel!.SetActive(false);
            yard.Frame();
            panel.SetActive(true);
            yard.Frame();
        }));
    }

    [Fact]
    public void SequenceWaitingOnTimersItHasUsedBeforeAllocatesNothing()
    {
        Waiting? waiting = null;
        using var yard = new GameYard((Scene, () => waiting = new GameObject("Waiting").AddComponent<Waiting>()));
        yard.Load(Scene, frames: 30);
        int before = waiting!.Rounds;

        Assert.Equal(0, Allocations.Steady(() => yard.Frames(30)));
        Assert.True(waiting.Rounds > before, "the sequence went round while it was counted");
    }
}
