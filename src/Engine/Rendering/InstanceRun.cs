namespace Tovrin.Engine.Rendering;

/// <summary>Copies of one mesh with one material, side by side in the queue, drawn in one instanced call.</summary>
internal readonly record struct InstanceRun(int Start, int Count);
