using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The menu's keys, each shown on its button. Only the top layer's keys work (the menu switches the
/// covered ones off), so one letter can serve a screen and a card over it.
/// </summary>
public static class MenuKeys
{
    /// <summary>Play, save, accept, done: the screen's or card's main button.</summary>
    public const Key Confirm = KeyMap.Play;
    public const Key Back = KeyMap.Back;

    public const Key FreeCash = Key.C;
    public const Key Settings = Key.S;
    public const Key RateUs = Key.R;
    public const Key MoreGames = Key.M;
    public const Key Privacy = Key.I;
    public const Key Exit = Key.X;

    /// <summary>The first mode card's key; the others follow (1, 2, 3).</summary>
    public const Key FirstMode = Key.Alpha1;

    /// <summary>The first language's key; the others follow (1 to 8).</summary>
    public const Key FirstLanguage = Key.Alpha1;

    public const Key PreviousLevel = Key.Left;
    public const Key NextLevel = Key.Right;

    public const Key LowQuality = Key.L;
    public const Key MediumQuality = Key.M;
    public const Key HighQuality = Key.H;
    public const Key Language = Key.G;
    public const Key ReadPolicy = Key.R;

    public const Key Yes = Key.Y;
    public const Key No = Key.N;
}
