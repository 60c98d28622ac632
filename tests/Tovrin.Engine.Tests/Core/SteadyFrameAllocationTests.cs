using System.Collections;
using System.Numerics;

namespace Tovrin.Engine.Tests.Core;

public sealed class SteadyFrameAllocationTests
{
    /// <summary>Moves a little every frame, as most game behaviours do.</summary>
    private sealed class Drifter : Behaviour
    {
        public int Frames;

        protected internal override void Update()
        {
            Frames++;
            transform.localPosition += new Vector3(Time.deltaTime, 0f, 0f);
        }
    }

    /// <summary>Steps in the fixed loop and after Update, and keeps a sequence and a repeating call running.</summary>
    private sealed class Motor : Behaviour
    {
        public int Ticks;

        protected internal override void Start()
        {
            StartSequence(Idle);
            InvokeRepeating(Tick, 0.1f, 0.1f);
        }

        protected internal override void FixedUpdate() => Ticks++;

        protected internal override void LateUpdate() => Ticks++;

        private IEnumerator Idle()
        {
            while (true) yield return null;
        }

        private void Tick() => Ticks++;
    }

    /// <summary>Data only: no frame callbacks.</summary>
    private sealed class Marker : Component
    {
    }

    /// <summary>A system that takes every turn and does nothing, like one with no work this frame.</summary>
    private sealed class IdleSystem : IRuntimeSystem
    {
    }

    [Fact]
    public void A_steady_frame_of_a_thousand_objects_allocates_nothing()
    {
        using var yard = new RuntimeYard();
        yard.Runtime.AddSystem(new IdleSystem());
        var drifters = new List<Drifter>();
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject($"Prop{i}");
            go.AddComponent<Marker>();
            if (i % 10 == 0) drifters.Add(go.AddComponent<Drifter>());
            if (i % 100 == 0) go.AddComponent<Motor>();
        }
        // Warm-up: Start, the first of each callback and JIT compilation happen here.
        yard.Frames(120);
        int before = drifters[0].Frames;

        int laps = 0;
        long allocated = Allocations.Steady(() =>
        {
            laps++;
            yard.Frames(60);
        });

        Assert.Equal(100, drifters.Count);
        Assert.Equal(before + laps * 60, drifters[0].Frames);
        Assert.Equal(0, allocated);
    }
}
