namespace Tovrin.Engine.Rendering;

/// <summary>
/// A character's body part: drawn like a mesh renderer, but never merged into the static world,
/// since the rig moves it every frame.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshDrawingRenderer
{
}
