namespace Tovrin.Game.Content.Levels;

/// <summary>
/// What each of the fifteen missions puts into its group, spread over the city so that every
/// mission opens on a different street: its actors, checkpoints, arrow targets, action and start.
/// </summary>
internal static partial class LevelContent
{
    public static void Fill(LevelBuild level)
    {
        switch (level.Id)
        {
            case 1: Training(level); break;
            case 2: Traffic(level); break;
            case 3: Thief(level, 2, 5); break;
            case 4: GangCars(level, 5, 5, 6, 5); break;
            case 5: Killer(level); break;
            case 6: CityTour(level); break;
            case 7: Helicopter(level, 6, 7); break;
            case 8: Gangsters(level, 2, 1); break;
            case 9: Terrorist(level); break;
            case 10: Truck(level); break;
            case 11: Thief(level, 6, 4); break;
            case 12: Helicopter(level, 1, 1); break;
            case 13: RoofTour(level); break;
            case 14: GangCarsAndWanted(level); break;
            case 15: Gangsters(level, 6, 1); break;
        }
    }
}
