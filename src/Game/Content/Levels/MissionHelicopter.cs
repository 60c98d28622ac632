using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Content.Actors;
using Tovrin.Game.Content.GamePlay.Models;

namespace Tovrin.Game.Content.Levels;

/// <summary>The criminals' helicopter: the shared model in dark paint, tagged "Helicopter", with its collider and a kinematic body on the root.</summary>
internal static class MissionHelicopter
{
    public const string Tag = "Helicopter";

    public static GameObject Build(string name)
    {
        var heli = HelicopterModel.Build(name, TruckParts.Shared.HeliPaint);
        heli.tag = Tag;
        heli.AddComponent<Rigidbody>().isKinematic = true;
        var box = heli.AddComponent<BoxCollider>();
        box.size = new Vector3(3f, 3.2f, 9.5f);
        box.center = new Vector3(0f, 1.7f, 1.8f);
        ActorPulls.Helicopter(heli);
        ActorWrecks.Helicopter(heli);
        return heli;
    }
}
