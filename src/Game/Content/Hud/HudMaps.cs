/*
 * Builds the two map views and connects them to one GameUI component, which the zoom, open and
 * close buttons call. Build fills that component from the player's objects first, then creates the
 * panels whose handlers capture it. The mini-map hangs under the main panel and is hidden along
 * with it, while the big map hangs directly under the canvas. Panning is split in two: MoveMapDrag
 * sits on the big map's picture and refers to a MoveMap on the map plane. The main panel and the
 * player controls must already be stored in the PlayUI when Build runs.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// The mini-map in a rounded frame under the pause button, with its zoom buttons (a press on the
/// map, or M, opens the big map), and the big map over the whole screen with its close and zoom buttons;
/// a drag on the big map's picture pans it.
/// </summary>
public static class HudMaps
{
    /// <summary>Metres of map per zoom press, as half the height of the picture.</summary>
    public const float MiniMapZoomStep = 10f;
    /// <summary>
    /// A zoom step is passed with a sign: plus to come closer, minus to move away. From a camera
    /// size of -100, zooming in by 25 gives -75, which shows less of the map.
    /// </summary>
    public const float BigMapZoomStep = 25f;

    public static GameUI Build(PlayUI ui, GameObject hud, Transform canvas, PlayerObjects player)
    {
        var maps = hud.AddComponent<GameUI>();
        maps.mapUI.playerIcon = player.PlayerIcon;
        maps.mapUI.miniMapView = player.MiniMapCamera;
        maps.mapUI.bigMapView = player.BigMapCamera;
        maps.mapUI.mapPlane = player.MapPlane;
        maps.player = player.ThirdPersonCivilian.transform;
        maps.camera = player.ThirdPersonCamera.transform;
        // Takes the reference as it is now; controls assigned to the PlayUI after this call would
        // not reach the map component.
        maps.panels.playerControls = ui.PlayerControls;
        // Throws if the main panel has not been built, since the mini-map needs it as its parent.
        maps.panels.miniMap = MiniMap(ui.MainPanel!.transform, player, maps);
        maps.panels.bigMap = BigMap(canvas, player, maps);
        ui.MapUi = maps;
        // The tutorial hints find the mini-map through this reference, so it has to be set before
        // they are built.
        ui.MiniMap = maps.panels.miniMap;
        ui.MiniMapCamera = player.MiniMapCamera.gameObject;
        return maps;
    }

    private static GameObject MiniMap(Transform main, PlayerObjects player, GameUI maps)
    {
        var frame = UiKit.Element(main, "MiniMap", Vector2.One, new Vector2(-178, -318), new Vector2(296, 296));
        var back = frame.WithImage(HudParts.Glass, 0.22f);
        back.outlineWidth = 6f;
        back.outlineColor = Palette.Accent;
        var picture = UiKit.Stretched(frame.transform, "MiniMapView", 12f);
        picture.gameObject.AddComponent<RawImage>().texture = player.MiniMapTexture;
        // The button sits on the frame, so a press anywhere on the mini-map opens the big one,
        // except on the zoom buttons, which have their own.
        var open = frame.gameObject.AddComponent<Button>();
        open.targetGraphic = back;
        open.onClick.AddListener(() => maps.ShowBigMap(true));
        // The big map's close button uses this same key, so one key both opens and closes the map.
        KeyShortcut.Add(frame.gameObject, KeyMap.Map);
        HudParts.Label(frame.transform, "MiniMapCaption", "hud.map", new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(120, 34), 24f);
        // The mini-map has a separate method for each direction, yet the step still carries its
        // sign: -10 here and 10 for zooming in.
        ZoomButton(frame.transform, "MiniMapZoomOut", "\u2013", Vector2.Zero, new Vector2(46, 46), 62f)
            .onClick.AddListener(() => maps.MiniMapZoomOut(-MiniMapZoomStep));
        ZoomButton(frame.transform, "MiniMapZoomIn", "+", new Vector2(1f, 0f), new Vector2(-46, 46), 62f)
            .onClick.AddListener(() => maps.MiniMapZoomIn(MiniMapZoomStep));
        return frame.gameObject;
    }

    private static GameObject BigMap(Transform canvas, PlayerObjects player, GameUI maps)
    {
        // Starts inactive, and its dimmed layer takes the pointer so that presses do not reach the
        // HUD beneath.
        var panel = HudParts.Dim(canvas, "BigMap", active: false, alpha: 0.75f);
        var frame = UiKit.Element(panel.transform, "BigMapFrame", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(1640, 930));
        var back = frame.WithImage(HudParts.Glass, 0.04f);
        back.outlineWidth = 6f;
        back.outlineColor = Palette.Accent;
        var picture = UiKit.Stretched(frame.transform, "BigMapView", 14f);
        picture.gameObject.AddComponent<RawImage>().texture = player.BigMapTexture;
        // The drag component needs its MoveMap at once, so Panning creates that here, on the map
        // plane.
        picture.gameObject.AddComponent<MoveMapDrag>().map = Panning(player);
        HudParts.PillButton(frame.transform, "BigMapCloseButton", "hud.mapClose", Vector2.One, new Vector2(-120, -50), new Vector2(220, 84),
            Palette.HeroRed, () => maps.ShowBigMap(false), KeyMap.Map, 34f);
        // The map cameras' sizes are negative: a smaller magnitude is a closer view, so zooming in adds.
        ZoomButton(frame.transform, "BigMapZoomIn", "+", Vector2.One, new Vector2(-70, -180), 84f)
            .onClick.AddListener(() => maps.MapSize(BigMapZoomStep));
        ZoomButton(frame.transform, "BigMapZoomOut", "\u2013", Vector2.One, new Vector2(-70, -290), 84f)
            .onClick.AddListener(() => maps.MapSize(-BigMapZoomStep));
        return panel.gameObject;
    }

    /// <summary>The big map's panning on the map plane, off until the big map opens.</summary>
    private static MoveMap Panning(PlayerObjects player)
    {
        // The map plane is not part of the panel, so hiding the panel does not stop this
        // component; it has to be switched off by its own enabled flag.
        var panning = player.MapPlane.gameObject.AddComponent<MoveMap>();
        panning.bigMapView = player.BigMapCamera;
        panning.enabled = false;
        return panning;
    }

    /// <summary>
    /// Returns the button without a listener; each caller adds its own. The symbol scales with the
    /// disc: a size of 84 gives a font size of about 55.
    /// </summary>
    private static Button ZoomButton(Transform parent, string name, string symbol, Vector2 anchor, Vector2 position, float size)
    {
        var rt = UiKit.Element(parent, name, anchor, position, new Vector2(size, size));
        var disc = rt.WithImage(HudParts.Glass with { W = 0.9f });
        disc.circle = true;
        disc.outlineWidth = 4f;
        disc.outlineColor = Palette.Accent;
        var mark = HudParts.Readout(rt.transform, name + "Symbol", symbol, new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(size, size) * 0.8f, size * 0.66f);
        // Readout turns shrinking on; it is turned off here so that plus and minus keep the same
        // font size.
        mark.shrinkToFit = false;
        return rt.gameObject.AddComponent<Button>();
    }
}
