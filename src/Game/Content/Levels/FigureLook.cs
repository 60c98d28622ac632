using System.Numerics;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Levels;

/// <summary>A figure's clothes: the shirt material and the rest of the look, shared by every figure of that kind.</summary>
internal sealed record FigureLook(Material Shirt, HumanoidLook Look)
{
    public static FigureLook Make(string name, Vector4 shirt, Vector4 trousers, Vector4 skin, Vector4 hair, bool shortSleeves = false) =>
        new(new Material(shirt) { name = name + "Shirt" }, HumanoidLook.Civilian(trousers, skin, hair, shortSleeves));
}
