using Arcline.Platform.Objects;

namespace Arcline.Platform.Drawing;

/// <summary>
/// A broken-signal disturbance: blocks of the picture torn out and copied elsewhere in some
/// colour channels. More intensity means more and bigger blocks that change more often. This
/// only works out the blocks each frame (deterministically from the frame number); the host
/// redraws each of <see cref="Blocks"/> from the finished frame: the source rectangle drawn
/// again shifted by its shift, writing only its channels.
/// </summary>
public sealed class DigitalGlitch : Component
{
    public const int MaxBlocks = 24;

    // Chance per frame that the blocks are torn anew, at no and at full intensity.
    private const float RerollChanceAtNone = 0.1f;
    private const float RerollChanceAtFull = 0.6f;
    private const float MinBlockWidth = 0.05f;
    private const float MaxBlockWidth = 0.4f;
    private const float MinBlockHeight = 0.01f;
    private const float MaxBlockHeight = 0.08f;
    private const float MaxShiftX = 0.12f;
    private const float MaxShiftY = 0.02f;
    private const uint RerollSalt = 0x68E31DA4u;

    [NotCopied] private readonly GlitchBlock[] blocks = new GlitchBlock[MaxBlocks];
    [NotCopied] private int blockCount;
    [NotCopied] private uint frameSeed;
    private float intensity;

    /// <summary>0 (off) to 1.</summary>
    public float Intensity
    {
        get => intensity;
        set => intensity = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool IsActive => IsActiveAndEnabled && intensity > 0f && blockCount > 0;

    /// <summary>Changes every frame; the same frame number gives the same seed.</summary>
    public uint FrameSeed => frameSeed;

    /// <summary>The blocks to redraw this frame.</summary>
    public ReadOnlySpan<GlitchBlock> Blocks => blocks.AsSpan(0, blockCount);

    protected internal override void OnDisable() => blockCount = 0;

    protected internal override void LateUpdate() => Refresh((ulong)Time.FrameCount);

    internal void Refresh(ulong frame)
    {
        frameSeed = NoiseHash.Mix((uint)frame, (uint)(frame >> 32));
        var wanted = (int)MathF.Ceiling(intensity * MaxBlocks);
        if (wanted == 0)
        {
            blockCount = 0;
            return;
        }
        var rerollChance = RerollChanceAtNone + (RerollChanceAtFull - RerollChanceAtNone) * intensity;
        if (blockCount == wanted && NoiseHash.Unit(frameSeed, RerollSalt) >= rerollChance)
        {
            return;
        }
        for (var i = 0; i < wanted; i++)
        {
            var b = (uint)i * 8u;
            var width = MinBlockWidth + (MaxBlockWidth - MinBlockWidth) * intensity * NoiseHash.Unit(frameSeed, b);
            var height = MinBlockHeight + (MaxBlockHeight - MinBlockHeight) * intensity * NoiseHash.Unit(frameSeed, b + 1);
            var x = NoiseHash.Unit(frameSeed, b + 2) * (1f - width);
            var y = NoiseHash.Unit(frameSeed, b + 3) * (1f - height);
            var shiftX = NoiseHash.Signed(frameSeed, b + 4) * MaxShiftX * intensity;
            var shiftY = NoiseHash.Signed(frameSeed, b + 5) * MaxShiftY * intensity;
            // Never an empty mask: pick one to three channels.
            var channels = (GlitchChannels)(1 + (int)(NoiseHash.Unit(frameSeed, b + 6) * (int)GlitchChannels.All));
            blocks[i] = new GlitchBlock(x, y, width, height, shiftX, shiftY, channels);
        }
        blockCount = wanted;
    }
}
