namespace Arcline.Desktop.Audio;

/// <summary>The output of a muted run, or of a machine without a sound device: the model runs, nothing is heard.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAudible => false;

    public void Sync()
    {
    }

    public void Dispose()
    {
    }
}
