namespace Tovrin.Engine;

/// <summary>What a <see cref="SilentAudioBackend"/> record is about.</summary>
public enum AudioEventKind
{
    /// <summary>A source's own voice started (<c>Play</c>, or activation with play-on-awake).</summary>
    Play,

    /// <summary>An overlapping voice started (<c>PlayOneShot</c>).</summary>
    OneShot,

    /// <summary>A voice that was still sounding was stopped.</summary>
    Stop,
}
