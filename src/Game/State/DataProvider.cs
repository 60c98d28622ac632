namespace Tovrin.Game.State;

/// <summary>
/// The built-in catalog: 15 missions, 4 heroes, 3 guns. Every call builds new records, so the game
/// state can overlay the saved lock states on its own copy.
/// </summary>
public static class DataProvider
{
    /// <summary>Every mission has the same time limit.</summary>
    private const int MissionSeconds = 150;

    public static List<LevelItem> GetLevelsDataList() =>
    [
        //  Id  Name      Locked Cars People Checkpoints    Time      Reward
        new(1, "Level1", false, 0, 0, 2, MissionSeconds, 200,
            "MISSION 01\n Hi, its your training session, convert yourself\n into a tovrin and get checkpoints!"),
        new(2, "Level2", true, 2, 0, 0, MissionSeconds, 300,
            "MISSION 02\n Check how much power you have, Hit rope to any\n two cars and see!"),
        new(3, "Level3", true, 0, 1, 0, MissionSeconds, 300,
            "MISSION 03\n Man robbed a bag and running away,\n go catch him!"),
        new(4, "Level4", true, 2, 0, 0, MissionSeconds, 500,
            "MISSION 04\n Ganster are moving for selling drugs,\n Go hit them!"),
        new(5, "Level5", true, 0, 1, 0, MissionSeconds, 500,
            "MISSION 05\n Killer is going to assassinate a person\n move fast and kill him!"),
        new(6, "Level6", true, 0, 0, 5, MissionSeconds, 500,
            "MISSION 06\n This is your city, its time to explore it\n Throw your rope and get checkpoints!"),
        // The helicopter missions (7, 12) carry no counts: bringing it down is their one objective.
        new(7, "Level7", true, 0, 0, 0, MissionSeconds, 500,
            "MISSION 07\n Criminals are moving with secret documents, Go get\n Helicopter with your rope before they leave!"),
        new(8, "Level8", true, 0, 2, 0, MissionSeconds, 500,
            "MISSION 08\n Most wanted gansters are out in the city, Go kill\n them with your gun!"),
        new(9, "Level9", true, 0, 1, 0, MissionSeconds, 700,
            "MISSION 09\n Terrorist is wearing a suicide vest, Go get\n him before he blast"),
        new(10, "Level10", true, 1, 0, 0, MissionSeconds, 700,
            "MISSION 10\n Suspecious truck with weapons is moving in your city\n Go destroy it!"),
        new(11, "Level11", true, 0, 1, 0, MissionSeconds, 700,
            "MISSION 11\n Man robbed a bag and running away,\n go catch him!"),
        new(12, "Level12", true, 0, 0, 0, MissionSeconds, 700,
            "MISSION 12\n Criminals are moving with secret documents, Go get\n Helicopter with your rope before they leave!"),
        new(13, "Level13", true, 0, 0, 5, MissionSeconds, 1000,
            "MISSION 13\n Explore your city, Throw your rope\n and get checkpoints!"),
        new(14, "Level14", true, 2, 1, 0, MissionSeconds, 1000,
            "MISSION 14\n Ganster are moving for selling drugs,\n Go hit them!"),
        new(15, "Level15", true, 0, 2, 0, MissionSeconds, 1000,
            "MISSION 15\n Most wanted gansters are out in the city, Go kill\n them with your gun!"),
    ];

    /// <summary>The heroes (the name is historical: it has always built the hero list).</summary>
    public static List<HeroItem> GetVehiclesDataList() =>
    [
        //  Id  Name       Locked Price Stamina Power Health
        new(1, "Tovrin1", false, 0, 0.6f, 0.5f, 0.45f),
        new(2, "Tovrin2", true, 2000, 0.7f, 0.6f, 0.65f),
        new(3, "Tovrin3", true, 3000, 0.8f, 0.75f, 0.75f),
        new(4, "Tovrin4", true, 5000, 0.9f, 0.85f, 0.85f),
    ];

    /// <summary>The guns; all start locked, the player owns none until one is bought.</summary>
    public static List<GunItem> GetGunsDataList() =>
    [
        //  Id  Name             Locked Price Damage Accuracy Control
        new(1, "Type: ShotGun", true, 2000, 0.7f, 0.6f, 0.65f),
        new(2, "Type: Sniper", true, 3000, 0.8f, 0.75f, 0.8f),
        new(3, "Type: Rifle", true, 5000, 0.8f, 0.75f, 0.8f),
    ];
}
