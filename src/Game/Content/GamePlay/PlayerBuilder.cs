using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>Builds the player's objects: both forms of the player, their cameras, the ability visuals, the fades, the arrow and the maps.</summary>
public static class PlayerBuilder
{
    public static PlayerObjects Build(Transform root, CityPlan plan)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(plan);
        var objects = new PlayerObjects { PlayerMaterials = HeroSuits.BodyMaterials() };
        var trims = HeroSuits.TrimMaterials();
        var (feet, yaw) = FreeModeSpot(plan);

        var civilian = PlayerFigures.Civilian(root, feet, yaw);
        objects.ThirdPersonCivilian = civilian;
        objects.DummyHero = PlayerFigures.Dummy(civilian, objects.PlayerMaterials, trims, out objects.DummyPlayerBody, out objects.HeadPati);
        objects.ThirdPersonHeroCombatAndShooter = PlayerFigures.Hero(root, feet, yaw, objects.PlayerMaterials, trims, out objects.PlayerBody, out var hand);
        objects.PlayerGunHandler = hand.gameObject;

        objects.ThirdPersonCamera = PlayerCameras.ThirdPerson(root, civilian, objects.ThirdPersonHeroCombatAndShooter, out objects.RadialBlur);
        objects.CameraShakeTarget = objects.ThirdPersonCamera.transform;
        objects.CarCamera = PlayerCameras.Car(root, objects.ThirdPersonHeroCombatAndShooter, objects.ThirdPersonCamera, out objects.HeroCarEntry);

        PlayerEffects.Rope(root, objects);
        PlayerEffects.SpeedLines(objects);
        PlayerEffects.EyeBeam(root, objects);
        PlayerEffects.Transformation(objects);
        PlayerOverlays.Fades(root, objects);
        objects.Arrow = PlayerOverlays.Arrow(root, feet);
        PlayerMaps.Build(root, plan, objects);
        GunPreview.BuildRig(root, objects);
        return objects;
    }

    /// <summary>
    /// Where the civilian stands in free mode: on the pavement of the block south-west of the
    /// central junction, facing north along the avenue, moved along the kerb clear of any building.
    /// </summary>
    public static (Vector3 Feet, float Yaw) FreeModeSpot(CityPlan plan)
    {
        float kerb = CityPlan.RoadLine(CityPlan.Blocks / 2) - CityPlan.RoadWidth / 2f - CityPlan.PavementWidth / 2f;
        for (float along = 14f; along < CityPlan.BlockSize; along += 2f)
        {
            var spot = new Vector3(kerb, 0f, CityPlan.RoadLine(CityPlan.Blocks / 2) - CityPlan.RoadWidth / 2f - along);
            // A little above the ground, so a raised pavement never holds his feet.
            if (!plan.IsInsideBuilding(spot, 1f)) return (spot + new Vector3(0f, plan.SurfaceHeight(spot.X, spot.Z) + 0.2f, 0f), 0f);
        }
        return (new Vector3(kerb, 0f, CityPlan.RoadLine(CityPlan.Blocks / 2)), 0f);
    }
}
