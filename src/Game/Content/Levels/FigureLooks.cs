using System.Numerics;

namespace Tovrin.Game.Content.Levels;

/// <summary>
/// The missions' people at a glance: the thief in a red hoodie, the killer and the gangsters in
/// black, the terrorist in olive under his vest, the wanted man in a yellow jacket, and everyday
/// bystanders in light colours.
/// </summary>
internal sealed class FigureLooks
{
    private static readonly Vector4 Pale = new(0.93f, 0.76f, 0.62f, 1f), Tan = new(0.78f, 0.58f, 0.42f, 1f), Dark = new(0.45f, 0.3f, 0.2f, 1f);
    private static readonly Vector4 Black = new(0.06f, 0.05f, 0.05f, 1f), Brown = new(0.3f, 0.19f, 0.1f, 1f), Blond = new(0.85f, 0.7f, 0.4f, 1f);

    public readonly FigureLook Thief = FigureLook.Make("Thief", new(0.7f, 0.1f, 0.12f, 1f), new(0.18f, 0.24f, 0.42f, 1f), Tan, Black);
    public readonly FigureLook Killer = FigureLook.Make("Killer", new(0.08f, 0.08f, 0.1f, 1f), new(0.1f, 0.1f, 0.12f, 1f), Pale, Black);
    public readonly FigureLook Terrorist = FigureLook.Make("Terrorist", new(0.3f, 0.34f, 0.2f, 1f), new(0.22f, 0.2f, 0.16f, 1f), Dark, Black);
    public readonly FigureLook Wanted = FigureLook.Make("Wanted", new(0.95f, 0.75f, 0.1f, 1f), new(0.15f, 0.15f, 0.18f, 1f), Pale, Brown);
    public readonly FigureLook Gangster = FigureLook.Make("Gangster", new(0.13f, 0.13f, 0.15f, 1f), new(0.07f, 0.07f, 0.08f, 1f), Tan, Black);

    public readonly FigureLook[] Bystanders =
    [
        FigureLook.Make("BystanderBlue", new(0.35f, 0.6f, 0.9f, 1f), new(0.85f, 0.8f, 0.7f, 1f), Pale, Blond, shortSleeves: true),
        FigureLook.Make("BystanderGreen", new(0.45f, 0.75f, 0.4f, 1f), new(0.2f, 0.24f, 0.4f, 1f), Dark, Black),
        FigureLook.Make("BystanderPink", new(0.95f, 0.55f, 0.65f, 1f), new(0.9f, 0.9f, 0.88f, 1f), Tan, Brown, shortSleeves: true),
        FigureLook.Make("BystanderWhite", new(0.92f, 0.92f, 0.9f, 1f), new(0.35f, 0.3f, 0.25f, 1f), Pale, Brown),
        FigureLook.Make("BystanderOrange", new(0.95f, 0.55f, 0.2f, 1f), new(0.25f, 0.25f, 0.3f, 1f), Dark, Black, shortSleeves: true),
    ];
}
