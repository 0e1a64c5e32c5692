using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

/// <summary>
/// The ball on "Soccer Ball": its body and looks. The level session beside it decides; the ball kicks and goes back
/// to its spot when told, reports what it runs into (FootBallHandler.Contacts.cs), and shows what the session says
/// happened (FootBallHandler.Looks.cs): the skin, the trail, effects and banners, the camera's following.
/// </summary>
public sealed partial class FootBallHandler : Component, IBallBody
{
    public const string ObjectName = "Soccer Ball";

    private const float FallHeight = -1f;
    private const int SkinCount = 13;

    // Settings, fixed by the scene builder.
    public bool Bonus;
    public Template[] Ball = [];
    public GameObject[] Maps = [];
    public BallEffects Effects = new();
    /// <summary>The ball shows its own sphere and wears no skins (the tutorial's ball).</summary>
    public bool OwnSphere;

    private GameManager _progress = null!;
    private Rigidbody _body = null!;
    private CameraHandler? _camera;

    /// <summary>The skin on show, a copy of one of <see cref="Ball"/>.</summary>
    public GameObject? CurrentBall { get; private set; }

    public GameObject? CurrentTrail { get; private set; }

    /// <summary>The session that decides for this ball.</summary>
    public LevelSession Session => _session ??= GetComponent<LevelSession>()!;

    private LevelSession? _session;

    /// <summary>The ball of this host's current scene, or null outside level scenes.</summary>
    public static FootBallHandler? Of(Engine.GameHost host) => host.Find(ObjectName)?.GetComponent<FootBallHandler>();

    public Vector3 Position => Transform.Position;

    protected override void Start()
    {
        _progress = GameManagerObject.Ensure(Host);
        _body = GameObject.GetComponent<Rigidbody>()!;
        _camera = Camera.Main(Host)?.GetComponent<CameraHandler>();
        StartBonus();
        if (!OwnSphere && GameObject.GetComponent<MeshRenderer>() is { } ownMesh) ownMesh.Enabled = false;
        FollowSession();

        foreach (var map in Maps) Show(map, false);
        Session.Begin(this);
        _camera?.SnapToBall();
        MapHandler();
        Session.Reset();
    }

    protected override void Update()
    {
        if (Transform.Position.Y <= FallHeight) Session.Report(BallContact.FellOff);
    }

    public void Kick(float side, float shootForce, float upForce, bool final)
    {
        SpawnAtBall(Effects.TapSound);
        var tuning = Session.Kick;
        if (final) _camera?.FollowFinalKick();
        var up = KickPhysics.Lift(Host.Random, tuning, upForce, final);
        if (!BalloonMood) SpawnAtBall(Effects.NormalShootParticle);
        // The wheel stands straight ahead of its spot: its kicks go at it, not along a zigzag.
        KickPhysics.Push(_body, tuning, Bonus ? 0f : side, shootForce, up);
    }

    public void LetGo() => EndBalloonFlight();

    public void PlaceAt(Vector3 spot)
    {
        Host.Destroy(CurrentTrail);
        CurrentTrail = null;
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        ChangeBall();
        Transform.Position = spot;
        _camera?.FollowReset();
    }

    public void ShowReady()
    {
        _camera?.FollowReady();
        if (Effects.Trail is not null) CurrentTrail = Host.Instantiate(Effects.Trail, Transform.Position, Quaternion.Identity, Transform);
        MapHandler();
    }

    /// <summary>The level on show and the next stand; the one before is put away.</summary>
    public void MapHandler()
    {
        if (Bonus || Maps.Length == 0) return;
        var map = Session.MapNumber;
        if (map > 0 && map - 1 < Maps.Length) Show(Maps[map - 1], false);
        if (map < Maps.Length) Show(Maps[map]);
        if (map + 1 < LevelNumbering.LevelsPerSeason && map + 1 < Maps.Length) Show(Maps[map + 1]);
    }

    public void ChangeBall()
    {
        if (OwnSphere)
        {
            ShowSphere(true);
            return;
        }
        Host.Destroy(CurrentBall);
        CurrentBall = null;
        if (_progress.Ball > SkinCount) _progress.Ball -= SkinCount;
        var skin = _progress.Ball;
        if (skin < 0 || skin >= Ball.Length)
        {
            // A ball is always shown: an unknown skin gives way to the first one, for good.
            Host.Log.Warning($"Ball skin {skin} is not among the {Ball.Length} skins of this scene; the first skin is shown.");
            skin = 0;
            _progress.Ball = skin;
        }
        if (Ball.Length == 0) return;
        CurrentBall = Host.Instantiate(Ball[skin], Transform.Position, Quaternion.Identity, Transform);
    }

    /// <summary>A copy of an effect or sound template at the ball, unrotated.</summary>
    private GameObject? SpawnAtBall(Template? template) =>
        template is null ? null : Host.Instantiate(template, Transform.Position, Quaternion.Identity);

    /// <summary>The skin, or the ball's own sphere, is on show.</summary>
    private bool SkinShown => OwnSphere ? GetComponent<MeshRenderer>() is { Enabled: true } : CurrentBall.Exists();

    private void ShowSphere(bool shown)
    {
        if (GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = shown;
    }

    private void DropSkinAndTrail()
    {
        if (OwnSphere) ShowSphere(false);
        Host.Destroy(CurrentBall);
        CurrentBall = null;
        Host.Destroy(CurrentTrail);
        CurrentTrail = null;
    }

    private static void Show(GameObject? obj, bool shown = true) => obj?.SetActive(shown);

    private static bool Shown(GameObject? obj) => obj is { ActiveInHierarchy: true };
}
