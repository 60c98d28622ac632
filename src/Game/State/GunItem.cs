namespace Tovrin.Game.State;

/// <summary>One gun of the in-mission gun shop. The statistics (0 to 1) are only drawn as bars in the shop.</summary>
public class GunItem
{
    /// <summary>1 to 3.</summary>
    public int Id;
    /// <summary>"Type: ShotGun" and so on; shown as the type line and, colon and blank included, the stem of the lock key.</summary>
    public string Name = "";
    public bool IsLocked;
    public int Price;
    public float Damage;
    public float Accuracy;
    public float Control;

    public GunItem()
    {
    }

    public GunItem(int id, string name, bool isLocked, int price, float damage, float accuracy, float control)
    {
        Id = id;
        Name = name;
        IsLocked = isLocked;
        Price = price;
        Damage = damage;
        Accuracy = accuracy;
        Control = control;
    }
}
