namespace Tovrin.Game.Hero;

/// <summary>The abilities that may ask the camera to look past the hero's shoulder.</summary>
public enum ShoulderAsk
{
    Rope,
    Beam,
    Gun,
}
