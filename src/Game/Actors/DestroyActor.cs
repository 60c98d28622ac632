using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.State;
using Tovrin.Game.Mission;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Actors;

/// <summary>
/// On traffic cars and passers-by: the beam blows a car up into a burning wreck, and traffic left far
/// behind where no camera sees it is taken away and handed back to the spawner.
/// </summary>
public sealed partial class DestroyActor : Behaviour, ITrafficReuse
{
    /// <summary>Seconds the beam heats the car before it blows up.</summary>
    public const float BlowUpDelay = 0.5f;

    /// <summary>Metres from the spawner's player beyond which an actor no camera sees is removed.</summary>
    public float clearDistance = 150f;
    /// <summary>What the clean-up removes: the actor's root.</summary>
    public GameObject? myRoot;
    /// <summary>The visible body: while any camera sees it the actor stays, however far.</summary>
    public Renderer? myBody;
    public Template? explodedBody;
    public GameObject? explodedBodyInstance;
    /// <summary>Counted by the spawner as a passer-by.</summary>
    public bool human;
    /// <summary>Counted by the spawner as a car.</summary>
    public bool vehicle;
    /// <summary>The beam has set the car off; later hits change nothing.</summary>
    public bool isDestroyed;

    /// <summary>The beam rests on the car: it blows up half a second later, once however long the beam stays.</summary>
    public void DestroyCar()
    {
        if (isDestroyed) return;
        isDestroyed = true;
        Invoke(DestroyWithDelay, BlowUpDelay);
    }

    /// <summary>The car blows up: its wreck in its place, the car back to the spawner (or gone), and the tutorial's next step.</summary>
    public void DestroyWithDelay()
    {
        explodedBodyInstance = explodedBody != null ? Instantiate(explodedBody, transform.position, transform.rotation) : null;
        if (GameManager.Instance is { IsTutorialMode: true }) PlayUI.Instance?.SetCarPickTutorial();
        if (TrafficSpawner.Instance is { } spawner && spawner.Recycle(gameObject)) return;
        // Off the spawner's count now; the car's removal would take it off too, but never a second time.
        TrafficSpawner.Instance?.Release(gameObject);
        Destroy(gameObject);
    }

    /// <summary>Sent out again by the spawner: whole, not set off, its first frame not judged by the clean-up.</summary>
    public void ResetForReuse()
    {
        CancelInvoke();
        isDestroyed = false;
        explodedBodyInstance = null;
        looked = false;
    }
}
