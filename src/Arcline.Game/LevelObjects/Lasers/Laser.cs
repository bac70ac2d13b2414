using System.Collections;
using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Lasers;

/// <summary>
/// A ceiling laser on a fixed rhythm: warn, fire a short beam straight down, go dark. The beam is
/// aimed once as it starts; whoever it first meets below, if that is the hero, dies at once.
/// </summary>
public sealed class Laser : Component, IMapValidated
{
    public const int IdlePicture = 0;
    public const int WarningPicture = 1;
    public const int FiringPicture = 2;

    public const float ChargeSeconds = 0.85f;
    public const float BeamSeconds = 0.3f;
    public const float RestSeconds = 0.85f;

    /// <summary>How far a beam reaches that meets nothing; it shows, but kills no one.</summary>
    public const float MissLength = 12f;

    /// <summary>
    /// What stops the beam: default, effects, trigger areas, water, interface, ground, targets and the
    /// level's layers 11 to 14 (32055), and the hero's own layer, which this game keeps apart from those.
    /// Shots and enemies let it through.
    /// </summary>
    public const int BeamMask = 32055 | 1 << Layers.Hero;

    private const int KillCalls = 2;

    public float delay;
    public Sprite[] sprite = [];
    public SpriteRenderer? spriteRenderer;
    public AudioSource? audioSource;
    public LineRenderer? line;
    public GameObject? sparks;

    public string? MapProblem(TemplateCatalog templates) =>
        sprite.Length <= FiringPicture
            ? $"sprite holds {sprite.Length} pictures, but a laser needs {FiringPicture + 1}: idle, warning and firing"
            : null;

    protected override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        audioSource = GetComponent<AudioSource>();
        line = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<LineRenderer>() : null;
        sparks = Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject : null;
        StartCoroutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        yield return new WaitForSeconds(delay);
        while (true)
        {
            yield return new WaitForSeconds(ChargeSeconds);
            Fire();
            yield return new WaitForSeconds(BeamSeconds);
            Stop();
            yield return new WaitForSeconds(RestSeconds);
            Show(WarningPicture);
        }
    }

    private void Fire()
    {
        var origin = Transform.Position;
        var hit = Runtime.Physics.Raycast(new Vector2(origin.X, origin.Y), -Vector2.UnitY, float.PositiveInfinity, BeamMask);
        Show(FiringPicture);
        // A beam that meets nothing has no impact to spark at.
        sparks?.SetActive(hit.Hit);
        if (line is not null)
        {
            line.Shown = true;
            line.SetPosition(1, hit ? new Vector3(hit.Point.X - origin.X, hit.Point.Y - origin.Y, 0f) : new Vector3(0f, -MissLength, 0f));
        }
        audioSource?.Play();
        if (!hit)
        {
            return;
        }
        if (sparks is not null)
        {
            sparks.Transform.Position = new Vector3(hit.Point, 0f);
        }
        var struck = hit.Rigidbody?.GameObject ?? hit.GameObject;
        if (struck is { Tag: Tags.Player } && struck.GetComponent<PlayerController>() is { } hero)
        {
            for (var i = 0; i < KillCalls; i++)
            {
                hero.TakeDamage(int.MaxValue);
            }
        }
    }

    private void Stop()
    {
        Show(IdlePicture);
        sparks?.SetActive(false);
        if (line is not null)
        {
            line.Shown = false;
        }
        audioSource?.Stop();
    }

    private void Show(int picture)
    {
        if (spriteRenderer is not null && picture < sprite.Length)
        {
            spriteRenderer.Sprite = sprite[picture];
        }
    }
}
