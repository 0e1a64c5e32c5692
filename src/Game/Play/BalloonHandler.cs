/*
 * Steers a balloon through one flight by turning pointer events into a single held flag. Update
 * sets that flag and lets it drive the flame and the roar, while FixedUpdate reads it to push the
 * body up or down. Entering a shoot zone freezes the body, which also stops the steering, and the
 * scene reloads shortly after.
 */
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using Color = ZigzagKick.Engine.Rendering.Color;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>
/// Prototype balloon flight: the balloon drifts forward, rises while the main button is held and sinks when
/// it is let go; the flame and its roar follow the button. Reaching "Finish" ends the flight.
/// </summary>
public sealed class BalloonHandler : Component
{
    private const float FadeEvery = 0.4f;
    private const float RestartAfter = 1.1f;

    public Color CameraBackground;
    public float ForwardSpeed;
    public float UpSpeed;
    public ParticleEffect? Flame;
    public AudioSource? Sound;
    public GameObject? Shock;
    public GameObject? Perfect;

    private Rigidbody _body = null!;
    private bool _held;

    protected override void Start()
    {
        _body = GameObject.GetComponent<Rigidbody>()!;
        if (Camera.Main(Host) is { } camera) camera.Background = CameraBackground;
        if (Sound is not null) Sound.Volume = 0f;
    }

    protected override void Update()
    {
        foreach (var e in Host.Input.PointerEvents)
        {
            if (e.Button == PointerButton.Secondary)
            {
                // A secondary press restarts the scene and never touches the held flag, so it
                // cannot lift the balloon.
                if (e.Kind == InputEventKind.PointerDown) Reload();
                continue;
            }
            // Acting only on a change of the flag pairs each start of the repeating fade with one
            // cancel, so repeats do not pile up.
            if (e.Kind == InputEventKind.PointerDown && !_held)
            {
                _held = true;
                CancelInvoke(FadeSound);
            }
            else if (e.Kind == InputEventKind.PointerUp && _held)
            {
                _held = false;
                InvokeRepeating(FadeSound, 0f, FadeEvery);
            }
        }
        if (Flame is not null)
        {
            Flame.StartLifetime = _held ? 1f : 0.7f;
            Flame.StartSize = _held ? 6f : 2f;
        }
        if (_held && Sound is not null) Sound.Volume = 1f;
    }

    protected override void FixedUpdate()
    {
        if (_body.IsKinematic) return;
        var v = _body.Velocity;
        // Z is set afresh each step, so forward speed does not build up, while X and Y stay with
        // the physics.
        _body.Velocity = v with { Z = ForwardSpeed * Time.FixedDeltaTime };
        // With UpSpeed 9 the push is +9 while held and -3 once released.
        _body.AddForce(new System.Numerics.Vector3(0f, _held ? UpSpeed : -UpSpeed / 3f, 0f));
    }

    private void FadeSound()
    {
        if (Sound is not null) Sound.Volume = MathF.Max(0f, Sound.Volume - Time.DeltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.ShootZone))
        {
            // Kinematic is also the flag that makes FixedUpdate return early.
            _body.IsKinematic = true;
            Shock?.SetActive(true);
            Invoke(Reload, RestartAfter);
        }
        else if (other.GameObject.CompareTag(Tags.Goal) && Perfect is not null)
        {
            // Switching off first makes a Perfect that is already up activate again.
            Perfect.SetActive(false);
            Perfect.SetActive(true);
        }
    }

    private void Reload() => Host.Scenes.LoadScene(Host.Scenes.ActiveSceneName);
}
