/*
 * Checks what a character's hand does with its gun, first on a bare GunHolder and then through a
 * shooter that has one below it. Both tests build their own CombatYard and step its frames by
 * hand, so they can tell what changes at once from what changes only after a frame. The guns
 * returned by Equip are compared by reference with the hand's state.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Combat;

namespace Tovrin.Kits.Tests.Combat;

public sealed class HolderTests
{
    [Fact]
    public void Equipping_puts_the_gun_first_in_the_hand_and_replaces_the_one_held_before()
    {
        using var yard = new CombatYard();
        var holder = yard.Characters.Yard.Spawn<GunHolder>("PlayerGunHandler");
        var equipped = new List<GunKind>();
        holder.Equipped += gun => equipped.Add(gun.kind);

        var shotgun = holder.Equip(GunModel.Template(GunKind.Shotgun))!;
        Assert.Same(shotgun.transform, holder.transform.GetChild(0));
        Assert.Same(shotgun, holder.current);
        yard.Frame();

        var sniper = holder.Equip(GunModel.Template(GunKind.Sniper))!;
        Assert.Same(sniper.transform, holder.transform.GetChild(0));   // at once, not at the end of the frame
        Assert.True(shotgun.gameObject.IsDestroyed);
        yard.Frame();
        // The destroyed shotgun may still hang in the hierarchy until a frame has run, so the
        // children are counted only now.
        Assert.Equal(1, holder.transform.childCount);
        Assert.Equal(GunKind.Sniper, holder.current!.kind);
        Assert.Equal(Vector3.Zero, sniper.transform.localPosition);
        Assert.Equal(new[] { GunKind.Shotgun, GunKind.Sniper }, equipped);

        // The shop removes the gun held so far itself, in the frame the new one is handed over.
        EngineObject.Destroy(sniper.gameObject);
        // The gun in the hand is already destroyed at this call, and Equip must still end with
        // just the new one held.
        var rifle = holder.Equip(GunModel.Template(GunKind.Rifle))!;
        yard.Frame();
        Assert.Equal(1, holder.transform.childCount);
        Assert.Same(rifle, holder.current);

        holder.Empty();
        yard.Frame();
        Assert.Null(holder.current);
        Assert.Equal(0, holder.transform.childCount);
    }

    [Fact]
    public void The_shooter_equips_the_gun_the_game_chose_and_holds_a_prop_without_firing_it()
    {
        using var yard = new CombatYard();
        yard.Floor();
        var shooter = yard.Gunman(Vector3.Zero, GunKind.Shotgun);
        yard.Frame();
        Assert.Null(shooter.EquipSelected());   // nothing chosen: the hand keeps its gun
        Assert.Equal(GunKind.Shotgun, shooter.gun!.kind);

        GunKind choice = GunKind.Rifle;
        shooter.selectedGun = () => GunModel.Template(choice);
        Assert.Equal(GunKind.Rifle, shooter.EquipSelected()!.kind);
        Assert.Equal(GunKind.Rifle, shooter.gun!.kind);
        yard.Frame();
        Assert.True(shooter.Fire());

        var holder = shooter.GetComponentInChildren<GunHolder>()!;
        Assert.Null(holder.Hold(new GameObject("Umbrella")));
        Assert.Contains(yard.Characters.Log, line => line.Contains("Umbrella") && line.Contains("not a gun"));
        // A second is far longer than the rifle's pause between shots, so the refusal below comes
        // from the missing gun and not from its rate of fire.
        yard.Run(1f);
        Assert.Null(shooter.gun);
        Assert.False(shooter.Fire());
    }
}
