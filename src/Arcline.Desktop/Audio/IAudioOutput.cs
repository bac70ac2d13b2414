namespace Arcline.Desktop.Audio;

/// <summary>Mirrors the runtime's audio model onto a device once per frame.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when this output plays nothing (muted, or no device could be opened).</summary>
    bool IsAudible { get; }

    /// <summary>Brings the device in line with the model's voices; called at the end of every runtime frame.</summary>
    void Sync();
}
