namespace Tovrin.Game.State;

/// <summary>One career mission of the catalog. Shared by reference: unlocking changes <see cref="IsLocked"/> in place.</summary>
public class LevelItem
{
    /// <summary>Mission number, 1 to 15; the entry's list index plus one.</summary>
    public int Id;
    /// <summary>"Level1" to "Level15"; the stem of the level's stored keys.</summary>
    public string Name = "";
    public bool IsLocked;
    public int TotalCarsToHit;
    public int TotalPeopleToHit;
    public int TotalCheckPoints;
    public int TimeSeconds;
    /// <summary>Currency paid for winning the mission.</summary>
    public int MaxReward;
    /// <summary>Mission briefing; "\n " breaks the lines.</summary>
    public string Description = "";

    public LevelItem()
    {
    }

    public LevelItem(int id, string name, bool isLocked, int totalCarsToHit, int totalPeopleToHit,
        int totalCheckPoints, int timeSeconds, int maxReward, string description)
    {
        Id = id;
        Name = name;
        IsLocked = isLocked;
        TotalCarsToHit = totalCarsToHit;
        TotalPeopleToHit = totalPeopleToHit;
        TotalCheckPoints = totalCheckPoints;
        TimeSeconds = timeSeconds;
        MaxReward = maxReward;
        Description = description;
    }
}
