namespace Tovrin.Engine.UI;

/// <summary>What a <see cref="Slider"/> calls with its new value whenever the value changes.</summary>
public sealed class SliderEvent : UiEvent<float>
{
}
