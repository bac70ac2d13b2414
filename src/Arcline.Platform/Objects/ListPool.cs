namespace Arcline.Platform.Objects;

/// <summary>
/// Scratch lists for walks that may nest (a hook switching another object off while a tree is
/// being switched off), so that no walk allocates once the pool has grown to the deepest nesting.
/// Not shared between threads: each registry and scene has its own.
/// </summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> spare = new();

    public List<T> Rent() => spare.Count > 0 ? spare.Pop() : new List<T>();

    public void Return(List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }
}
