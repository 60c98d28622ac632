using System.Collections;
using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Tests.Core;

/// <summary>
/// Once a scene is replaced, nothing in the runtime still holds its objects: callback lists,
/// delayed calls, sequences and the removal queue all let go, so the memory can be reclaimed.
/// </summary>
public sealed class UnloadedSceneLeakTests : IDisposable
{
    private readonly RuntimeYard yard = new(
        new YardScene("Busy", () => Busy.Create()),
        new YardScene("Empty", () => { }));

    [Fact]
    public void A_replaced_scene_can_be_collected()
    {
        var gone = LoadBusyAndReplaceIt();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive, "something in the runtime still holds an object of the unloaded scene");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LoadBusyAndReplaceIt()
    {
        yard.LoadNow("Busy");
        yard.Frames(10);
        var busy = EngineObject.FindObjectOfType<Busy>()!;
        var weak = new WeakReference(busy);
        SceneManager.LoadScene("Empty");
        yard.Frames(3);
        return weak;
    }

    public void Dispose() => yard.Dispose();

    /// <summary>A component that uses every per-frame facility the runtime has.</summary>
    private sealed class Busy : Behaviour
    {
        public static void Create()
        {
            var go = new GameObject("Busy");
            go.AddComponent<Busy>();
            var child = new GameObject("Child");
            child.transform.SetParent(go.transform);
            child.AddComponent<Busy>();
        }

        protected internal override void Start()
        {
            InvokeRepeating(Tick, 0.1f, 0.1f);
            Invoke(Tick, 30f);
            StartSequence(Forever);
        }

        protected internal override void Update() { }

        protected internal override void FixedUpdate() { }

        protected internal override void LateUpdate() { }

        private void Tick() { }

        private IEnumerator Forever()
        {
            while (true) yield return Wait.Seconds(0.05f);
        }
    }
}
