using System.Collections;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Localization;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Tests.Performance;

/// <summary>
/// What a mission does again and again once it is under way allocates nothing after the first time:
/// a HUD panel of translated labels opens and closes, a sequence waits on a timer of a length it
/// has waited before, an effect built switched off with the scene plays for the first time.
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

    [Fact]
    public void EffectBuiltSwitchedOffPlaysItsFirstTimeWithoutAllocating()
    {
        GameObject? glow = null, warm = null;
        using var yard = new GameYard((Scene, () =>
        {
            warm = Glow("Smoke");
            glow = Glow("Glow");
            glow.SetActive(false);
        }));
        StandardSystems.Install(yard.Runtime, new SilentAudioBackend());
        yard.Load(Scene, frames: 2);
        // Another effect has played and stopped, as the city's have by then, so the frame's own lists
        // have room and what is counted is the glow's first play alone.
        yard.Frames(30);
        warm!.SetActive(false);
        yard.Frames(2);
        var particles = glow!.GetComponent<ParticleEmitter>()!;

        long before = GC.GetAllocatedBytesForCurrentThread();
        glow.SetActive(true);
        yard.Frames(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(particles.particleCount > 0, "the effect is playing");
        Assert.Equal(0, allocated);
    }

    private static GameObject Glow(string name)
    {
        var go = new GameObject(name);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.kind = ParticleKind.Glow;
        emitter.rate = 120f;
        return go;
    }
}
