using Tovrin.Engine;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Actors;

/// <summary>A person the beam burns, once, leaving a charred body; the wanted ones count on the people missions.</summary>
public sealed partial class DestroyHuman : Behaviour
{
    /// <summary>Already burnt: later hits of the beam change nothing.</summary>
    public bool IsFired;
    public Template? FiredBody;
    public GameObject? FiredBodyInstance;

    /// <summary>The beam burns the person: the charred body in his place, the count, and the person gone, all at once.</summary>
    public void FireHuman()
    {
        if (IsFired) return;
        IsFired = true;
        FiredBodyInstance = FiredBody != null ? Instantiate(FiredBody, transform.position, transform.rotation) : null;
        CheckLevel();
        Destroy(gameObject);
    }

    /// <summary>Counts the burnt person when he is one of the wanted and the mission asks for people.</summary>
    public void CheckLevel()
    {
        if (!IsWanted(gameObject)) return;
        if (LevelManager.Instance is not { } levels || !CountsPeople(levels.Level)) return;
        CountWantedDown(levels);
    }
}
