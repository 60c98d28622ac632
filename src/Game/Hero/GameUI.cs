using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Hero;

/// <summary>
/// The mini-map and the big map, and the show and hide of the player's controls around the big map:
/// the mini-map looks straight down on the player and turns with the gameplay camera.
/// </summary>
public sealed partial class GameUI : Behaviour
{
    /// <summary>The map panels and the on-foot controls they trade places with.</summary>
    public sealed class Panels
    {
        public GameObject? miniMap;
        public GameObject? bigMap;
        public GameObject? playerControls;
    }

    /// <summary>The map's own objects: the player's icon, the two top-down cameras and the map surface.</summary>
    public sealed class MapUI
    {
        public GameObject? playerIcon;
        public Camera? miniMapView;
        public Camera? bigMapView;
        public Transform? mapPlane;
    }

    private static readonly RuntimeLocal<GameObject> playerIconOfScene = new();

    /// <summary>The player's icon on the map, taken from the map's objects at start-up.</summary>
    public static GameObject? instPlayerIcon => playerIconOfScene.Value;

    public Panels panels = new();
    public MapUI mapUI = new();
    /// <summary>Whom the map tracks: the civilian, then the hero after the transformation.</summary>
    public Transform? player;
    /// <summary>The gameplay camera, whose heading turns the mini-map.</summary>
    public Transform? camera;
    public Vector3 curPosBigMap;
}
