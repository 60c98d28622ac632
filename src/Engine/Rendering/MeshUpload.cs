/*
 * Turns an engine mesh into a raylib one: it allocates the native buffers, fills them through
 * typed spans, then uploads them. Normals, texture coordinates and colours may be shorter than the
 * vertex array, and the gaps get defaults.
 */
using System.Numerics;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>Copies a mesh's arrays into raylib's buffers and sends them to the GPU (public for tools that draw without the runtime).</summary>
public static class MeshUpload
{
    public static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        int count = mesh.vertexCount;
        var triangles = mesh.triangles;
        var native = new Raylib_cs.Mesh(count, triangles.Length / 3);
        native.AllocVertices();
        native.AllocNormals();
        native.AllocTexCoords();
        native.AllocIndices();
        mesh.vertices.AsSpan().CopyTo(native.VerticesAs<Vector3>());
        var normals = native.NormalsAs<Vector3>();
        var uvs = native.TexCoordsAs<Vector2>();
        var sourceNormals = mesh.normals;
        var sourceUv = mesh.uv;
        for (int i = 0; i < count; i++)
        {
            normals[i] = i < sourceNormals.Length ? sourceNormals[i] : Vector3.UnitY;
            uvs[i] = i < sourceUv.Length ? sourceUv[i] : Vector2.Zero;
        }
        // Colour memory is allocated only when the mesh has colours; vertices past the end of the
        // array become white.
        if (mesh.colors is { } colors)
        {
            native.AllocColors();
            var target = native.ColorsAs<byte>();
            for (int i = 0; i < count; i++)
            {
                var c = i < colors.Length ? colors[i] : Vector4.One;
                target[i * 4] = ToByte(c.X);
                target[i * 4 + 1] = ToByte(c.Y);
                target[i * 4 + 2] = ToByte(c.Z);
                target[i * 4 + 3] = ToByte(c.W);
            }
        }
        var indices = native.IndicesAs<ushort>();
        int usable = triangles.Length / 3 * 3;
        // A stray index is pulled to the nearest valid vertex, so the GPU never reads past the
        // buffer; the cast keeps its value only up to 65535.
        for (int i = 0; i < usable; i++) indices[i] = (ushort)Math.Clamp(triangles[i], 0, count - 1);
        // Must come after the buffers are filled; it writes the GPU handles into native, which the
        // caller then has to unload.
        Raylib.UploadMesh(ref native, false);
        return native;
    }

    /// <summary>
    /// Clamping first stops the cast from wrapping: 1.2 gives 255, and 0.5 gives 127.5, rounded to
    /// 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
