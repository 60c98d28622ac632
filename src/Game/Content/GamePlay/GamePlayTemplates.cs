using Tovrin.Engine;
using Tovrin.Game.Content.GamePlay.Models;
using Tovrin.Game.State;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>The game scene's templates by name: the wrecks and the guns (the shop's preview set and the hero's hand guns).</summary>
public static class GamePlayTemplates
{
    /// <summary>A blackened car body, burning and smoking (a traffic or gang car the beam destroyed).</summary>
    public const string BurningCar = "BurningCar";

    /// <summary>A charred figure, smoking (a person the beam burnt).</summary>
    public const string BurntPerson = "BurntPerson";

    /// <summary>The helicopter's burning wreck.</summary>
    public const string HelicopterWreck = "HelicopterWreck";

    /// <summary>Whole seconds each wreck stays before it removes itself, so wrecks never pile up.</summary>
    public const int CarWreckLifetime = 15, PersonWreckLifetime = 10, HelicopterWreckLifetime = 20;

    /// <summary>The gun shop's preview set: one child per catalog gun, in catalog order, each inactive.</summary>
    public const string Guns = "Guns";

    /// <summary>The guns for the hero's hands, in catalog order (shotgun, sniper rifle, assault rifle).</summary>
    public static readonly string[] HandGuns = ["HandShotgun", "HandSniperRifle", "HandAssaultRifle"];

    /// <summary>The kit's kind of each catalog gun, in catalog order.</summary>
    public static readonly GunKind[] CatalogKinds = [GunKind.Shotgun, GunKind.Sniper, GunKind.Rifle];

    /// <summary>
    /// The hand gun of the gun stored as chosen (the game state's gun index), the hero's shooter asks
    /// for when the shop equips; an index outside the catalog gives the first gun.
    /// </summary>
    public static Template? SelectedHandGun()
    {
        int index = GameManager.Instance?.UpdatedGunIndex ?? 0;
        return Resources.Load(HandGuns[index >= 0 && index < HandGuns.Length ? index : 0]);
    }

    public static void Register(ContentRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.AddTemplate(new Template(BurningCar, () => WreckModels.BurningCar(BurningCar, CarWreckLifetime)));
        registry.AddTemplate(new Template(BurntPerson, () => WreckModels.BurntPerson(BurntPerson, PersonWreckLifetime)));
        registry.AddTemplate(new Template(HelicopterWreck, () => WreckModels.HelicopterWreck(HelicopterWreck, HelicopterWreckLifetime)));
        registry.AddTemplate(new Template(Guns, GunPreview.BuildSet));
        for (int i = 0; i < HandGuns.Length; i++) registry.AddTemplate(GunModel.Template(CatalogKinds[i], HandGuns[i]));
    }
}
