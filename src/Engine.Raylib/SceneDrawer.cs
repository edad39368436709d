using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Camera = Engine.Rendering.Camera;
using Material = Engine.Rendering.Material;
using Shader = Engine.Rendering.Shader;

namespace Engine.Raylib;

/// <summary>
/// Draws what one camera sees into the bound target: the merged static geometry and the moving
/// renderers on its layers, opaque first, then see-through and additive ones from back to front.
/// The engine's view and projection go straight to Raylib's matrix stack, so the left-handed
/// world needs no mirroring; triangles wound clockwise on screen are the front faces.
/// </summary>
internal sealed class SceneDrawer(ShaderLibrary shaders, GpuMeshes meshes, GpuTextures textures, DynamicBatcher batcher)
{
    private const string AddColorProperty = "_AddColor";

    private int _frame;

    // The sky is drawn on a unit ball scaled to sit between the near and far planes.
    private readonly Rendering.Mesh _skyDome = Primitives.Mesh(PrimitiveType.Sphere);

    private const int MaxLights = 4;

    private readonly List<MeshRenderer> _visible = [];
    private readonly List<(float Distance, int Index, StaticBatch Batch)> _nearest = [];
    private readonly List<StaticBatch> _visibleBatches = [];
    private readonly List<(float Distance, MeshRenderer Renderer, int Index)> _blended = [];
    private readonly List<(MeshRenderer Renderer, int Index)> _seeThrough = [];
    private readonly List<(MeshRenderer Renderer, Rendering.Mesh Mesh, int Index, Material Material)> _ownDraws = [];
    private readonly Vector3[] _lightDirections = new Vector3[MaxLights];
    private readonly Vector3[] _lightColors = new Vector3[MaxLights];
    // Kept: a method group passed as a delegate would make a new delegate on every call.
    private Action<Material, Raylib_cs.Mesh, Raylib_cs.Color>? _drawMerged;

    /// <summary>The frame being drawn; a new one frees the merged buffers of the last.</summary>
    public int Frame
    {
        get => _frame;
        set
        {
            if (value != _frame) batcher.BeginFrame();
            _frame = value;
        }
    }

    /// <summary>Draws <paramref name="camera"/> into <paramref name="viewport"/> (pixels from the bottom left) of the bound target.</summary>
    public void Draw(RenderWorld world, Camera camera, Rect viewport, int targetWidth, int targetHeight)
    {
        int x = (int)MathF.Round(viewport.X), y = (int)MathF.Round(viewport.Y);
        int w = Math.Max(1, (int)MathF.Round(viewport.Width)), h = Math.Max(1, (int)MathF.Round(viewport.Height));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Clear(camera, world.Settings);

        Rl.BeginMode3D(default);
        // Inside the 3D mode, which turns on the depth test the mask writes through.
        if (camera.Aperture is { } aperture) ApertureMask.Fill(aperture, new Vector2(camera.PixelRect.X, camera.PixelRect.Y), w, h);
        Rlgl.SetMatrixProjection(camera.ProjectionMatrix.ToRaylib());
        Rlgl.SetMatrixModelView(camera.WorldToCameraMatrix.ToRaylib());
        SetSceneUniforms(world, camera);
        // Cull what OpenGL calls front (counter-clockwise on screen); a mirror's camera sees the world wound the other way.
        Rlgl.SetCullFace(world.InvertCulling ? 1 : 0);

        var batches = VisibleBatches(world, camera);
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (!camera.SeesLayer(batch.Layer) || batch.Material.IsBlended) continue;
            DrawMesh(batch.Mesh, 0, batch.Material, Matrix4x4.Identity);
        }

        world.CollectVisible(camera, _visible);
        _blended.Clear();
        _seeThrough.Clear();
        var eye = camera.Transform.Position;
        var scale = camera.PictureScale();
        foreach (var renderer in _visible)
        {
            var materials = renderer.MaterialList;
            var toWorld = renderer.Transform.LocalToWorldMatrix;
            // Small in the picture, a mesh with a plainer stand-in is drawn as that stand-in.
            var mesh = scale.MeshFor(renderer.Mesh!, renderer.Bounds);
            for (var i = 0; i < materials.Length; i++)
            {
                if (materials[i] is not { } material) continue;
                if (material.Shader == Shader.SeeThrough) _seeThrough.Add((renderer, i));
                if (material.IsBlended) _blended.Add((Vector3.DistanceSquared(eye, toWorld.Translation), renderer, i));
                else if (!renderer.IsLightmapped && !material.Shader.HasCustomProperties && DynamicBatcher.Batches(mesh)) batcher.Add(material, renderer, mesh, i);
                else _ownDraws.Add((renderer, mesh, i, material));
            }
        }
        batcher.Flush(_drawMerged ??= DrawMerged);
        DrawOwn(world);
        // After the opaque world, so the depth test skips the sky wherever the city already stands.
        if (camera.ClearFlags == CameraClearFlags.Skybox && camera.SkyMaterial is { } sky) DrawSky(camera, sky);
        DrawBlended(camera);
        DrawSeeThrough(world);
        DrawDebugLines(world);

        Rlgl.SetCullFace(1);
        Rl.EndMode3D();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    /// <summary>
    /// The merged static batches inside the camera's view, nearest first. Drawn in that order the
    /// near city fills the depth buffer early and the software rasteriser skips shading what lies
    /// behind it, which is most of a view over streets laid on quays laid on the ground.
    /// </summary>
    private List<StaticBatch> VisibleBatches(RenderWorld world, Camera camera)
    {
        _nearest.Clear();
        var frustum = Frustum.FromMatrix(camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        var eye = camera.Transform.Position;
        var batches = world.StaticBatches;
        for (var b = 0; b < batches.Count; b++)
        {
            var bounds = batches[b].Mesh.Bounds;
            if (frustum.Intersects(bounds)) _nearest.Add((Vector3.DistanceSquared(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max)), b, batches[b]));
        }
        // Ties keep the batches' own order, so surfaces that touch never swap from frame to frame.
        _nearest.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Index.CompareTo(b.Index));
        _visibleBatches.Clear();
        foreach (var (_, _, batch) in _nearest) _visibleBatches.Add(batch);
        return _visibleBatches;
    }

    /// <summary>See-through geometry without depth writes: merged static batches first (they cover the scene), then moving renderers, each far to near.</summary>
    private void DrawBlended(Camera camera)
    {
        Rlgl.DisableDepthMask();
        var batches = _visibleBatches;
        for (var b = batches.Count - 1; b >= 0; b--)
        {
            var batch = batches[b];
            if (camera.SeesLayer(batch.Layer) && batch.Material.IsBlended) DrawBlendedMesh(batch.Mesh, 0, batch.Material, Matrix4x4.Identity);
        }
        // Lower queues first; within a queue far to near, so nearer glass covers farther.
        _blended.Sort(static (a, b) =>
        {
            var queue = a.Renderer.MaterialList[a.Index]!.RenderQueue.CompareTo(b.Renderer.MaterialList[b.Index]!.RenderQueue);
            return queue != 0 ? queue : b.Distance.CompareTo(a.Distance);
        });
        foreach (var (_, renderer, index) in _blended)
            DrawBlendedMesh(renderer.Mesh!, index, renderer.MaterialList[index]!, renderer.Transform.LocalToWorldMatrix);
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// The opaque renderers that are not merged (lightmapped ones, shaders with properties of their
    /// own, big meshes), after the merged ones. A mirror's glass samples the reflection drawn just
    /// before this camera: drawn first, it would make the software rasteriser finish that picture
    /// while the merged world still waits to be sent, and after them the picture is done. The depth
    /// test makes the order of opaque draws invisible.
    /// </summary>
    private void DrawOwn(RenderWorld world)
    {
        foreach (var (renderer, mesh, index, material) in _ownDraws)
        {
            var toWorld = renderer.Transform.LocalToWorldMatrix;
            if (renderer.IsLightmapped) DrawLightmapped(world, renderer, index, material, toWorld);
            else DrawMesh(mesh, index, material, toWorld);
        }
        _ownDraws.Clear();
    }

    /// <summary>See-through renderers once more in the global colour, over whatever stands before them.</summary>
    private void DrawSeeThrough(RenderWorld world)
    {
        if (_seeThrough.Count == 0) return;
        var color = world.GetGlobalColor(Shader.SeeThroughColorProperty);
        if (color.A <= 0f) return;
        var program = shaders.SeeThroughOverlay;
        SetVector(program.Program, program.SeeThroughColor, color.Rgba());
        var rlMaterial = program.For(Raylib_cs.Color.White, textures.Get(null));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        foreach (var (renderer, index) in _seeThrough)
        {
            var model = renderer.Transform.LocalToWorldMatrix.ToRaylib();
            foreach (var part in meshes.Get(renderer.Mesh!, index, Frame)) Rl.DrawMesh(part, rlMaterial, model);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    private void DrawBlendedMesh(Rendering.Mesh mesh, int subMesh, Material material, Matrix4x4 toWorld)
    {
        var additive = material.Shader == Shader.Additive || material.Shader == Shader.AdditiveRadial;
        if (additive) Rlgl.SetBlendMode(BlendMode.Additive);
        DrawMesh(mesh, subMesh, material, toWorld);
        if (additive) Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void DrawMesh(Rendering.Mesh mesh, int subMesh, Material material, Matrix4x4 toWorld, Raylib_cs.Texture2D lightmap = default)
    {
        var program = SetMaterialUniforms(material);
        var reflection = material.Shader == Shader.Mirror ? textures.Get(material.GetTexture(SceneProgram.ReflectionTexture)) : default;
        program.SetPlainTexture(material.MainTexture is null);
        var rlMaterial = program.For(WithAddedColor(material).ToRaylib(), textures.Get(material.MainTexture), lightmap, reflection);
        var model = toWorld.ToRaylib();
        foreach (var part in meshes.Get(mesh, subMesh, Frame)) Rl.DrawMesh(part, rlMaterial, model);
    }

    /// <summary>A renderer with a baked lightmap: the lit shader multiplies the lightmap's picture in, at the renderer's scale and offset.</summary>
    private void DrawLightmapped(RenderWorld world, MeshRenderer renderer, int subMesh, Material material, Matrix4x4 toWorld)
    {
        var lightmaps = world.Lightmaps;
        var index = renderer.LightmapIndex;
        var program = shaders.Scene(material.Shader);
        if (index >= lightmaps.Length || lightmaps[index].LightmapColor is not { } picture || program.UseLightmap < 0)
        {
            DrawMesh(renderer.Mesh!, subMesh, material, toWorld);
            return;
        }
        Rl.SetShaderValue(program.Program, program.UseLightmap, 1, ShaderUniformDataType.Int);
        Rl.SetShaderValue(program.Program, program.LightmapST, renderer.LightmapScaleOffset, ShaderUniformDataType.Vec4);
        DrawMesh(renderer.Mesh!, subMesh, material, toWorld, textures.Get(picture));
        Rl.SetShaderValue(program.Program, program.UseLightmap, 0, ShaderUniformDataType.Int);
    }

    // Developer lines over everything the camera drew, never hidden by the world.
    private static void DrawDebugLines(RenderWorld world)
    {
        var lines = world.DebugLines;
        if (lines.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        for (var i = 0; i < lines.Count; i++) Rl.DrawLine3D(lines[i].Start, lines[i].End, lines[i].Color.ToRaylib());
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// The sky dome: a ball around the eye, seen from inside, behind everything else. Its shader
    /// puts it on the far plane, so it fills only what the opaque world left at the cleared depth.
    /// </summary>
    private void DrawSky(Camera camera, Material sky)
    {
        var program = SetMaterialUniforms(sky);
        var radius = (camera.NearClipPlane + camera.FarClipPlane) * 0.5f;
        var model = (Matrix4x4.CreateScale(radius * 2f) * Matrix4x4.CreateTranslation(camera.Transform.Position)).ToRaylib();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var part in meshes.Get(_skyDome, 0, Frame)) Rl.DrawMesh(part, program.For(Raylib_cs.Color.White, textures.Get(null)), model);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    // A material's "_AddColor" brightens it by that colour times its alpha (flashes of menu models).
    private static Engine.Maths.Color WithAddedColor(Material material)
    {
        var color = material.Color;
        if (!material.HasProperty(AddColorProperty)) return color;
        var add = material.GetColor(AddColorProperty);
        return new Engine.Maths.Color(MathF.Min(1f, color.R + add.R * add.A), MathF.Min(1f, color.G + add.G * add.A), MathF.Min(1f, color.B + add.B * add.A), color.A);
    }

    private SceneProgram SetMaterialUniforms(Material material)
    {
        var program = shaders.Scene(material.Shader);
        var transform = new Vector4(material.MainTextureScale, material.MainTextureOffset.X, material.MainTextureOffset.Y);
        Rl.SetShaderValue(program.Program, program.TexTransform, transform, ShaderUniformDataType.Vec4);
        if (material.Shader.HasCustomProperties) SetCustomProperties(program, material);
        if (material.Shader == Shader.Dissolve)
        {
            SetVector(program.Program, program.StartPoint, material.GetVector("_StartPoint"));
            Rl.SetShaderValue(program.Program, program.Threshold, material.GetFloat("_Threshold"), ShaderUniformDataType.Float);
            SetVector(program.Program, program.BackColor, material.GetColor("_BackColor").Rgba());
        }
        return program;
    }

    /// <summary>Every number, vector, colour and matrix of the material, into the uniform of the same name where the program has one.</summary>
    private static void SetCustomProperties(SceneProgram program, Material material)
    {
        var p = program.Program;
        foreach (var (name, value) in material.Floats)
        {
            var loc = program.Location(name);
            if (loc >= 0) Rl.SetShaderValue(p, loc, value, ShaderUniformDataType.Float);
        }
        foreach (var (name, value) in material.Vectors) SetVector(p, program.Location(name), value);
        foreach (var (name, value) in material.Colors) SetVector(p, program.Location(name), value.Rgba());
        foreach (var (name, value) in material.Matrices)
        {
            var loc = program.Location(name);
            if (loc >= 0) Rl.SetShaderValueMatrix(p, loc, value.ToRaylib());
        }
    }

    private void DrawMerged(Material material, Raylib_cs.Mesh merged, Raylib_cs.Color tint)
    {
        var program = SetMaterialUniforms(material);
        program.SetPlainTexture(material.MainTexture is null);
        Rl.DrawMesh(merged, program.For(tint, textures.Get(material.MainTexture)), Matrix4x4.Identity);
    }

    private static void SetVector(Raylib_cs.Shader program, int location, Vector4 value)
    {
        if (location >= 0) Rl.SetShaderValue(program, location, value, ShaderUniformDataType.Vec4);
    }

    private static void Clear(Camera camera, RenderSettings settings)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                Rl.ClearBackground(settings.SkyColor.ToRaylib());
                break;
            case CameraClearFlags.SolidColor:
                Rl.ClearBackground(camera.BackgroundColor.ToRaylib());
                break;
            case CameraClearFlags.Depth:
                // With colour writes off a clear only reaches the depth buffer.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private void SetSceneUniforms(RenderWorld world, Camera camera)
    {
        var settings = world.Settings;
        var ambient = settings.AmbientLight.Rgb();
        var count = 0;
        var lights = world.ActiveLights;
        for (var l = 0; l < lights.Count; l++)
        {
            var light = lights[l];
            var color = light.Color.Rgb() * light.Intensity;
            if (light.Type == LightType.Ambient) ambient += color;
            else if (count < MaxLights)
            {
                _lightDirections[count] = light.Transform.Forward;
                _lightColors[count] = color;
                count++;
            }
        }
        var fogMode = !settings.Fog ? 0 : settings.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        var fog = new Vector3(settings.FogStartDistance, settings.FogEndDistance, settings.FogDensity);
        foreach (var program in shaders.ScenePrograms)
        {
            var p = program.Program;
            if (program.UseLightmap >= 0) Rl.SetShaderValue(p, program.UseLightmap, 0, ShaderUniformDataType.Int);
            var globals = world.GlobalFloatEntries();
            while (globals.MoveNext())
            {
                var loc = program.Location(globals.Current.Key);
                if (loc >= 0) Rl.SetShaderValue(p, loc, globals.Current.Value, ShaderUniformDataType.Float);
            }
            Rl.SetShaderValue(p, program.LightCount, count, ShaderUniformDataType.Int);
            if (count > 0)
            {
                Rl.SetShaderValueV(p, program.LightDirections, _lightDirections, ShaderUniformDataType.Vec3, count);
                Rl.SetShaderValueV(p, program.LightColors, _lightColors, ShaderUniformDataType.Vec3, count);
            }
            Rl.SetShaderValue(p, program.Ambient, ambient, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(p, program.ViewPosition, camera.Transform.Position, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(p, program.FogMode, fogMode, ShaderUniformDataType.Int);
            Rl.SetShaderValue(p, program.FogColor, settings.FogColor.Rgb(), ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(p, program.FogParameters, fog, ShaderUniformDataType.Vec3);
        }
    }
}
