/*
 * Picks one of four builds of the lit shader by whether the frame has point lights and a shadow
 * map, and feeds that build its uniforms. SetFrame has to run first each frame, because it selects
 * the build that SetMaterial and Use then act on. Builds are compiled on demand, kept in an array
 * and freed together by Dispose. The nested program class owns one compiled shader and the uniform
 * locations looked up from it.
 */
using System.Numerics;
using Raylib_cs;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// The game's lit shader for instanced batches: a wrapped sun, sky ambient, distance fog and, in further builds of
/// the same source, a few point and spot lights and the sun's shadow map. Each build is compiled the first time a
/// frame needs it, so start-up pays only for the one the first scene uses.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Texture units the samplers read from; whoever draws must bind the albedo texture and the
    /// shadow map to these same units.
    /// </summary>
    public const int AlbedoSlot = 0;
    public const int ShadowSlot = 1;

    /// <summary>
    /// Indexed by two bits: 1 for point lights, 2 for the shadow map. An entry stays null until a
    /// frame needs that build.
    /// </summary>
    private readonly LitProgram?[] _builds = new LitProgram?[4];
    private LitProgram? _current;

    /// <summary>
    /// Throws until the first SetFrame; after that it gives the build chosen last.
    /// </summary>
    private LitProgram Current => _current ?? throw new InvalidOperationException("SetFrame chooses the build first.");

    /// <summary>Chooses the build for this frame's lights and shadows and gives it the frame's inputs.</summary>
    public void SetFrame(in LightingState lighting, Vector3 viewPosition, Matrix4x4 viewProjection, ShadowInputs? shadow)
    {
        // Two lamps with a shadow give 1 | 2 = 3; no lamps with a shadow give 2.
        var index = (lighting.PointCount > 0 ? 1 : 0) | (shadow is null ? 0 : 2);
        // If compiling throws, the array entry stays null and the previous build stays current.
        _current = _builds[index] ??= Build(index);
        _current.SetFrame(lighting, viewPosition, viewProjection, shadow);
    }

    /// <summary>
    /// Uniforms belong to a single build, so material values set before SetFrame switches builds do
    /// not carry over to the new one.
    /// </summary>
    public void SetMaterial(bool unlit, bool textured, Vector2 textureScale) => Current.SetMaterial(unlit, textured, textureScale);

    /// <summary>
    /// Binds the program for draws made straight through Rlgl, such as GpuMesh.DrawInstanced, which
    /// binds no shader itself.
    /// </summary>
    public void Use() => Rlgl.EnableShader(Current.Shader.Id);

    /// <summary>
    /// Both stages get the same defines, so what the vertex stage hands on matches what the
    /// fragment stage expects. Index 3 yields all three defines, index 0 only INSTANCED.
    /// </summary>
    private LitProgram Build(int index)
    {
        var defines = "#define INSTANCED\n";
        if ((index & 1) != 0) defines += "#define POINT_LIGHTS\n";
        if ((index & 2) != 0) defines += "#define SHADOW_MAP\n";
        return new LitProgram(ShaderSource.Read("lit_vertex", defines), ShaderSource.Read("lit_fragment", defines));
    }

    public void Dispose()
    {
        foreach (var build in _builds) build?.Dispose();
    }

    private sealed class LitProgram : IDisposable
    {
        /// <summary>
        /// Uniform locations, looked up once per build. A location is -1 where the compiled shader
        /// has no such active uniform, as can happen when a define leaves it out.
        /// </summary>
        private readonly int _viewProjection;
        private readonly int _unlit;
        private readonly int _textured;
        private readonly int _albedo;
        private readonly int _textureScale;
        private readonly int _viewPosition;
        private readonly int _sunDirection;
        private readonly int _sunColor;
        private readonly int _ambient;
        private readonly int _pointCount;
        private readonly int _pointPositions;
        private readonly int _pointColors;
        private readonly int _pointRanges;
        private readonly int _pointDirections;
        private readonly int _pointCones;
        private readonly int _fogEnabled;
        private readonly int _fogColor;
        private readonly int _fogRange;
        private readonly int _lightViewProjection;
        private readonly int _shadowMap;
        private readonly int _shadowTexel;
        private readonly int _shadowBias;

        public LitProgram(string vertex, string fragment)
        {
            Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile.");
            _viewProjection = Location("viewProjection");
            _unlit = Location("unlit");
            _textured = Location("textured");
            _albedo = Location("albedo");
            _textureScale = Location("textureScale");
            _viewPosition = Location("viewPosition");
            _sunDirection = Location("sunDirection");
            _sunColor = Location("sunColor");
            _ambient = Location("ambient");
            _pointCount = Location("pointCount");
            _pointPositions = Location("pointPositions");
            _pointColors = Location("pointColors");
            _pointRanges = Location("pointRanges");
            _pointDirections = Location("pointDirections");
            _pointCones = Location("pointCones");
            _fogEnabled = Location("fogEnabled");
            _fogColor = Location("fogColor");
            _fogRange = Location("fogRange");
            _lightViewProjection = Location("lightViewProjection");
            _shadowMap = Location("shadowMap");
            _shadowTexel = Location("shadowTexel");
            _shadowBias = Location("shadowBias");
            // A sampler uniform holds a texture unit, not a texture id. The units never change, so
            // setting them once at load is enough.
            Raylib.SetShaderValue(Shader, _albedo, AlbedoSlot, ShaderUniformDataType.Int);
            if (_shadowMap >= 0) Raylib.SetShaderValue(Shader, _shadowMap, ShadowSlot, ShaderUniformDataType.Int);
        }

        public Shader Shader { get; }

        /// <summary>
        /// Uploads the values shared by the whole frame. Both matrices are passed on as given, so
        /// they must already be in the layout raylib expects.
        /// </summary>
        public void SetFrame(in LightingState lighting, Vector3 viewPosition, Matrix4x4 viewProjection, ShadowInputs? shadow)
        {
            Raylib.SetShaderValueMatrix(Shader, _viewProjection, viewProjection);
            Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
            // Skipping the upload at zero lamps leaves no stale lamps showing, because a build
            // with point lights is chosen only when there is at least one.
            if (lighting.PointCount > 0 && _pointCount >= 0)
            {
                Raylib.SetShaderValue(Shader, _pointCount, lighting.PointCount, ShaderUniformDataType.Int);
                // The arrays have a fixed length of MaxPointLights; passing PointCount sends just
                // the filled entries at the front.
                Raylib.SetShaderValueV(Shader, _pointPositions, lighting.PointPositions, ShaderUniformDataType.Vec3, lighting.PointCount);
                Raylib.SetShaderValueV(Shader, _pointColors, lighting.PointColors, ShaderUniformDataType.Vec3, lighting.PointCount);
                Raylib.SetShaderValueV(Shader, _pointRanges, lighting.PointRanges, ShaderUniformDataType.Float, lighting.PointCount);
                Raylib.SetShaderValueV(Shader, _pointDirections, lighting.PointDirections, ShaderUniformDataType.Vec3, lighting.PointCount);
                Raylib.SetShaderValueV(Shader, _pointCones, lighting.PointCones, ShaderUniformDataType.Vec2, lighting.PointCount);
            }
            // The flag goes up as an int, 1 or 0. It is sent each frame because the program keeps
            // its last value, so fog would otherwise stay on after being turned off.
            Raylib.SetShaderValue(Shader, _fogEnabled, lighting.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(Shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
            if (shadow is { } s && _lightViewProjection >= 0)
            {
                Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, s.ViewProjection);
                // The size of one texel in texture coordinates, the same both ways as the map is
                // square: a size of 1024 gives about 0.00098. Size must not be zero.
                Raylib.SetShaderValue(Shader, _shadowTexel, new Vector2(1f / s.Size), ShaderUniformDataType.Vec2);
                Raylib.SetShaderValue(Shader, _shadowBias, s.Bias, ShaderUniformDataType.Float);
            }
        }

        /// <summary>
        /// These values stay in the program until the next call, so call it again whenever the
        /// material changes between batches.
        /// </summary>
        public void SetMaterial(bool unlit, bool textured, Vector2 textureScale)
        {
            Raylib.SetShaderValue(Shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(Shader, _textured, textured ? 1 : 0, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(Shader, _textureScale, textureScale, ShaderUniformDataType.Vec2);
        }

        private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

        public void Dispose() => Raylib.UnloadShader(Shader);
    }
}

/// <summary>The shadow map as the lit shader reads it: its matrix in raylib's layout, its size in texels and its depth bias.</summary>
internal readonly record struct ShadowInputs(Matrix4x4 ViewProjection, int Size, float Bias);
