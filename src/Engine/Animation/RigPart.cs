using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Animation;

/// <summary>A figure part's mesh as drawn up close, and the coarser stand-ins every figure shares for it.</summary>
internal readonly record struct RigPart(Mesh Mesh, MeshDetail? Detail);
