/*
 * Bakes parts into world space and packs them, in list order, into meshes that share vertex
 * arrays. Bake feeds each part to the current Batch, closing it with ToMesh and starting another
 * when the next part would not fit. A part is never split between two meshes, and only its mesh
 * and transform are read, so materials play no role here.
 */
using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>Bakes meshes at their world poses into as few meshes as the vertex limit allows.</summary>
internal static class MeshMerger
{
    public static List<Mesh> Bake(List<MeshRenderer> parts, string name)
    {
        var result = new List<Mesh>();
        var batch = new Batch();
        foreach (var part in parts)
        {
            var mesh = part.mesh!;
            // Reaching the limit exactly still fits; only going over it closes the batch.
            if (batch.Positions.Count + mesh.vertexCount > Mesh.MaxVertices)
            {
                result.Add(batch.ToMesh(name));
                batch = new Batch();
            }
            batch.Add(mesh, part.transform.localToWorldMatrix);
        }
        if (batch.Positions.Count > 0) result.Add(batch.ToMesh(name));
        return result;
    }

    private sealed class Batch
    {
        public readonly List<Vector3> Positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<Vector2> uvs = new();
        private readonly List<Vector4> colors = new();
        private readonly List<int> indices = new();
        /// <summary>
        /// Turns true at the first coloured mesh and stays so; from then on colors holds one entry
        /// per position.
        /// </summary>
        private bool anyColors;

        public void Add(Mesh mesh, Matrix4x4 world)
        {
            // Taken before any vertex is added: with 24 vertices already in the batch, this mesh's
            // index 0 becomes 24.
            int first = Positions.Count;
            Matrix4x4.Invert(world, out var inverse);
            // The inverse transpose keeps normals perpendicular under uneven scale: scaling x by 2
            // turns (1, 1, 0) into (0.5, 1, 0) before normalizing.
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var vertices = mesh.vertices;
            var meshNormals = mesh.normals;
            var meshUv = mesh.uv;
            var meshColors = mesh.colors;
            if (meshColors != null && !anyColors)
            {
                anyColors = true;
                // Vertices added before the first coloured mesh get white, so colours line up with
                // positions.
                for (int i = 0; i < first; i++) colors.Add(Vector4.One);
            }
            for (int i = 0; i < vertices.Length; i++)
            {
                Positions.Add(Vector3.Transform(vertices[i], world));
                var n = i < meshNormals.Length ? Vector3.TransformNormal(meshNormals[i], normalMatrix) : Vector3.UnitY;
                // Too short a normal becomes straight up; so does a NaN one from a matrix without
                // an inverse, since the comparison is then false.
                normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
                uvs.Add(i < meshUv.Length ? meshUv[i] : Vector2.Zero);
                if (anyColors) colors.Add(meshColors != null && i < meshColors.Length ? meshColors[i] : Vector4.One);
            }
            // A mirroring scale turns the triangles inside out; flip them back so their fronts face out.
            bool mirrored = world.GetDeterminant() < 0f;
            var triangles = mesh.triangles;
            for (int t = 0; t + 2 < triangles.Length; t += 3)
            {
                indices.Add(first + triangles[t]);
                indices.Add(first + (mirrored ? triangles[t + 2] : triangles[t + 1]));
                indices.Add(first + (mirrored ? triangles[t + 1] : triangles[t + 2]));
            }
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh(name)
            {
                vertices = Positions.ToArray(),
                normals = normals.ToArray(),
                uv = uvs.ToArray(),
                colors = anyColors ? colors.ToArray() : null,
                triangles = indices.ToArray(),
            };
            mesh.RecalculateBounds();
            return mesh;
        }
    }
}
