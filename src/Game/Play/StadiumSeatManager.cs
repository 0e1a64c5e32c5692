using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>
/// Fills a stand with spectators as the camera comes within <see cref="Distance"/> of it and clears it once
/// the camera is well past, so only the stands in view hold a crowd.
/// </summary>
public sealed class StadiumSeatManager : Component
{
    private const float FirstCheck = 0.01f;
    private const float CheckInterval = 0.5f;
    private const float PassedBy = -10f;

    public Template? ViewerObject;
    public Transform? PlatformViewers;
    public float Distance;
    public Color[] Color01 = [];
    public Color[] Color02 = [];
    public Transform[] SeatPos = [];
    public bool CrowdShown;
    public bool Passed;

    private Transform? _camera;

    protected override void OnEnable()
    {
        CrowdShown = false;
        Passed = false;
        CancelInvoke(Check);
        InvokeRepeating(Check, FirstCheck, CheckInterval);
    }

    protected override void OnDisable() => CancelInvoke(Check);

    public void Check()
    {
        if (Passed) return;
        _camera ??= Camera.Main(Host)?.Transform;
        if (_camera is null) return;
        var ahead = Transform.Position.Z - _camera.Position.Z;
        if (!CrowdShown && ahead <= Distance)
        {
            SpawnCrowd();
            CrowdShown = true;
        }
        // The record run loops over the same stands, so its crowd stays.
        if (CrowdShown && ahead <= PassedBy && Host.Scenes.ActiveSceneName != SceneNames.RecordRun)
        {
            if (PlatformViewers is not null)
            {
                foreach (var viewer in PlatformViewers.Children) Host.Destroy(viewer.GameObject);
            }
            CrowdShown = false;
            Passed = true;
        }
    }

    private void SpawnCrowd()
    {
        if (ViewerObject is null)
        {
            Host.Log.Warning($"Stand '{Name}' has no spectator template; it stays empty.");
            return;
        }
        var random = Host.EffectsRandom;
        // One pair of shirt colours for the whole stand.
        var home = Pick(Color01, random);
        var away = Pick(Color02, random);
        // Lower graphics levels leave a fixed share of the seats out altogether.
        var share = Host.Graphics.Current.CrowdShare;
        for (var i = 0; i < SeatPos.Length; i++)
        {
            var seat = SeatPos[i];
            if (!SeatInUse(i, share) || random.Range(0, 2) != 0) continue;
            var viewer = Host.Instantiate(ViewerObject, seat.Position, Quaternion.Identity, PlatformViewers);
            var shirt = random.Range(0, 2) == 0 ? away : home;
            if (shirt is { } colour && viewer.Transform.ChildCount > 0
                && viewer.Transform.Children[0].GameObject.GetComponent<MeshRenderer>() is { } mesh)
            {
                mesh.Material.Color = colour;
            }
            if (random.Range(0, 3) == 0 && viewer.GetComponent<ObstacleManager>() is { } motion) motion.Enabled = false;
        }
    }

    /// <summary>Whether seat <paramref name="index"/> takes part at a crowd share; the seats left out are spread along the stand.</summary>
    public static bool SeatInUse(int index, float share) => share >= 1f || index * 0.618034f % 1f < share;

    private static Color? Pick(Color[] palette, Engine.GameRandom random) =>
        palette.Length == 0 ? null : palette[random.Range(0, palette.Length)];
}
