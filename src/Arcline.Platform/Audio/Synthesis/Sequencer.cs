namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// Plays a <see cref="Song"/> into samples. Each distinct note (layer, pitch, held length) is
/// synthesised once and reused, since patterns repeat; the distinct notes render in parallel and
/// are then mixed in a fixed order, so the result is the same on every run.
/// </summary>
public static class Sequencer
{
    /// <summary>The sample at which <paramref name="step"/> starts.</summary>
    public static int StepOffset(Song song, int step, int sampleRate) =>
        (int)Math.Round(step * song.StepSeconds * sampleRate);

    /// <summary>
    /// Exactly one loop: whatever rings on past the end (releases, echoes) is added back onto the
    /// start, so playing the samples end to start over and over is the song going round without a seam.
    /// </summary>
    public static float[] RenderLoop(Song song, int sampleRate)
    {
        var output = new float[Math.Max(StepOffset(song, song.LengthSteps, sampleRate), 1)];
        Mix(song, sampleRate, output, wrap: true);
        return output;
    }

    /// <summary>The song played once, followed by everything that rings on after its last step.</summary>
    public static float[] RenderOnce(Song song, int sampleRate)
    {
        var plans = PlanTracks(song, sampleRate);
        var length = StepOffset(song, song.LengthSteps, sampleRate);
        for (var t = 0; t < plans.Length; t++)
        {
            var echoTail = song.Tracks[t].Echo is { } echo ? StepOffset(song, echo.DelaySteps, sampleRate) * Math.Max(echo.Repeats, 0) : 0;
            length = Math.Max(length, plans[t].End + echoTail);
        }
        var output = new float[Math.Max(length, 1)];
        Mix(song, sampleRate, output, wrap: false, plans);
        return output;
    }

    // Renders every distinct voice of the song in parallel, then places the notes track by track.
    // A track with an echo is gathered on a bus of its own first, so that its repeats can be added from it.
    private static void Mix(Song song, int sampleRate, float[] output, bool wrap, TrackPlan[]? plans = null)
    {
        plans ??= PlanTracks(song, sampleRate);
        float[]? bus = null;
        for (var t = 0; t < plans.Length; t++)
        {
            var track = song.Tracks[t];
            var plan = plans[t];
            float[] target;
            float noteGain;
            if (track.Echo is null)
            {
                (target, noteGain) = (output, track.Gain);
            }
            else
            {
                bus ??= new float[output.Length];
                Array.Clear(bus);
                (target, noteGain) = (bus, 1f);
            }
            foreach (var (offset, sound, velocity) in plan.Placements)
            {
                Add(target, plan.Rendered[sound], offset, velocity * noteGain, wrap);
            }
            if (track.Echo is { } echo && bus is not null)
            {
                var delay = StepOffset(song, echo.DelaySteps, sampleRate);
                var gain = track.Gain;
                for (var repeat = 0; repeat <= Math.Max(echo.Repeats, 0); repeat++)
                {
                    Add(output, bus, delay * repeat, gain, wrap);
                    gain *= echo.Feedback;
                }
            }
        }
    }

    private static void Add(float[] target, float[] source, int offset, float gain, bool wrap)
    {
        if (wrap)
        {
            SampleMixing.AddWrapped(target, source, offset, gain);
        }
        else
        {
            SampleMixing.Add(target, source, offset, gain);
        }
    }

    private static TrackPlan[] PlanTracks(Song song, int sampleRate)
    {
        var plans = song.Tracks.Select(track => Plan(song, track, sampleRate)).ToArray();
        var jobs = plans.SelectMany(plan => Enumerable.Range(0, plan.Sounds.Count).Select(sound => (Plan: plan, Sound: sound))).ToArray();
        Parallel.For(0, jobs.Length, job =>
        {
            var (plan, sound) = jobs[job];
            plan.Rendered[sound] = VoiceRenderer.Render(plan.Sounds[sound], sampleRate);
        });
        return plans;
    }

    // The distinct voices a track needs, and where each note places which of them at what gain.
    private static TrackPlan Plan(Song song, Track track, int sampleRate)
    {
        var instrument = track.Instrument;
        var indexOf = new Dictionary<(int Layer, int Pitch, int GateSamples), int>();
        var plan = new TrackPlan([], []);
        var end = 0;
        foreach (var note in track.Notes)
        {
            var ratio = 1f;
            var pitchKey = -1;
            if (note.Pitch is { } pitch)
            {
                pitchKey = pitch + track.Transpose;
                ratio = Pitch.ToHz(pitchKey) / instrument.ReferenceHz;
            }
            var gateSamples = instrument.HoldsNotes
                ? (int)Math.Round(note.Length * song.StepSeconds * instrument.Articulation * sampleRate)
                : 0;
            for (var layer = 0; layer < instrument.Layers.Count; layer++)
            {
                var key = (layer, pitchKey, gateSamples);
                if (!indexOf.TryGetValue(key, out var sound))
                {
                    var voice = instrument.Layers[layer];
                    var gate = instrument.HoldsNotes ? (float)gateSamples / sampleRate : voice.Gate;
                    sound = plan.Sounds.Count;
                    plan.Sounds.Add(voice.Transposed(ratio, gate));
                    indexOf.Add(key, sound);
                }
                var offset = StepOffset(song, note.Step, sampleRate);
                plan.Placements.Add((offset, sound, note.Velocity));
                end = Math.Max(end, offset + VoiceRenderer.SampleCount(plan.Sounds[sound], sampleRate));
            }
        }
        return plan with { End = end, Rendered = new float[plan.Sounds.Count][] };
    }

    private sealed record TrackPlan(List<Voice> Sounds, List<(int Offset, int Sound, float Velocity)> Placements)
    {
        /// <summary>The sample after the last one any note of the track reaches.</summary>
        public int End { get; init; }

        public float[][] Rendered { get; init; } = [];
    }
}
