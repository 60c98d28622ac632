/*
 * Holds eight outfits, each a body material paired with a look, built together by Create and
 * handed out by number through Dress. Hero and Person turn a few colours into such a pair, the
 * first with a cape option and the second with skin, hair and sleeves. The order of the list
 * matters: callers know an outfit only by its index, with heroes at 0 to 3 and civilians at 4 to
 * 7.
 */
using System.Numerics;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Gallery;

/// <summary>The suits and clothes the gallery's figures wear: four hero suits, then townspeople.</summary>
internal sealed class GalleryDressers
{
    private readonly (Material body, HumanoidLook look)[] outfits;

    private GalleryDressers((Material, HumanoidLook)[] outfits) => this.outfits = outfits;

    /// <summary>
    /// Makes eight new materials on each call, so one instance should dress a whole row. Inserting
    /// an outfit anywhere but at the end shifts the numbers that GalleryRigs stores for its poses.
    /// </summary>
    public static GalleryDressers Create() => new(
    [
        Hero("Crimson", new(0.80f, 0.12f, 0.14f, 1f), new(0.12f, 0.20f, 0.62f, 1f), new(0.95f, 0.78f, 0.18f, 1f)),
        Hero("Emerald", new(0.12f, 0.62f, 0.36f, 1f), new(0.10f, 0.12f, 0.14f, 1f), null, cape: false),
        Hero("Violet", new(0.45f, 0.22f, 0.72f, 1f), new(0.96f, 0.76f, 0.20f, 1f), new(0.30f, 0.12f, 0.50f, 1f)),
        Hero("Azure", new(0.16f, 0.56f, 0.88f, 1f), new(0.95f, 0.95f, 0.97f, 1f), new(0.92f, 0.30f, 0.16f, 1f)),
        Person("Teal shirt", new(0.20f, 0.62f, 0.66f, 1f), new(0.22f, 0.25f, 0.36f, 1f), new(0.95f, 0.78f, 0.64f, 1f), new(0.18f, 0.12f, 0.08f, 1f), false),
        Person("Yellow shirt", new(0.96f, 0.76f, 0.26f, 1f), new(0.30f, 0.42f, 0.62f, 1f), new(0.62f, 0.42f, 0.30f, 1f), new(0.08f, 0.07f, 0.07f, 1f), true),
        Person("Gangster", new(0.16f, 0.16f, 0.18f, 1f), new(0.10f, 0.10f, 0.11f, 1f), new(0.82f, 0.62f, 0.48f, 1f), new(0.05f, 0.05f, 0.05f, 1f), false),
        Person("Office shirt", new(0.90f, 0.92f, 0.95f, 1f), new(0.20f, 0.22f, 0.28f, 1f), new(0.88f, 0.68f, 0.54f, 1f), new(0.35f, 0.22f, 0.12f, 1f), false),
    ]);

    /// <summary>
    /// Wraps past the end: with eight outfits, index 9 gives 9 % 8 = 1, the Emerald hero. An index
    /// of -1 stays -1 under % and throws. Callers that pass the same index get the same stored
    /// pair.
    /// </summary>
    public (Material body, HumanoidLook look) Dress(int index) => outfits[index % outfits.Length];

    private static (Material, HumanoidLook) Hero(string name, Vector4 suit, Vector4 trim, Vector4? capeColor, bool cape = true)
    {
        // The flag is written after the look is made, so it decides about the cape whatever the
        // colour was; Emerald passes null and false together.
        var look = HumanoidLook.Hero(trim, capeColor);
        look.cape = cape;
        return (new Material(suit) { name = name + " suit" }, look);
    }

    private static (Material, HumanoidLook) Person(string name, Vector4 shirt, Vector4 trousers, Vector4 skin, Vector4 hair, bool shortSleeves) =>
        (new Material(shirt) { name = name }, HumanoidLook.Civilian(trousers, skin, hair, shortSleeves));
}
