using System.Numerics;

namespace Tovrin.Engine.Animation;

/// <summary>
/// What a figure wears beside its body material: skin, hair, the secondary colour of gloves, boots,
/// belt and badge, optional trousers of their own colour, and the hero's cape and mask.
/// </summary>
public sealed class HumanoidLook
{
    public Vector4 skin = new(0.93f, 0.74f, 0.60f, 1f);
    public Vector4 hair = new(0.24f, 0.16f, 0.11f, 1f);

    /// <summary>Shoes and boots, gloves, belt, badge, mask, and the cape unless it has its own colour.</summary>
    public Vector4 secondary = new(0.16f, 0.17f, 0.21f, 1f);

    /// <summary>Trousers; null dresses the legs in the body material (a hero's suit).</summary>
    public Vector4? legs;

    public Vector4? capeColor;

    public bool gloves;
    public bool boots;
    public bool shortSleeves;
    public bool cape;
    public bool mask;
    public bool badge;

    /// <summary>A hero's suit: gloves, boots, badge, cape and mask in <paramref name="secondary"/>.</summary>
    public static HumanoidLook Hero(Vector4 secondary, Vector4? capeColor = null) => new()
    {
        secondary = secondary,
        capeColor = capeColor,
        gloves = true,
        boots = true,
        cape = true,
        mask = true,
        badge = true,
    };

    /// <summary>Everyday clothes: the body material is the shirt, <paramref name="trousers"/> the legs.</summary>
    public static HumanoidLook Civilian(Vector4 trousers, Vector4 skin, Vector4 hair, bool shortSleeves = false) => new()
    {
        legs = trousers,
        skin = skin,
        hair = hair,
        shortSleeves = shortSleeves,
    };
}
