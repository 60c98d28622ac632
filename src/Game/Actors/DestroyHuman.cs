using Tovrin.Engine;

namespace Tovrin.Game.Actors;

/// <summary>A person the beam burns, once, leaving a charred body; the wanted ones count on the people missions.</summary>
public sealed partial class DestroyHuman : Behaviour
{
    public bool IsFired;
    public Template? FiredBody;
    public GameObject? FiredBodyInstance;

    public void FireHuman()
    {
    }

    /// <summary>Counts the burnt person when he is one of the wanted and the mission asks for people.</summary>
    public void CheckLevel()
    {
    }
}
