/*
 * Runs an electric arc that is shaped once and then flickers. Awake reads the far post's position
 * from the parent, fits the capsule to its height and pins the line's last point there; Update
 * then shifts the points in between while the visibility callbacks keep the arc active. A touch by
 * the hero shows the kill effect at his position, switches him off and calls his Death. The line
 * is looked up on this object's own first child, the post and the effect among the parent's
 * children.
 */
using Arcline.Game.Effects;
using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Electros;

/// <summary>
/// The electric arc between two posts: flickers while on screen and takes a hero who touches it
/// out of play. Its parent holds the far post (second child) and the kill effect (third child).
/// </summary>
public sealed class Electro : Component, IMapValidated
{
    /// <summary>Fewer points than this make no line from post to post.</summary>
    public const int MinimumPoints = 2;

    /// <summary>More points than this add nothing to the look and only cost memory.</summary>
    public const int MaximumPoints = 256;

    private const int FarPostIndex = 1;
    private const int KillEffectIndex = 2;
    private const float CapsuleWidth = 0.2f;

    /// <summary>
    /// Largest sideways shift of an inner point, to either side.
    /// </summary>
    public float scatter;
    /// <summary>
    /// Number of points in the line, both ends included.
    /// </summary>
    public int scrapping;
    public LineRenderer? line;
    public CapsuleCollider2D? capsuleCollider;
    /// <summary>
    /// Height between neighbouring points, worked out in Awake.
    /// </summary>
    public float indent;
    public bool active;

    public string? MapProblem(TemplateCatalog templates) =>
        scrapping is < MinimumPoints or > MaximumPoints
            ? $"scrapping is {scrapping}, but an arc needs {MinimumPoints} to {MaximumPoints} points"
            : null;

    protected override void Awake()
    {
        line = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<LineRenderer>() : null;
        capsuleCollider = GetComponent<CapsuleCollider2D>();
        var farPost = FarPost();
        var x = farPost.X;
        var y = farPost.Y;
        if (capsuleCollider is not null)
        {
            // The capsule stands straight up from the origin: a post 4 units up gives a size of
            // 0.2 by 4, centred at height 2.
            capsuleCollider.Size = new Vector2(CapsuleWidth, y);
            capsuleCollider.Offset = new Vector2(0f, y * 0.5f);
        }
        // Clamped again here, so points - 1 is at least 1 and the division below cannot be by
        // zero.
        var points = Math.Clamp(scrapping, MinimumPoints, MaximumPoints);
        if (line is not null)
        {
            line.PositionCount = points;
            line.SetPosition(points - 1, new Vector3(x, y, 0f));
        }
        // A height of 4 with 5 points gives steps of 1.
        indent = y / (points - 1);
    }

    protected override void Update()
    {
        if (!active || line is null)
        {
            return;
        }
        var random = Runtime.Random;
        // The first and last points are left alone so the arc stays fixed to its posts; with 5
        // points only 1 to 3 move, with 2 none do.
        for (var i = 1; i <= line.PositionCount - 2; i++)
        {
            line.SetPosition(i, new Vector3(random.Range(-scatter, scatter), indent * i, 0f));
        }
    }

    protected override void OnBecameVisible()
    {
        active = true;
        GetComponent<AudioSource>()?.Play();
    }

    protected override void OnBecameInvisible()
    {
        active = false;
        GetComponent<AudioSource>()?.Stop();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Player)
        {
            return;
        }
        // The touching collider may sit on a child of the hero, so the controller is searched for
        // up the hierarchy.
        var hero = other.GameObject.GetComponentInParent<PlayerController>();
        if (hero is null)
        {
            return;
        }
        if (Transform.Parent is { ChildCount: > KillEffectIndex } parent)
        {
            var effect = parent.GetChild(KillEffectIndex);
            // Moved before it is shown, so the burst appears where the hero was hit.
            effect.Position = hero.Transform.Position;
            BurstEffect.Show(effect.GameObject);
        }
        hero.GameObject.SetActive(false);
        hero.Death();
    }

    /// <summary>
    /// Falls back to zero when the parent or its second child is missing, which leaves an arc of no
    /// height.
    /// </summary>
    private Vector3 FarPost() =>
        Transform.Parent is { ChildCount: > FarPostIndex } parent ? parent.GetChild(FarPostIndex).LocalPosition : Vector3.Zero;
}
