/*
 * Bounces a ball by pointer presses read once per frame: a secondary press reloads the prototype
 * scene, and other presses throw the ball. The body must sit on the same object, since it is used
 * without a null check.
 */
using System.Numerics;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;

namespace ZigzagKick.Game.Play;

/// <summary>Prototype bounce: every press stops the ball and throws it up again with a random force.</summary>
public sealed class BasketBallPlayerHandler : Component
{
    public const string PrototypeScene = "basketball";

    public float DownForce1;
    public float DownForce2;

    private Rigidbody _body = null!;

    protected override void Start() => _body = GameObject.GetComponent<Rigidbody>()!;

    protected override void Update()
    {
        foreach (var e in Host.Input.PointerEvents)
        {
            if (e.Kind != InputEventKind.PointerDown) continue;
            if (e.Button == PointerButton.Secondary)
            {
                Host.Scenes.LoadScene(PrototypeScene);
                continue;
            }
            // Clearing the velocity first keeps a fast fall from eating into the throw, so its
            // strength depends only on the random force.
            _body.Velocity = Vector3.Zero;
            _body.AddForce(new Vector3(0f, Host.Random.Range(DownForce1, DownForce2), 0f));
        }
    }
}
