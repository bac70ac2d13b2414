using System.Collections.Concurrent;
using System.Reflection;
using Arcline.Platform.Objects;

namespace Arcline.Game.Enemies.Shared;

/// <summary>
/// Leaves the coin of a fallen enemy: calls <c>Drop()</c> on the object's coin dropper when it
/// carries one. The dropper belongs to the level objects and is found by its class name, so an
/// enemy works the same with or without it.
/// </summary>
public static class CoinDrop
{
    public const string DropperClass = "DropMoney";
    private const string DropOperation = "Drop";

    private static readonly ConcurrentDictionary<Type, MethodInfo?> Drops = new();

    public static bool TryDrop(GameObject owner)
    {
        foreach (var component in owner.Components)
        {
            var type = component.GetType();
            if (type.Name != DropperClass)
            {
                continue;
            }
            var drop = Drops.GetOrAdd(type, static t => t.GetMethod(DropOperation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes));
            if (drop is null)
            {
                return false;
            }
            drop.Invoke(component, null);
            return true;
        }
        return false;
    }
}
