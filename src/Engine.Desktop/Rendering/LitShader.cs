using System.Numerics;
using Raylib_cs;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>What lights the scene this frame, gathered from its Light objects and the host's lighting.</summary>
internal struct LightingState
{
    public const int MaxPointLights = 4;

    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 Ambient;
    public int PointCount;
    public Vector3[] PointPositions;
    public Vector3[] PointColors;
    public float[] PointRanges;
    public bool FogEnabled;
    public Vector3 FogColor;
    public Vector2 FogRange;

    public static LightingState Create() => new()
    {
        PointPositions = new Vector3[MaxPointLights],
        PointColors = new Vector3[MaxPointLights],
        PointRanges = new float[MaxPointLights],
    };
}

/// <summary>
/// The game's lit shader: a wrapped sun, sky ambient, distance fog and, in a second build of
/// the same source, a few point lights. Each frame uses the build its lights need.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly LitProgram _plain;
    private readonly LitProgram _withPoints;
    private LitProgram _current;

    public LitShader()
    {
        var vertex = ShaderSource.Read("lit_vertex");
        var fragment = ShaderSource.Read("lit_fragment");
        _plain = new LitProgram(vertex, fragment);
        _withPoints = new LitProgram(vertex, fragment.Replace("#version 330\n", "#version 330\n#define POINT_LIGHTS\n", StringComparison.Ordinal));
        _current = _plain;
    }

    /// <summary>The build chosen by the last <see cref="SetFrame"/>.</summary>
    public Shader Current => _current.Shader;

    public void SetFrame(in LightingState lighting, Vector3 viewPosition)
    {
        _current = lighting.PointCount > 0 ? _withPoints : _plain;
        _current.SetFrame(lighting, viewPosition);
    }

    public void SetUnlit(bool unlit) => _current.SetUnlit(unlit);

    public void Dispose()
    {
        _plain.Dispose();
        _withPoints.Dispose();
    }

    private sealed class LitProgram : IDisposable
    {
        private readonly int _unlit;
        private readonly int _viewPosition;
        private readonly int _sunDirection;
        private readonly int _sunColor;
        private readonly int _ambient;
        private readonly int _pointCount;
        private readonly int _pointPositions;
        private readonly int _pointColors;
        private readonly int _pointRanges;
        private readonly int _fogEnabled;
        private readonly int _fogColor;
        private readonly int _fogRange;

        public LitProgram(string vertex, string fragment)
        {
            Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile.");
            _unlit = Location("unlit");
            _viewPosition = Location("viewPosition");
            _sunDirection = Location("sunDirection");
            _sunColor = Location("sunColor");
            _ambient = Location("ambient");
            _pointCount = Location("pointCount");
            _pointPositions = Location("pointPositions");
            _pointColors = Location("pointColors");
            _pointRanges = Location("pointRanges");
            _fogEnabled = Location("fogEnabled");
            _fogColor = Location("fogColor");
            _fogRange = Location("fogRange");
        }

        public Shader Shader { get; }

        public void SetFrame(in LightingState lighting, Vector3 viewPosition)
        {
            Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
            if (lighting.PointCount > 0 && _pointCount >= 0)
            {
                Raylib.SetShaderValue(Shader, _pointCount, lighting.PointCount, ShaderUniformDataType.Int);
                Raylib.SetShaderValueV(Shader, _pointPositions, lighting.PointPositions, ShaderUniformDataType.Vec3, lighting.PointCount);
                Raylib.SetShaderValueV(Shader, _pointColors, lighting.PointColors, ShaderUniformDataType.Vec3, lighting.PointCount);
                Raylib.SetShaderValueV(Shader, _pointRanges, lighting.PointRanges, ShaderUniformDataType.Float, lighting.PointCount);
            }
            Raylib.SetShaderValue(Shader, _fogEnabled, lighting.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(Shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        }

        public void SetUnlit(bool unlit) => Raylib.SetShaderValue(Shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);

        private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

        public void Dispose() => Raylib.UnloadShader(Shader);
    }
}
