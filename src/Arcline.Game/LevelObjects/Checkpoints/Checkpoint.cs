using System.Globalization;
using Arcline.Game.Store;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Checkpoints;

/// <summary>
/// A point to continue from. It names itself from its position, so the same checkpoint has the
/// same name after every reload; the store keeps only that name.
/// </summary>
public sealed class Checkpoint : Component
{
    public const string LastCheckpointTrigger = "LastCheckpoint";
    public const string CheckpointTrigger = "Checkpoint";
    public const string OffTrigger = "Off";

    /// <summary>Where the hero is placed, relative to the checkpoint.</summary>
    public Vector2 offset;

    /// <summary>The name a checkpoint at <paramref name="position"/> gives itself, e.g. Checkpoint ((12.5, -3.0)).</summary>
    public static string NameFor(Vector3 position) =>
        $"Checkpoint (({Coordinate(position.X)}, {Coordinate(position.Y)}))";

    protected override void Awake()
    {
        var position = Transform.Position;
        GameObject.Name = NameFor(position);
        if (this.Store().GetString(StoreKeys.Checkpoint) != GameObject.Name)
        {
            return;
        }
        GetComponent<Animator>()?.SetTrigger(LastCheckpointTrigger);
        if (Scene.FindWithTag(Tags.Player) is { } hero)
        {
            hero.Transform.Position = new Vector3(position.X + offset.X, position.Y + offset.Y, 0f);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var store = this.Store();
        if (other.Tag != Tags.Player || store.GetString(StoreKeys.Checkpoint) == GameObject.Name)
        {
            return;
        }
        if (store.HasKey(StoreKeys.Checkpoint) && Scene.Find(store.GetString(StoreKeys.Checkpoint)) is { } previous)
        {
            previous.GetComponent<Animator>()?.SetTrigger(OffTrigger);
        }
        GetComponent<Animator>()?.SetTrigger(CheckpointTrigger);
        store.SetString(StoreKeys.Checkpoint, GameObject.Name);
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.SetActive(true);
        }
    }

    private static string Coordinate(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
