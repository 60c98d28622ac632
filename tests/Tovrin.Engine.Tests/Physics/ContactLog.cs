using Tovrin.Engine.Physics;

namespace Tovrin.Engine.Tests.Physics;

/// <summary>Writes down every trigger and collision callback its object gets, as "enter Other", "exit Other", "hit Other".</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Lines { get; } = new();

    public List<Collision> Collisions { get; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add($"enter {other.name}");

    protected internal override void OnTriggerExit(Collider other) => Lines.Add($"exit {other.name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Lines.Add($"hit {collision.gameObject.name}");
        Collisions.Add(collision);
    }
}
