using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Rendering;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.DesktopBench;

/// <summary>
/// A child run, the yardstick for drawing: a bare raylib window that draws every mesh of the same season scene one
/// call each with the game's lit shader (its per-draw build with the lamps), near to far, as a plain raylib program
/// would, in a window multisampled like the game's it is set against. With the shadow map on, each frame first
/// draws every caster (each opaque lit mesh but the flat planes) one call each into a depth map as large as the
/// game's, seen through the same light box, and the lit pass reads it with the shader's shadow build, as a plain
/// program making the same picture would. The scene is built and warmed up headless by the engine, then frozen;
/// nothing else is drawn.
/// </summary>
internal static class BareMeshes
{
    private readonly record struct Item(PrimitiveMesh Mesh, Matrix4x4 Model, Raylib_cs.Color Color, bool Unlit, float Distance);

    public static unsafe int Run(int season, string dataFolder, ShadowMode shadows, bool msaa)
    {
        SeasonSetup.Prepare(dataFolder, season);
        using var host = SeasonSetup.Host(dataFolder);
        host.StartAt(season);
        host.Step(SeasonSetup.WarmUpFrames);
        var camera = Camera.Main(host)!;
        camera.Aspect = 540f / 960f;
        var eye = camera.Transform.Position;
        var items = SeasonSetup.ActiveMeshes(host)
            .Select(m => new Item(m.Mesh, m.Transform.LocalToWorldMatrix, RaylibConvert.ToRaylib(m.Material.Color), m.Material.Unlit,
                m.Mesh == PrimitiveMesh.Plane ? float.MaxValue : Vector3.DistanceSquared(m.Transform.Position, eye)))
            .OrderBy(i => i.Color.A < 255).ThenBy(i => i.Color.A < 255 ? -i.Distance : i.Distance)
            .ToArray();
        var lights = host.Objects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.Components).OfType<Light>().Where(l => l.IsActiveAndEnabled).ToList();
        var sun = lights.Where(l => l.Kind == LightKind.Directional).OrderByDescending(l => l.Intensity).FirstOrDefault();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(msaa ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare meshes");
        var lighting = LightingState.Create();
        LightingGatherer.Fill(ref lighting, lights, sun, host.Lighting, eye);
        var shadowMap = shadows == ShadowMode.Map && sun is not null
            ? BareShadowMap.Create(host.RenderQuality, camera, sun, items.Where(i => i.Color.A == 255 && !i.Unlit && i.Mesh != PrimitiveMesh.Plane)
                .Select(i => (i.Mesh, i.Model)).ToArray())
            : null;
        var defines = shadowMap is null ? "#define POINT_LIGHTS\n" : "#define POINT_LIGHTS\n#define SHADOW_MAP\n";
        var shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("lit_vertex", defines), ShaderSource.Read("lit_fragment", defines));
        SetLighting(shader, lighting, eye);
        shadowMap?.SetInputs(shader);
        var unlit = Raylib.GetShaderLocation(shader, "unlit");
        var meshes = Enum.GetValues<PrimitiveMesh>().Select(kind => PrimitiveMeshes.Generate(kind)).ToArray();
        // The shadow map gets the same coarse shapes as the game's.
        var shadowMeshes = Enum.GetValues<PrimitiveMesh>().Select(kind => PrimitiveMeshes.Generate(kind, coarse: true)).ToArray();
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var view = new ViewSetup(camera, camera.Aspect);

        var wall = new Stopwatch();
        var process = Process.GetCurrentProcess();
        var cpuAtStart = TimeSpan.Zero;
        var frames = SeasonSetup.WarmUpFrames + SeasonFrames.MeasuredFrames;
        for (var frame = 1; frame <= frames; frame++)
        {
            if (frame == SeasonSetup.WarmUpFrames + 1)
            {
                process.Refresh();
                cpuAtStart = process.TotalProcessorTime;
                wall.Start();
            }
            Raylib.BeginDrawing();
            shadowMap?.Draw(shadowMeshes);
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            view.Begin(new System.Drawing.Rectangle(0, 0, 540, 960), 960);
            shadowMap?.Bind();
            foreach (var item in items)
            {
                Raylib.SetShaderValue(shader, unlit, item.Unlit ? 1 : 0, ShaderUniformDataType.Int);
                material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Color;
                if (item.Color.A < 255) Rlgl.DisableDepthMask();
                Raylib.DrawMesh(meshes[(int)item.Mesh], material, RaylibConvert.ToRaylib(item.Model));
            }
            Rlgl.EnableDepthMask();
            shadowMap?.Unbind();
            ViewSetup.End(540, 960);
            Raylib.EndDrawing();
        }
        wall.Stop();
        process.Refresh();
        SeasonFrames.Print("frame-ms", wall.Elapsed.TotalMilliseconds / SeasonFrames.MeasuredFrames);
        SeasonFrames.Print("cpu-ms", (process.TotalProcessorTime - cpuAtStart).TotalMilliseconds / SeasonFrames.MeasuredFrames);
        SeasonFrames.Print("draw-calls", items.Length + (shadowMap?.Casters ?? 0));
        shadowMap?.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static void SetLighting(Shader shader, in LightingState lighting, Vector3 eye)
    {
        void Vec3(string name, Vector3 v) => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), v, ShaderUniformDataType.Vec3);
        Vec3("viewPosition", eye);
        Vec3("sunDirection", lighting.SunDirection);
        Vec3("sunColor", lighting.SunColor);
        Vec3("ambient", lighting.Ambient);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "textureScale"), Vector2.One, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "pointCount"), lighting.PointCount, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointPositions"), lighting.PointPositions, ShaderUniformDataType.Vec3, lighting.PointCount);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointColors"), lighting.PointColors, ShaderUniformDataType.Vec3, lighting.PointCount);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointRanges"), lighting.PointRanges, ShaderUniformDataType.Float, lighting.PointCount);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointDirections"), lighting.PointDirections, ShaderUniformDataType.Vec3, lighting.PointCount);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointCones"), lighting.PointCones, ShaderUniformDataType.Vec2, lighting.PointCount);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogEnabled"), lighting.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);
        Vec3("fogColor", lighting.FogColor);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"), lighting.FogRange, ShaderUniformDataType.Vec2);
    }
}
