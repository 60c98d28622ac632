using Tovrin.Engine;

namespace Tovrin.Game.Content.City;

/// <summary>The city's templates by name: the traffic car and the pedestrian the spawner makes.</summary>
public static class CityTemplates
{
    public static void Register(ContentRegistry registry)
    {
    }
}
