namespace Tovrin.Game.State;

/// <summary>One playable hero of the catalog. The statistics (0 to 1) are only drawn as bars in the hero shop.</summary>
public class HeroItem
{
    /// <summary>1 to 4; minus one, the index of the hero's body material.</summary>
    public int Id;
    /// <summary>"Tovrin1" to "Tovrin4"; the stem of the hero's lock key.</summary>
    public string Name = "";
    public bool IsLocked;
    public int Price;
    public float Stamina;
    public float Power;
    public float Health;

    public HeroItem()
    {
    }

    public HeroItem(int id, string name, bool isLocked, int price, float stamina, float power, float health)
    {
        Id = id;
        Name = name;
        IsLocked = isLocked;
        Price = price;
        Stamina = stamina;
        Power = power;
        Health = health;
    }
}
