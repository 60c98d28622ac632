using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>Flashes a patrol car's light bar: the red and the blue lamp in turn, a few times a second.</summary>
public sealed class PatrolLights : Behaviour
{
    public MeshRenderer? red, blue;

    /// <summary>Seconds each lamp stays lit.</summary>
    public float interval = 0.35f;

    private float timer;
    private bool redOn;

    protected override void Update()
    {
        timer -= Time.deltaTime;
        if (timer > 0f) return;
        timer = interval;
        redOn = !redOn;
        if (red != null) red.enabled = redOn;
        if (blue != null) blue.enabled = !redOn;
    }
}
