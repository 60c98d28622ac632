using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Gallery;

/// <summary>One static thing of the street: its mesh and material at a pose.</summary>
public readonly record struct StreetPiece(string Name, Mesh Mesh, Material Material, Vector3 Position, Quaternion Rotation);
