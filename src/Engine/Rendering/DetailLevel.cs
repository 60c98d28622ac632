namespace Tovrin.Engine.Rendering;

/// <summary>
/// One step of a <see cref="MeshDetail"/>: from <paramref name="distance"/> on (metres of the reference
/// view, see <see cref="Camera.DetailDistance"/>) the renderer draws <paramref name="mesh"/>, or nothing when it is null.
/// </summary>
public readonly record struct DetailLevel(float distance, Mesh? mesh);
