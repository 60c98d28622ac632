using Tovrin.Engine;

namespace Tovrin.Game.Actors;

/// <summary>Hurts what a thrown car crashes into (objects with one of <see cref="damageTags"/>), only while <see cref="CanDamage"/> is on.</summary>
public sealed partial class ContactDamage : Behaviour
{
    public bool CanDamage;
    public string[] damageTags = [];
    public float damage = 25f;
}
