using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Arcline.Platform.Audio.Synthesis;

/// <summary>Adding one run of samples into another, straight or wrapped round a loop.</summary>
public static class SampleMixing
{
    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> at <paramref name="offset"/>; what falls outside is dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Span<float> target, ReadOnlySpan<float> source, int offset, float gain)
    {
        var start = Math.Max(offset, 0);
        var skip = start - offset;
        var count = Math.Min(source.Length - skip, target.Length - start);
        if (count <= 0)
        {
            return;
        }
        var into = target.Slice(start, count);
        var from = source.Slice(skip, count);
        // Whole songs are summed note by note, so the bulk goes through SIMD lanes; each lane does
        // the same multiply and add as the scalar tail, so the sum is the same on every machine.
        var intoLanes = MemoryMarshal.Cast<float, Vector<float>>(into);
        var fromLanes = MemoryMarshal.Cast<float, Vector<float>>(from);
        var gainLanes = new Vector<float>(gain);
        for (var i = 0; i < intoLanes.Length; i++)
        {
            intoLanes[i] += fromLanes[i] * gainLanes;
        }
        for (var i = intoLanes.Length * Vector<float>.Count; i < count; i++)
        {
            into[i] += from[i] * gain;
        }
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/>, continuing from the start of the target past its end.</summary>
    public static void AddWrapped(Span<float> target, ReadOnlySpan<float> source, int offset, float gain)
    {
        if (target.Length == 0)
        {
            return;
        }
        var position = ((offset % target.Length) + target.Length) % target.Length;
        var consumed = 0;
        while (consumed < source.Length)
        {
            var run = Math.Min(source.Length - consumed, target.Length - position);
            Add(target.Slice(position, run), source.Slice(consumed, run), 0, gain);
            consumed += run;
            position = 0;
        }
    }
}
