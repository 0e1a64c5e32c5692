/*
 * Turns each lifecycle callback into a line such as "r.Awake" in Journal, so that recorders given
 * the same list leave one combined record of the order their callbacks ran in.
 */
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Tests.Support;

/// <summary>Writes every lifecycle callback it receives into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Looked up at each callback, so anything noted before a shared list is assigned stays in this
    /// recorder's own list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void Awake() => Note(nameof(Awake));
    protected override void OnEnable() => Note(nameof(OnEnable));
    protected override void Start() => Note(nameof(Start));
    protected override void Update() => Note(nameof(Update));
    protected override void FixedUpdate() => Note(nameof(FixedUpdate));
    protected override void LateUpdate() => Note(nameof(LateUpdate));
    protected override void OnDisable() => Note(nameof(OnDisable));
    protected override void OnDestroy() => Note(nameof(OnDestroy));
    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
}
