using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// The player's objects in the game scene, as the level setup and the hero's abilities reach them.
/// Everything is built inactive where the game starts it inactive.
/// </summary>
public sealed class PlayerObjects
{
    public GameObject ThirdPersonCivilian = null!;
    public GameObject ThirdPersonHeroCombatAndShooter = null!;
    public SkinnedMeshRenderer PlayerBody = null!;
    public SkinnedMeshRenderer DummyPlayerBody = null!;
    /// <summary>One body material per hero, in catalog order.</summary>
    public Material[] PlayerMaterials = [];
    public GameObject ThirdPersonCamera = null!;
    public GameObject CarCamera = null!;
    public GameObject BlackIn = null!;
    public GameObject BlackOut = null!;
    public GameObject Arrow = null!;
}
