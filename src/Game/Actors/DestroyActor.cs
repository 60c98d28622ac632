using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Actors;

/// <summary>
/// On traffic cars and passers-by: the beam blows a car up into a burning wreck, and traffic left far
/// behind where no camera sees it is taken away and handed back to the spawner.
/// </summary>
public sealed partial class DestroyActor : Behaviour
{
    public float clearDistance = 150f;
    public GameObject? myRoot;
    public Renderer? myBody;
    public Template? explodedBody;
    public GameObject? explodedBodyInstance;
    public bool human;
    public bool vehicle;
    public bool isDestroyed;

    /// <summary>The beam rests on the car: it blows up half a second later, once however long the beam stays.</summary>
    public void DestroyCar()
    {
    }
}
