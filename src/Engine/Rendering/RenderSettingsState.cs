using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>One runtime's light and fog (see <see cref="RenderSettings"/>), with a soft daylight by default.</summary>
internal sealed class RenderSettingsState
{
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public Vector4 LightColor = new(1f, 0.96f, 0.88f, 1f);
    public Vector4 AmbientLight = new(0.45f, 0.5f, 0.58f, 1f);
    public bool Fog = true;
    public Vector4 FogColor = new(0.72f, 0.8f, 0.9f, 1f);
    public float FogDensity = 0.008f;
}
