/*
 * Lays out the driving buttons under one root, which PlayUI keeps as CarControls. Build places the
 * four pedals and the get-out button; Pedal gives each pedal its picture, its key and a CarPedal.
 * On a press that component adds its throttle and steer to the touchInput of the hero's car entry,
 * and on release it takes them off again. The get-out button bypasses this sum and calls the
 * entry's Leave.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.Hud;

/// <summary>The driving controls: steering arrows at the bottom left, gas and brake at the bottom right, and the way out.</summary>
public static class HudCarControls
{
    public static void Build(PlayUI ui, Transform canvas, PlayerObjects player)
    {
        // Popped in and out by scale when the player gets in and out of a car.
        var car = HudParts.PoppedOut(HudParts.Group(canvas, "CarControls"));
        ui.CarControls = car.gameObject;
        var root = car.transform;
        var entry = player.HeroCarEntry;
        // The two numbers before the player are throttle and steer. Gas (1, 0) and left (0, -1)
        // held together ask for (1, -1), while left and right together cancel out to a steer of 0.
        Pedal(root, "SteerLeftButton", "", "\u2190", Vector2.Zero, new Vector2(190, 190), new Vector2(200, 200), HudParts.Blue, KeyMap.SteerLeft, 0f, -1f, player);
        Pedal(root, "SteerRightButton", "", "\u2192", Vector2.Zero, new Vector2(430, 190), new Vector2(200, 200), HudParts.Blue, KeyMap.SteerRight, 0f, 1f, player);
        Pedal(root, "ThrottleButton", "hud.button.gas", "\u2191", new Vector2(1f, 0f), new Vector2(-180, 230), new Vector2(190, 300), HudParts.Green, KeyMap.Throttle, 1f, 0f, player);
        Pedal(root, "BrakeButton", "hud.button.brake", "\u2193", new Vector2(1f, 0f), new Vector2(-410, 170), new Vector2(200, 180), Palette.HeroRed, KeyMap.Brake, -1f, 0f, player);
        HudParts.PillButton(root, "GetOutCarButton", "hud.button.getOut", new Vector2(1f, 0f), new Vector2(-300, 480), new Vector2(270, 100),
            Palette.AccentDeep, () => entry.Leave(), KeyMap.EnterCar, 38f);
    }

    private static void Pedal(Transform root, string name, string captionKey, string symbol, Vector2 anchor, Vector2 position, Vector2 size,
        Vector4 color, Key key, float throttle, float steer, PlayerObjects player)
    {
        var rt = UiKit.Element(root, name, anchor, position, size);
        var back = rt.WithImage(color with { W = 0.88f }, 0.3f);
        back.gradientBottom = color * new Vector4(0.7f, 0.7f, 0.7f, 0.88f);
        back.outlineWidth = 5f;
        back.outlineColor = Palette.TextLight with { W = 0.7f };
        // A captioned pedal raises its symbol by 16 units to make room for the label; the steering
        // pedals pass an empty key, get no label and keep the symbol centred.
        var mark = HudParts.Readout(rt.transform, name + "Symbol", symbol, new Vector2(0.5f, 0.5f), new Vector2(0, captionKey.Length > 0 ? 16 : 0), size * 0.6f, 84f);
        mark.shrinkToFit = false;
        if (captionKey.Length > 0)
            HudParts.Label(rt.transform, name + "Label", captionKey, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(size.X - 24, 36), 28f);
        rt.gameObject.AddComponent<Button>();
        var pedal = rt.gameObject.AddComponent<CarPedal>();
        // CarPedal ignores presses while its entry is null, and subtracts on release the same
        // shares it added on press, so these values must not change while a pedal is held or the
        // car keeps a leftover input.
        pedal.entry = player.HeroCarEntry;
        pedal.throttle = throttle;
        pedal.steer = steer;
        KeyShortcut.Add(rt.gameObject, key);
    }
}
