/*
 * Draws the street's merged chunks straight through raylib, giving the frame times the engine's
 * are divided by. The constructor uploads a mesh and a material for each chunk into arrays that
 * share the index of street.Chunks; Draw then renders one whole frame from them, skipping chunks
 * out of reach. Construction, drawing and disposal need the window's GL context, so the scene must
 * be created after InitWindow and disposed before CloseWindow.
 */
using System.Numerics;
using Raylib_cs;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.Gallery;

namespace Tovrin.Bench;

internal static partial class BaselineBenchmark
{
    /// <summary>The street on the GPU and the hand-written loop that draws it.</summary>
    private sealed unsafe class RawScene : IDisposable
    {
        private readonly RawStreet street;
        private readonly Raylib_cs.Mesh[] meshes;
        private readonly Raylib_cs.Material[] materials;
        private readonly Shader plain, textured;
        private readonly Raylib_cs.Texture2D[] textures;
        /// <summary>
        /// Scratch space for Draw, sized once for all chunks so that frames reuse it; entries past
        /// the current visible count are stale.
        /// </summary>
        private readonly (float Distance, int Index)[] order;
        private readonly Dictionary<uint, (int ViewPos, int Emission, int Unlit)> locations = new();

        public RawScene(RawStreet street)
        {
            this.street = street;
            plain = LoadLit(false);
            textured = LoadLit(true);
            foreach (var shader in new[] { plain, textured })
                locations[shader.Id] = (Raylib.GetShaderLocation(shader, "viewPos"), Raylib.GetShaderLocation(shader, "emission"), Raylib.GetShaderLocation(shader, "unlit"));
            int count = street.Chunks.Count;
            meshes = new Raylib_cs.Mesh[count];
            materials = new Raylib_cs.Material[count];
            // Entries of untextured chunks stay default, with Id 0, which is how Dispose knows to
            // skip them.
            textures = new Raylib_cs.Texture2D[count];
            order = new (float, int)[count];
            for (int i = 0; i < count; i++)
            {
                var (mesh, material, _) = street.Chunks[i];
                meshes[i] = MeshUpload.Upload(mesh);
                materials[i] = Raylib.LoadMaterialDefault();
                materials[i].Shader = IsTextured(material) ? textured : plain;
                materials[i].Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(material.color);
                if (material.mainTexture is { } texture)
                {
                    textures[i] = TextureUpload.Upload(texture);
                    materials[i].Maps[(int)MaterialMapIndex.Albedo].Texture = textures[i];
                }
            }
        }

        public void Draw(Vector3 eye, Vector3 target)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ToColor(GalleryStreet.Sky));
            // BeginMode3D builds its projection from the clip planes, so they are set first; the
            // far plane equals the limit in the distance test below.
            Rlgl.SetClipPlanes(0.3, 150.0);
            Raylib.BeginMode3D(new Camera3D(eye, target, Vector3.UnitY, 60f, CameraProjection.Perspective));
            Raylib.SetShaderValue(plain, locations[plain.Id].ViewPos, eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(textured, locations[textured.Id].ViewPos, eye, ShaderUniformDataType.Vec3);
            var forward = Vector3.Normalize(target - eye);
            int visible = 0;
            for (int i = 0; i < street.Chunks.Count; i++)
            {
                var box = street.Chunks[i].Bounds;
                float radius = box.extents.Length();
                var toChunk = box.center - eye;
                // Each box is tested as a sphere. With radius 10, a centre 165 m away is skipped
                // because 155 > 150, and one 12 m behind the eye because -12 < -10; chunks off to
                // the side are still drawn.
                if (toChunk.Length() - radius > 150f || Vector3.Dot(toChunk, forward) < -radius) continue;
                order[visible++] = (toChunk.LengthSquared(), i);
            }
            // Sorts just the filled part, by distance and then index; squared distances give the
            // same order without a square root.
            Array.Sort(order, 0, visible);
            for (int k = 0; k < visible; k++)
            {
                int i = order[k].Index;
                var material = street.Chunks[i].Material;
                var shader = materials[i].Shader;
                var at = locations[shader.Id];
                // These uniforms belong to the shared shader, not to the raylib material, so they
                // keep the previous chunk's values unless set before each draw.
                Raylib.SetShaderValue(shader, at.Emission, new Vector3(material.emission.X, material.emission.Y, material.emission.Z), ShaderUniformDataType.Vec3);
                Raylib.SetShaderValue(shader, at.Unlit, material.unlit ? 1f : 0f, ShaderUniformDataType.Float);
                Raylib.DrawMesh(meshes[i], materials[i], Matrix4x4.Identity);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        private Shader LoadLit(bool withTexture)
        {
            var fragment = ShaderSource.Read("lit.fs");
            // GLSL wants #version ahead of other directives, so the define goes right after it.
            // The match is exact, newline included; without a match the text comes back unchanged.
            if (withTexture) fragment = fragment.Replace("#version 330\n", "#version 330\n#define TEXTURED\n");
            var shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("lit.vs"), fragment);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDir"), street.LightDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightColor"), street.LightColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), street.Ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"), street.FogColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogDensity"), street.FogDensity, ShaderUniformDataType.Float);
            return shader;
        }

        public void Dispose()
        {
            foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
            foreach (var texture in textures)
                if (texture.Id != 0) Raylib.UnloadTexture(texture);
            Raylib.UnloadShader(plain);
            Raylib.UnloadShader(textured);
        }
    }
}
