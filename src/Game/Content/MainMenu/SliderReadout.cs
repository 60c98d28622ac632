using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>Writes a slider's value beside it, also when code sets the value without telling the listeners.</summary>
public sealed class SliderReadout : Behaviour
{
    private Slider? slider;
    private Text? label;
    private Func<float, string>? format;
    private float shown = float.NaN;

    public void Bind(Slider source, Text target, Func<float, string> text)
    {
        slider = source;
        label = target;
        format = text;
    }

    protected override void Update()
    {
        if (slider == null || label == null || format == null || slider.value == shown) return;
        shown = slider.value;
        label.text = format(shown);
    }
}
