using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>
/// Bursts of a particle effect template thrown at points of a scene by one live copy of the
/// template per scene, instead of a copy per burst: a hit costs a few particles, not an object
/// with its lifecycle. The copy is made at the template's first burst and stays, idle between
/// bursts, until its scene is unloaded.
/// </summary>
public sealed class ParticleBursts
{
    private readonly Dictionary<GameObject, ParticleEffect> live = new(ReferenceEqualityComparer.Instance);

    private ParticleBursts(GameRuntime runtime)
    {
        runtime.SceneLoaded += _ => live.Clear();
    }

    /// <summary>The runtime's bursts, made and plugged into its services on first use.</summary>
    public static ParticleBursts Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.GetOrAdd(runtime, static r => new ParticleBursts(r));
    }

    /// <summary>
    /// Throws the burst of <paramref name="template"/>'s effect from <paramref name="position"/>,
    /// around the up axis of <paramref name="rotation"/>, in <paramref name="scene"/>, as a copy of
    /// the template placed there would on its first frame. The template must carry a
    /// <see cref="ParticleEffect"/> on its own object; the live copy is returned.
    /// </summary>
    public ParticleEffect Emit(Scene scene, GameObject template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(template);
        if (!live.TryGetValue(template, out var effect) || !effect.IsAlive || effect.GameObject.Scene != scene)
        {
            effect = MakeLiveCopy(scene, template, position, rotation);
            live[template] = effect;
        }
        effect.EmitBurst(position, rotation);
        return effect;
    }

    private static ParticleEffect MakeLiveCopy(Scene scene, GameObject template, Vector3 position, Quaternion rotation)
    {
        if (template.GetComponent<ParticleEffect>() is null)
        {
            throw new ArgumentException($"'{template.Name}' carries no particle effect to burst", nameof(template));
        }
        var copy = scene.Instantiate(template, position, rotation).GetComponent<ParticleEffect>()!;
        // The copy only ever throws the bursts it is asked for.
        copy.PlayOnEnable = false;
        copy.Stop(clear: true);
        // It holds what many copies held, each burst as large as one copy's limit let it be.
        copy.BurstCount = Math.Min(copy.BurstCount, copy.MaxParticles);
        copy.MaxParticles = int.MaxValue;
        return copy;
    }
}
